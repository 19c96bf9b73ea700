using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A small line on the play screen while progress cannot be saved, saying why; it goes as soon as a save
/// succeeds. It never takes the pointer, so play goes on under it.
/// </summary>
public sealed class SaveProblemLine : Component
{
    public SceneObject? line;
    public TextWidget? lineText;

    protected override void WhenEnabled() => GameEvents.OnSaveProblemChanged.Subscribe(OnSaveProblemChanged);

    protected override void WhenDisabled() => GameEvents.OnSaveProblemChanged.Unsubscribe(OnSaveProblemChanged);

    public void OnSaveProblemChanged(string? problem)
    {
        if (problem != null && lineText != null) lineText.Text = $"Progress can't be saved: {problem}";
        line?.SetShown(problem != null);
    }
}
