using Quorvane.Host;

namespace Quorvane;

/// <summary>The settings row that steps the text size on each press, showing the size chosen; saved at once.</summary>
public sealed class TextSizeChoice : Component
{
    public TextWidget? value;

    protected override void WhenEnabled() => Show(TextSize.Read(Host.Services.Preferences));

    public void OnPressed() => Show(TextSize.Advance(Host));

    private void Show(int percent)
    {
        if (value != null) value.Text = TextSize.Caption(percent);
    }
}
