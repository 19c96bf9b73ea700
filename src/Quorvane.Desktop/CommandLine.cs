/*
 * Turns the argument list into one of three outcomes: options to run with, a one-line error, or a
 * text to show. Parse first gathers raw strings by option name, then Read converts and checks
 * them, handing the puzzle-printing part to ReadMake. The Options table drives both the
 * recognition of tokens in Split and the rows of the help text. Mistakes travel as a nullable
 * string, and the first one found is the one reported. AsksToMake looks at the tokens without
 * parsing them, so it answers even where Parse would refuse the line.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Quorvane;

namespace Quorvane.Desktop;

/// <summary>
/// The executable's options, with the usual conventions: `--name VALUE` or `--name=VALUE`; the last of an
/// option given twice counts, so a launcher's default can be overridden after it; help and version answer
/// even beside a mistake. A bad value is refused with one line naming what was wrong, before any window or
/// device opens. Kept here rather than taken from a library, whose loading alone cost the start more than
/// all of this.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// These strings are also the keys of the parsed values, so lookups in Read and ReadMake depend
    /// on Split returning exactly them. The error messages and the usage line spell the names out,
    /// so a rename has to reach those too.
    /// </summary>
    private const string DataDir = "--data-dir", Seed = "--seed", Window = "--window", Scene = "--scene",
        Frames = "--frames", Screenshot = "--screenshot", TextDump = "--text-dump", Version = "--version",
        Make = "--make", Pdf = "--pdf", Size = "--size", DifficultyName = "--difficulty", Copies = "--copies",
        Paper = "--paper", LargePrint = "--large-print", Glossary = "--glossary";

    /// <summary>Options that take no value.</summary>
    private static readonly string[] Flags = [LargePrint, Glossary];

    /// <summary>Print options that need --make.</summary>
    private static readonly string[] MakeOnly = [Pdf, Size, DifficultyName, Copies, Paper];

    /// <summary>
    /// Parse tests these before it calls Split, and IsName lists them so that `--seed --help` shows
    /// the help rather than taking `--help` as the seed.
    /// </summary>
    private static readonly string[] HelpNames = ["-?", "-h", "--help"];

    /// <summary>
    /// Each entry takes a value: Parse asks for one whenever Split finds a name here. An option
    /// without a value belongs in Flags instead, with its own row in HelpText. The order here is
    /// the order of the help.
    /// </summary>
    private static readonly (string Name, string Value, string Help)[] Options =
    [
        (DataDir, "DIR", "where progress and settings are kept"),
        (Seed, "N", "seed the random source, for a repeatable run"),
        (Window, "WxH", $"window size in pixels (default {DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight})"),
        (Scene, "NAME", $"start in this scene instead of the main menu: {string.Join(", ", QuorvaneGame.SceneNames)}"),
        (Frames, "N", "run N frames, then exit"),
        (Screenshot, "FILE", "with --frames: save the last frame as a PNG"),
        (TextDump, "FILE", "with --frames: write the last frame's texts, one a line"),
        (Make, "LIST", "make a puzzle from a word list (its title on the first line, then one word a line) and print it to --pdf; no window opens"),
        (Pdf, "FILE", "with --make: the PDF to write (the puzzle, then its answer key)"),
        (Size, "N", $"with --make: a board of N x N ({PuzzleRequest.SmallestSide} to {PuzzleRequest.LargestSide}; default: the smallest that holds the list well)"),
        (DifficultyName, "LEVEL", "with --make: easy (across and down), medium (and diagonally down) or hard (all eight ways, the default)"),
        (Copies, "N", $"with --make: N different boards of the list, each key at the end (1 to {MakeOptions.MostCopies}; --seed N gives the first board seed N, the next N + 1)"),
        (Paper, "SIZE", "with --make: a4 (the default) or letter"),
    ];

    public static CommandLineOutcome Parse(IReadOnlyList<string> args)
    {
        // Later writes replace earlier ones, which is how the last of a repeated option counts:
        // `--seed 1 --seed 2` leaves "2". A flag is stored with an empty text, and its presence as
        // a key is what gets tested.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string? mistake = null;
        bool help = false, version = false;
        // The scan goes on after a mistake, so that a later `--help` is still seen; `??=` keeps
        // the first complaint. A following token is used up as a value unless it is itself a name:
        // `--seed -5` stores "-5", while `--seed --frames 3` complains about the seed and still
        // reads the frames.
        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            if (HelpNames.Contains(token)) help = true;
            else if (token == Version) version = true;
            else if (Flags.Contains(token)) values[token] = "";
            else if (Split(token) is not ({ } name, var value)) mistake ??= $"'{token}' is not an option";
            else if (value != null) values[name] = value;
            else if (i + 1 < args.Count && !IsName(args[i + 1])) values[name] = args[++i];
            else mistake ??= $"{name} needs a value";
        }
        // Help is tested before version, so it wins when both are given, and both come before the
        // mistake is looked at.
        if (help) return new(null, null, HelpText());
        if (version) return new(null, null, VersionText() + "\n");
        // Values are converted only when every token was understood, as Read's out parameter would
        // otherwise overwrite the mistake already found.
        var options = mistake == null ? Read(values, out mistake) : null;
        return mistake == null ? new(options, null, null) : new(null, $"{mistake} (try --help)", null);
    }

    /// <summary>The option a token names, with the value written into it after '=' or ':', if any.</summary>
    private static (string? Name, string? Value) Split(string token)
    {
        // The character after the name must be a separator, so `--sizes` does not pass for
        // `--size`. `--seed=5` gives ("--seed", "5"), and `--seed=` gives an empty value rather
        // than null, which Parse stores without looking at the next token.
        foreach (var (name, _, _) in Options)
        {
            if (token == name) return (name, null);
            if (token.Length > name.Length && token.StartsWith(name, StringComparison.Ordinal) && token[name.Length] is '=' or ':')
                return (name, token[(name.Length + 1)..]);
        }
        return (null, null);
    }

    /// <summary>A value may start with a dash (a negative seed), but not be one of the names.</summary>
    private static bool IsName(string token) => HelpNames.Contains(token) || token == Version || Flags.Contains(token) || Split(token).Name != null;

    /// <summary>
    /// Whether the run is to print a puzzle rather than open a window, told from the tokens alone, so that
    /// no display is looked for: a script without one gets its PDF, or its complaint, all the same.
    /// </summary>
    public static bool AsksToMake(IReadOnlyList<string> args) => args.Any(a => Split(a).Name == Make);

    /// <summary>
    /// Converts the gathered texts, returning null exactly when it sets a mistake.
    /// </summary>
    private static DesktopOptions? Read(Dictionary<string, string> values, out string? mistake)
    {
        mistake = null;
        int? seed = null, frames = null;
        (int Width, int Height)? size = null;
        // Each condition assigns its variable while testing it, and the chain stops at the first
        // failure. By the time the last two branches run, a null frame count therefore means that
        // `--frames` was not given, not that it was bad.
        if (values.TryGetValue(Seed, out var s) && (seed = Number(s, NumberStyles.AllowLeadingSign, int.MinValue)) == null)
            mistake = $"--seed needs a whole number, not '{s}'";
        else if (values.TryGetValue(Window, out var w) && (size = WindowSize(w)) == null)
            mistake = $"--window needs WIDTHxHEIGHT between {DesktopOptions.MinWidth}x{DesktopOptions.MinHeight} ({DesktopOptions.MinWideWidth}x{DesktopOptions.MinWideHeight} when wide) and {DesktopOptions.MaxSide}x{DesktopOptions.MaxSide}, not '{w}'";
        else if (values.TryGetValue(Frames, out var f) && (frames = Number(f, NumberStyles.None, 1)) == null)
            mistake = $"--frames needs a count of at least 1, not '{f}'";
        else if (values.TryGetValue(Screenshot, out var shot) && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            mistake = $"--screenshot needs a file name ending in .png, not '{shot}'";
        else if (frames == null && values.ContainsKey(Screenshot)) mistake = "--screenshot needs --frames N";
        else if (frames == null && values.ContainsKey(TextDump)) mistake = "--text-dump needs --frames N";
        // The seed goes along already parsed, because printing puts a tighter limit on it than the
        // window does.
        var make = mistake == null ? ReadMake(values, seed, out mistake) : null;
        if (mistake != null) return null;
        // An omitted window size becomes the default here, so WindowGiven is what tells it from
        // the same size typed by the player.
        return new DesktopOptions
        {
            DataDir = values.GetValueOrDefault(DataDir),
            Seed = seed,
            WindowWidth = size?.Width ?? DesktopOptions.DefaultWidth,
            WindowHeight = size?.Height ?? DesktopOptions.DefaultHeight,
            WindowGiven = size != null,
            Scene = values.GetValueOrDefault(Scene),
            Frames = frames,
            Screenshot = values.GetValueOrDefault(Screenshot),
            TextDump = values.GetValueOrDefault(TextDump),
            Make = make,
        };
    }

    /// <summary>
    /// Null without a mistake means that no printing was asked for; null with one means that the
    /// request was refused.
    /// </summary>
    private static MakeOptions? ReadMake(Dictionary<string, string> values, int? seed, out string? mistake)
    {
        mistake = null;
        if (!values.TryGetValue(Make, out var list))
        {
            // The search follows the order of the arrays, not of the command line: `--glossary
            // --pdf a.pdf` is told that `--pdf` needs `--make`.
            var stray = MakeOnly.Concat(Flags).FirstOrDefault(values.ContainsKey);
            if (stray != null) mistake = $"{stray} needs --make LIST";
            return null;
        }
        // These defaults survive when an option is absent, since the failed lookup skips the
        // conversion. A size left null passes on that none was chosen.
        int? size = null, copies = 1;
        var difficulty = PuzzleDifficulty.Hard;
        var paper = PaperSize.A4;
        // Number enforces the lower bounds and the `is null or >` patterns the upper ones. An
        // absent seed passes the last test, because comparing null with 0 gives false.
        if (!values.TryGetValue(Pdf, out var pdf)) mistake = "--make needs --pdf FILE to print to";
        else if (!pdf.EndsWith(".pdf", StringComparison.OrdinalIgnoreCase)) mistake = $"--pdf needs a file name ending in .pdf, not '{pdf}'";
        else if (values.TryGetValue(Size, out var n) && (size = Number(n, NumberStyles.None, PuzzleRequest.SmallestSide)) is null or > PuzzleRequest.LargestSide)
            mistake = $"--size needs a whole number from {PuzzleRequest.SmallestSide} to {PuzzleRequest.LargestSide}, not '{n}'";
        else if (values.TryGetValue(DifficultyName, out var d) && !Named(d, out difficulty))
            mistake = $"--difficulty needs easy, medium or hard, not '{d}'";
        else if (values.TryGetValue(Copies, out var c) && (copies = Number(c, NumberStyles.None, 1)) is null or > MakeOptions.MostCopies)
            mistake = $"--copies needs a count from 1 to {MakeOptions.MostCopies}, not '{c}'";
        else if (values.TryGetValue(Paper, out var p) && !Named(p, out paper))
            mistake = $"--paper needs a4 or letter, not '{p}'";
        else if (seed < 0) mistake = $"--seed with --make needs a whole number of 0 or more, not '{seed}'";
        if (mistake != null) return null;
        // Refusing negative seeds above keeps this cast from wrapping round to a huge number. An
        // omitted seed becomes 1 here, whereas DesktopOptions keeps it null.
        return new MakeOptions(list, pdf!, size, difficulty, copies!.Value, (ulong)(seed ?? 1), new PrintSettings(paper, values.ContainsKey(LargePrint)))
        {
            Glossary = values.ContainsKey(Glossary),
        };
    }

    /// <summary>An enumeration's value by its name in any case; numbers are no names.</summary>
    private static bool Named<T>(string text, out T value) where T : struct, Enum
    {
        // Enum.TryParse alone would accept "1" as a value, so the text must first equal one of the
        // declared names; that name, in its declared spelling, is then parsed.
        value = default;
        return Enum.GetNames<T>().FirstOrDefault(n => n.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } name
            && Enum.TryParse(name, out value);
    }

    /// <summary>
    /// Null covers text that does not parse, a number beyond the range of int and one below the
    /// least allowed. With NumberStyles.None just digits pass, so "+5" and " 5" are refused.
    /// </summary>
    private static int? Number(string text, NumberStyles styles, int least) =>
        int.TryParse(text, styles, CultureInfo.InvariantCulture, out var n) && n >= least ? n : null;

    /// <summary>
    /// Gives null for a malformed size as well as one out of bounds; the caller has one message for
    /// both.
    /// </summary>
    private static (int, int)? WindowSize(string text)
    {
        // Splits at the first x, which must have something before it. "800x" fails on its empty
        // height and "800x600x2" on the "600x2" left over. Fits then applies the minimum for the
        // window's shape.
        var x = text.IndexOfAny(['x', 'X']);
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w <= DesktopOptions.MaxSide && h <= DesktopOptions.MaxSide
            && DesktopOptions.Fits(w, h))
            return (w, h);
        return null;
    }

    private static string VersionText() =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    private static string HelpText()
    {
        // Options that take no value are absent from the table, so their rows are added by hand.
        var rows = Options.Select(o => ($"{o.Name} {o.Value}", o.Help))
            .Append((LargePrint, "with --make: large print, for young or old solvers"))
            .Append((Glossary, "with --make: print each word's meaning from the game's lexicon beside it, where the list gives none"))
            .Append(("-h, --help", "show this help and leave"))
            .Append((Version, "show the version and leave"))
            .ToList();
        // The longest left column, `--difficulty LEVEL`, has 18 characters, so the column is
        // padded to 20 and at least two spaces precede each description.
        var width = rows.Max(r => r.Item1.Length) + 2;
        var text = new StringBuilder()
            .Append("Quorvane, a word-search puzzle game.\n\n")
            .Append("Usage: Quorvane.Desktop [options]\n")
            .Append("       Quorvane.Desktop --make LIST --pdf FILE [--size N] [--difficulty LEVEL] [--copies N] [--seed N] [--paper SIZE] [--large-print] [--glossary]\n\n")
            .Append("Options:\n");
        foreach (var (left, right) in rows) text.Append("  ").Append(left.PadRight(width)).Append(right).Append('\n');
        return text.ToString();
    }
}
