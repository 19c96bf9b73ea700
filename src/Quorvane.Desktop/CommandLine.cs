using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Quorvane;

namespace Quorvane.Desktop;

/// <summary>What the command line came to: options to run with, one line of complaint, or a text to show and leave.</summary>
internal sealed record CommandLineOutcome(DesktopOptions? Options, string? Error, ParseResult? ShowAndExit);

/// <summary>
/// The executable's options, with the usual help, version and error conventions. A bad value is refused
/// with one line naming what was wrong, before any window or device opens.
/// </summary>
internal static class CommandLine
{
    private static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "where progress and settings are kept",
        HelpName = "DIR",
        CustomParser = Last,
    };

    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "seed the random source, for a repeatable run",
        HelpName = "N",
        CustomParser = r => Number(r, NumberStyles.AllowLeadingSign, int.MinValue, "--seed needs a whole number"),
    };

    private static readonly Option<(int Width, int Height)?> Window = new("--window")
    {
        Description = $"window size in pixels (default {DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight})",
        HelpName = "WxH",
        CustomParser = WindowSize,
    };

    private static readonly Option<string> Scene = new("--scene")
    {
        Description = $"start in this scene instead of the main menu: {string.Join(", ", QuorvaneGame.SceneNames)}",
        HelpName = "NAME",
        CustomParser = Last,
    };

    private static readonly Option<int?> Frames = new("--frames")
    {
        Description = "run N frames, then exit",
        HelpName = "N",
        CustomParser = r => Number(r, NumberStyles.None, 1, "--frames needs a count of at least 1"),
    };

    private static readonly Option<string> Screenshot = new("--screenshot")
    {
        Description = "with --frames: save the last frame as a PNG",
        HelpName = "FILE",
        CustomParser = Last,
    };

    private static readonly Option<string> TextDump = new("--text-dump")
    {
        Description = "with --frames: write the last frame's texts, one a line",
        HelpName = "FILE",
        CustomParser = Last,
    };

    private static readonly RootCommand Root = Build();

    private static RootCommand Build()
    {
        var root = new RootCommand("Quorvane, a word-search puzzle game.");
        foreach (var option in new Option[] { DataDir, Seed, Window, Scene, Frames, Screenshot, TextDump })
        {
            // Given twice, the last one counts, so a launcher's default can be overridden after it.
            option.Arity = ArgumentArity.OneOrMore;
            root.Options.Add(option);
        }
        Screenshot.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>();
            if (value != null && !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"--screenshot needs a file name ending in .png, not '{value}'");
        });
        root.Validators.Add(r =>
        {
            if (r.GetResult(Screenshot) != null && r.GetResult(Frames) == null) r.AddError("--screenshot needs --frames N");
            else if (r.GetResult(TextDump) != null && r.GetResult(Frames) == null) r.AddError("--text-dump needs --frames N");
        });
        return root;
    }

    public static CommandLineOutcome Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args);
        // Help and version answer even beside a mistake, as the conventions have it.
        if (result.Action is { } action and not ParseErrorAction) return new(null, null, result);
        if (result.Errors.Count > 0) return new(null, Complaint(result.Errors[0].Message), null);
        var size = result.GetValue(Window);
        var options = new DesktopOptions
        {
            DataDir = result.GetValue(DataDir),
            Seed = result.GetValue(Seed),
            WindowWidth = size?.Width ?? DesktopOptions.DefaultWidth,
            WindowHeight = size?.Height ?? DesktopOptions.DefaultHeight,
            WindowGiven = size != null,
            Scene = result.GetValue(Scene),
            Frames = result.GetValue(Frames),
            Screenshot = result.GetValue(Screenshot),
            TextDump = result.GetValue(TextDump),
        };
        return new(options, null, null);
    }

    /// <summary>The parser's own messages run over several lines at times; the player gets one.</summary>
    private static string Complaint(string message)
    {
        var line = message.ReplaceLineEndings(" ").Trim();
        return line.Contains("--help", StringComparison.Ordinal) ? line : $"{line} (try --help)";
    }

    private static int? Number(ArgumentResult r, NumberStyles styles, int least, string complaint)
    {
        var text = Single(r);
        if (text != null && int.TryParse(text, styles, CultureInfo.InvariantCulture, out var n) && n >= least) return n;
        r.AddError($"{complaint}, not '{text}'");
        return null;
    }

    private static (int, int)? WindowSize(ArgumentResult r)
    {
        var text = Single(r) ?? "";
        var x = text.IndexOfAny(['x', 'X']);
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w <= DesktopOptions.MaxSide && h <= DesktopOptions.MaxSide
            && DesktopOptions.Fits(w, h))
            return (w, h);
        r.AddError($"--window needs WIDTHxHEIGHT between {DesktopOptions.MinWidth}x{DesktopOptions.MinHeight} ({DesktopOptions.MinHeight}x{DesktopOptions.MinWidth} when wide) and {DesktopOptions.MaxSide}x{DesktopOptions.MaxSide}, not '{text}'");
        return null;
    }

    private static string? Single(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[^1].Value : null;

    private static string? Last(ArgumentResult r) => Single(r);
}
