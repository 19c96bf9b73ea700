using Quorvane.Host;

namespace Quorvane;

/// <summary>Makes a word of the list a button once it is found, which opens the word's card again.</summary>
public sealed class FoundWordLink : Component
{
    public WordLabel? label;
    public ButtonWidget? button;
    public WordCard? wordCard;

    protected override void WhenCreated()
    {
        if (button == null) return;
        button.Enabled = false;
        button.OnClick = OnClicked;
    }

    protected override void WhenEnabled() => GameEvents.OnWordFound.Listen(OnWordFound, true);

    protected override void WhenDisabled() => GameEvents.OnWordFound.Listen(OnWordFound, false);

    public void OnWordFound(string word)
    {
        if (button != null && label != null && string.Equals(label.word, word, StringComparison.Ordinal)) button.Enabled = true;
    }

    public void OnClicked()
    {
        if (label != null) wordCard?.ShowFoundWord(label.word);
    }
}
