namespace Quorvane.Desktop;

/// <summary>A string laid out once: its glyphs and where each starts, per line, at the atlas size.</summary>
internal sealed class TextLayout
{
    public required int[] Glyphs { get; init; }

    /// <summary>Left edge of each glyph on its line.</summary>
    public required float[] X { get; init; }

    /// <summary>The line of each glyph.</summary>
    public required int[] Line { get; init; }

    /// <summary>The index in the string of each glyph's first character.</summary>
    public required int[] Source { get; init; }

    public required float[] LineWidths { get; init; }

    public float Width { get; init; }
}
