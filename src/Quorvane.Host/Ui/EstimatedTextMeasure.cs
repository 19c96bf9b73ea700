namespace Quorvane.Host;

/// <summary>
/// A measure with no face to read: every character a little over half the size wide, as in a common sans
/// face. For headless runs; a platform that draws text gives its own.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public const float Advance = 0.56f;

    public int Lines(string text, bool bold, float size, float width)
    {
        var perChar = size * Advance * (bold ? 1.1f : 1f);
        return WordBreaks.Lines(text, width, _ => perChar);
    }
}
