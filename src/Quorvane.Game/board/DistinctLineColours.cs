using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Line colours that stay apart under the common kinds of colour blindness: the Okabe-Ito set, lightened a
/// fifth toward white so the letters over them keep their ink, with a light grey in place of its black.
/// Each board hands them out without a repeat while any is unused.
/// </summary>
public sealed class DistinctLineColours
{
    public static readonly IReadOnlyList<Rgba> Colours =
    [
        Rgba.Hex(0xEBB233), // orange
        Rgba.Hex(0x78C3ED), // sky blue
        Rgba.Hex(0x33B18F), // bluish green
        Rgba.Hex(0xF3E968), // yellow
        Rgba.Hex(0x338EC1), // blue
        Rgba.Hex(0xDD7E33), // vermilion
        Rgba.Hex(0xD694B9), // reddish purple
        Rgba.Hex(0xC4C4C4), // grey
    ];

    private readonly List<int> _unused = [];

    /// <summary>A new board: every colour is unused again.</summary>
    public void NewBoard() => _unused.Clear();

    public Rgba Next(IRandomSource random)
    {
        if (_unused.Count == 0)
            for (var i = 0; i < Colours.Count; i++) _unused.Add(i);
        var pick = random.Range(0, _unused.Count);
        var colour = Colours[_unused[pick]];
        _unused.RemoveAt(pick);
        return colour;
    }
}
