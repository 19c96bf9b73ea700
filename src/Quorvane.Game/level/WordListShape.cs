namespace Quorvane;

/// <summary>
/// One way of laying the word list out in its room: how many columns, how tall a row, the labels' size, and
/// each cell's width in the portrait and the landscape room (the landscape column is the narrower).
/// </summary>
public sealed record WordListShape(int Columns, int Rows, float RowHeight, float FontSize, float PortraitCell, float LandscapeCell)
{
    /// <summary>Of every shape, the one long lists and long words are tried in, best first; the first is a level's.</summary>
    public static IReadOnlyList<WordListShape> Choices { get; } =
    [
        new(3, 3, 66, 46, 320, 284),
        new(3, 4, 48, 40, 320, 284),
        new(4, 4, 48, 40, 240, 211),
        new(2, 4, 48, 40, 490, 434),
        new(1, 4, 48, 40, 1000, 880),
    ];

    public const float RowGap = 6;
    public const float ColumnGap = 12;

    /// <summary>
    /// The least a label may shrink to on the canvas: 12 pixels in the smallest tall window, a third of the
    /// canvas's width (the wide one's is larger).
    /// </summary>
    public const float SmallestFont = 36;

    /// <summary>A bold capital's width against its size, a little over the face's widest words' average.</summary>
    public const float LetterWidth = 0.62f;

    public int Capacity => Columns * Rows;

    /// <summary>Whether a word of that many letters keeps at least the smallest size in the narrower cell.</summary>
    public bool Holds(int letters) => letters * LetterWidth * SmallestFont <= LandscapeCell;

    /// <summary>
    /// The first shape that holds every word readably; failing that, the readable one with the most room,
    /// which then shows the words still to find a room at a time.
    /// </summary>
    public static WordListShape For(int count, int longest)
    {
        WordListShape? roomiest = null;
        foreach (var shape in Choices)
        {
            if (!shape.Holds(longest)) continue;
            if (shape.Capacity >= count) return shape;
            if (roomiest == null || shape.Capacity > roomiest.Capacity) roomiest = shape;
        }
        return roomiest ?? Choices[^1];
    }
}
