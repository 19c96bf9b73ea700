using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>What the command line asked for. A null value means the default.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    // Smaller than these, some text would be drawn under 12 pixels high: a tall window shows its frame at a
    // third at least; a wide one at 0.44 at least, as its panels are drawn smaller still.
    public const int MinWidth = 360;
    public const int MinHeight = 640;
    public const int MinWideWidth = 854;
    public const int MinWideHeight = 480;
    public const int MaxSide = 16384;

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>Whether the size came from the command line, which wins over the one remembered.</summary>
    public bool WindowGiven { get; init; }

    public string? Scene { get; init; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the window as a PNG after the last of <see cref="Frames"/>.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Write the texts of the last of <see cref="Frames"/> to this file, one a line.</summary>
    public string? TextDump { get; init; }

    /// <summary>Print a puzzle from a word list instead of opening the window.</summary>
    public MakeOptions? Make { get; init; }

    /// <summary>The smallest window of a shape.</summary>
    public static (int Width, int Height) MinSize(ScreenShape shape) =>
        shape == ScreenShape.Landscape ? (MinWideWidth, MinWideHeight) : (MinWidth, MinHeight);

    public static bool Fits(int width, int height)
    {
        var (w, h) = MinSize(Canvas.ShapeOf(width, height));
        return width >= w && height >= h;
    }
}
