/*
 * Turns a word list file into a printed PDF of puzzles and reports the outcome as an exit code.
 * Run reads and checks the list, settles one side for all copies, makes the boards, gathers
 * meanings and only then prints, so a refused list never reaches the printer. Boards and their
 * requests stay in the same order throughout, which lets each share code be matched to its puzzle
 * by index. Problems and notes go to the errors writer, the summary and codes to the output
 * writer.
 */
namespace Quorvane.Desktop;

/// <summary>
/// `--make LIST --pdf FILE`: the list read and checked, a board made for each copy, the whole printed.
/// It runs without a window or a display. Everything it refuses is said on stderr, one problem a line.
/// </summary>
internal static class MakeCommand
{
    public const int Printed = 0;
    public const int CannotBeMade = 2;
    public const int NotWritten = 4;

    // A board this full of word letters starts to give its words away; the size chosen for a list aims below it.
    private const double AimedFill = 0.5;
    private const int SmallestChosenSide = 10;

    public static int Run(MakeOptions options, TextWriter output, TextWriter errors)
    {
        var (list, problem) = WordListFile.Read(options.ListFile);
        if (list == null) return Refuse(errors, [problem!]);
        if (MadePuzzle.Problem(list.Words) is { } tooMany) return Refuse(errors, [$"{options.ListFile}: {tooMany}"]);

        // With no size given, words are checked against the largest side, so none is refused
        // merely for being too long for a smaller board; the real side is chosen afterwards from
        // the accepted words.
        var side = options.Size ?? PuzzleRequest.LargestSide;
        var check = WordListCheck.Check(list.Words, side, side);
        if (!check.IsAccepted)
            return Refuse(errors, [$"{options.ListFile}: some words cannot go on a board:", .. check.Entries.SelectMany(e => e.Problems)]);
        var words = check.AcceptedWords;
        side = options.Size ?? ChosenSide(words);

        var (boards, requests) = MakeBoards(words, side, options);
        // Only a side chosen here may grow, and only once: the first board that failed suggests
        // it, and every copy is remade at that side. The assignment inside the call also updates
        // the side reported later.
        if (options.Size == null && Unplaced(boards) is { Count: > 0 } && boards.First(b => !b.Quality.AllPlaced).Quality.SuggestedColumns is { } larger)
            (boards, requests) = MakeBoards(words, side = larger, options);
        if (Unplaced(boards) is { Count: > 0 } left)
        {
            // The largest suggestion is taken because all copies share one side; it is null when
            // no board suggests any.
            var suggested = boards.Select(b => b.Quality.SuggestedColumns).Where(s => s != null).DefaultIfEmpty(null).Max();
            var hint = suggested is { } s && options.Size != null
                ? $" (a {s} x {s} board holds them: --size {s})"
                : $" (no board up to {PuzzleRequest.LargestSide} x {PuzzleRequest.LargestSide} holds them all: shorten the list)";
            return Refuse(errors, [$"{options.ListFile}: these words do not fit on a {side} x {side} board: {string.Join(", ", left)}{hint}"]);
        }
        foreach (var warning in boards.SelectMany(b => b.Quality.Warnings).Distinct()) errors.WriteLine($"Quorvane: note: {warning}");

        var meanings = new Dictionary<string, string>(StringComparer.Ordinal);
        // Entries and meanings are paired by position. Keys are the folded words, and if a word is
        // repeated its last given meaning wins.
        for (var i = 0; i < check.Entries.Count; i++)
            if (list.Meanings[i] is { } meaning) meanings[check.Entries[i].Folded] = meaning;
        if (options.Glossary) AddLexiconMeanings(words, meanings, errors);
        var codes = requests.Select(ShareCode.Encode).ToList();
        var job = new PrintJob(list.Title, [.. boards.Select(b => b.Board)], options.Print, meanings.Count > 0 ? meanings : null, codes);
        // Print returns null on success, otherwise the message to show.
        if (new DesktopPuzzlePrinter().Print(job, options.PdfFile) is { } failed) return Refuse(errors, [failed], NotWritten);

        var what = options.Copies == 1 ? "1 puzzle and its answer key" : $"{options.Copies} puzzles and their answer keys";
        output.WriteLine($"{options.PdfFile}: {what}, {side} x {side}, {words.Count} words, {options.Difficulty.ToString().ToLowerInvariant()}");
        for (var i = 0; i < codes.Count; i++) output.WriteLine(options.Copies == 1 ? $"code: {codes[i]}" : $"puzzle {i + 1} code: {codes[i]}");
        return Printed;
    }

    /// <summary>The smallest side that holds the longest word and leaves the board about half filler, but no smaller than ten.</summary>
    private static int ChosenSide(IReadOnlyList<string> words)
    {
        var letters = words.Sum(w => w.Length);
        // For 60 letters, 60 / 0.5 = 120 cells, whose root 10.95 rounds up to 11; a 14-letter word
        // would raise that to 14. The list must not be empty, since Max would throw.
        var side = Math.Max(words.Max(w => w.Length), (int)Math.Ceiling(Math.Sqrt(letters / AimedFill)));
        return Math.Clamp(side, SmallestChosenSide, PuzzleRequest.LargestSide);
    }

    private static (List<PuzzleResult> Boards, List<PuzzleRequest> Requests) MakeBoards(IReadOnlyList<string> words, int side, MakeOptions options)
    {
        // Copy i uses Seed + i, so seed 7 with three copies gives 7, 8 and 9, and a remake at
        // another side keeps the same seeds.
        var requests = Enumerable.Range(0, options.Copies)
            .Select(i => new PuzzleRequest(words, side, side, options.Difficulty, options.Seed + (ulong)i))
            .ToList();
        return ([.. requests.Select(PuzzleMaker.Make)], requests);
    }

    private static void AddLexiconMeanings(IReadOnlyList<string> words, Dictionary<string, string> meanings, TextWriter errors)
    {
        if (LexiconFile.Read(LexiconFile.DefaultPath) is not { } lexicon)
        {
            errors.WriteLine("Quorvane: note: the game's lexicon cannot be read, so only the meanings in the list are printed");
            return;
        }
        var unknown = new List<string>();
        // The filter runs as the loop advances, so meanings from the list are kept and a word just
        // added is not looked up again.
        foreach (var word in words.Where(w => !meanings.ContainsKey(w)))
        {
            if (lexicon.Find(word) is { } entry) meanings[word] = entry.Meaning;
            else unknown.Add(word);
        }
        if (unknown.Count > 0) errors.WriteLine($"Quorvane: note: the lexicon has no meaning for {string.Join(", ", unknown)}");
    }

    /// <summary>
    /// A word left off even one copy counts, and is named once however many copies lack it.
    /// </summary>
    private static List<string> Unplaced(List<PuzzleResult> boards) => [.. boards.SelectMany(b => b.Quality.Unplaced).Distinct()];

    private static int Refuse(TextWriter errors, IEnumerable<string> lines, int code = CannotBeMade)
    {
        foreach (var line in lines) errors.WriteLine($"Quorvane: {line}");
        return code;
    }
}
