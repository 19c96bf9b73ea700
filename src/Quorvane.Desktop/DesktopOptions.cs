using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>What the command line asked for. A null value means the default.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    // Smaller than this, the portrait canvas's text would be a few pixels high.
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const int MaxSide = 16384;

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    public string? Scene { get; init; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the window as a PNG after the last of <see cref="Frames"/>.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Write the texts of the last of <see cref="Frames"/> to this file, one a line.</summary>
    public string? TextDump { get; init; }

    public bool Help { get; init; }

    public const string Usage = """
        Usage: Quorvane.Desktop [options]

          --data-dir DIR     where progress and settings are kept
          --seed N           seed the random source, for a repeatable run
          --window WxH       window size in pixels (default 540x960)
          --scene NAME       start in this scene instead of the main menu
          --frames N         run N frames, then exit
          --screenshot FILE  with --frames: save the last frame as a PNG
          --text-dump FILE   with --frames: write the last frame's texts, one a line
          --help             show this text
        """;

    /// <summary>Reads the arguments; on a bad one, the error is one line saying what was wrong.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (arg is "--help" or "-h")
            {
                o = o with { Help = true };
                continue;
            }
            if (arg is not ("--data-dir" or "--seed" or "--window" or "--scene" or "--frames" or "--screenshot" or "--text-dump"))
                return (null, $"unknown option '{args[i]}' (try --help)");
            var value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrEmpty(value)) return (null, $"{arg} needs a value");
            switch (arg)
            {
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return (null, $"--screenshot needs a file name ending in .png, not '{value}'");
                    o = o with { Screenshot = value };
                    break;
                case "--text-dump":
                    o = o with { TextDump = value };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return (null, $"--seed needs a whole number, not '{value}'");
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return (null, $"--frames needs a count of at least 1, not '{value}'");
                    o = o with { Frames = frames };
                    break;
                case "--window":
                    if (!TryParseSize(value, out var w, out var h))
                        return (null, $"--window needs WIDTHxHEIGHT between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}, not '{value}'");
                    o = o with { WindowWidth = w, WindowHeight = h };
                    break;
            }
        }
        if (o.Screenshot != null && o.Frames == null) return (null, "--screenshot needs --frames N");
        if (o.TextDump != null && o.Frames == null) return (null, "--text-dump needs --frames N");
        return (o, null);
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWidth and <= MaxSide
            && height is >= MinHeight and <= MaxSide;
    }
}
