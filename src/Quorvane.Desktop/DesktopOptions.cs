using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>What the command line asked for. A null value means the default.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    // Smaller than this, the portrait canvas's text would be a few pixels high; a landscape window may be
    // as small turned on its side.
    public const int MinWidth = 270;
    public const int MinHeight = 480;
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

    /// <summary>The smallest window of a shape: the portrait minimum, or the same turned on its side.</summary>
    public static (int Width, int Height) MinSize(ScreenShape shape) =>
        shape == ScreenShape.Landscape ? (MinHeight, MinWidth) : (MinWidth, MinHeight);

    public static bool Fits(int width, int height)
    {
        var (w, h) = MinSize(Canvas.ShapeOf(width, height));
        return width >= w && height >= h;
    }
}
