/*
 * Builds a word-search board by trying placements and keeping the best. Make drops unusable words,
 * sorts the rest longest first, then lets PlacementSearch lay them and Fill put letters in the
 * empty cells, redrawing those that spell something unwanted. Report turns the kept board back
 * into the asked order and measures it. One BoardRandom runs through each attempt in turn, so
 * adding, dropping or reordering a draw changes the board a seed gives.
 */
namespace Quorvane;

/// <summary>
/// Makes a word-search board for a list of words: every word placed, or named as not fitting with a
/// size that would hold them; directions spread over what the difficulty allows; filler drawn so that
/// no hidden word reads a second time and no blocklisted word appears. Everything follows the seed.
/// </summary>
public static class PuzzleMaker
{
    /// <summary>
    /// Upper limit on whole placements tried; Make goes past the first only when filler redraws
    /// cannot cure a board.
    /// </summary>
    private const int Placements = 12;
    /// <summary>
    /// Redraws allowed per placement. Fill scans before each redraw and once after the last, so at
    /// most 61 scans.
    /// </summary>
    private const int FillerRounds = 60;

    public static PuzzleResult Make(PuzzleRequest request) => Make(request, Blocklist.English);

    public static PuzzleResult Make(PuzzleRequest request, Blocklist blocklist)
    {
        if (!PuzzleRequest.IsSupportedSize(request.Columns, request.Rows))
            throw new ArgumentException($"A board is square or one row taller, from {PuzzleRequest.SmallestSide} to {PuzzleRequest.LargestSide} a side, not {request.Columns} x {request.Rows}.", nameof(request));
        var random = new BoardRandom(request.Seed);
        var warnings = new List<string>();
        var words = Placeable(request.Words, warnings);
        var allowed = BoardDirections.AllowedFor(request.Difficulty);
        // Maps sorted position to position in words: CAT, HORSE gives [1, 0]. The sort is stable,
        // so words of equal length keep their asked order.
        var order = Enumerable.Range(0, words.Count).OrderByDescending(i => words[i].Length).ToArray();
        var ordered = order.Select(i => words[i]).ToArray();
        // Built from ordered, so a pattern number is also the index into ordered and placed;
        // RepeatFinder and Report rely on that.
        var automaton = new LetterAutomaton(ordered);
        // With no words left there are no letters to draw from, so the English filler is used even
        // when word letters were asked for.
        var filler = request.FillFromWordLettersOnly && ordered.Length > 0 ? FillerLetters.FromWords(ordered) : FillerLetters.English;
        var cells = request.Columns * request.Rows;

        FilledBoard best = default;
        for (var attempt = 0; attempt < Placements; attempt++)
        {
            var search = new PlacementSearch(request.Columns, request.Rows, allowed, random);
            var placed = search.Run(ordered);
            var board = Fill(search.Grid, placed, request.Columns, request.Rows, filler, random, automaton, blocklist);
            // The first board is taken without comparing, because best is still the empty default
            // then.
            if (attempt == 0 || board.IsBetterThan(best)) best = board;
            // A board whose redraws ran out without asking for a new placement also ends the loop.
            if (board.IsClean || !board.NeedsNewPlacement) break;
        }

        return Report(request, words, order, ordered, best, blocklist, warnings, cells);
    }

    private static List<string> Placeable(IReadOnlyList<string> asked, List<string> warnings)
    {
        var words = new List<string>(asked.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in asked)
        {
            // The length test also catches an empty word, which the letter test alone would let
            // through.
            if (word.Length < 2 || word.Any(c => c is < 'A' or > 'Z'))
                warnings.Add($"\"{word}\" is not a word of capitals A to Z, so it was left out.");
            else if (!seen.Add(word))
                warnings.Add($"{word} is twice in the list; it was placed once.");
            else
                words.Add(word);
        }
        return words;
    }

    private static FilledBoard Fill(char[] grid, PlacedWord?[] placed, int columns, int rows, FillerLetters filler,
        BoardRandom random, LetterAutomaton automaton, Blocklist blocklist)
    {
        // Filling a copy leaves the search's own grid with words only.
        var letters = (char[])grid.Clone();
        var isFiller = new bool[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            // A zero char means no word took the cell. Only these cells become filler, so redraws
            // leave word letters alone.
            if (letters[i] != 0) continue;
            isFiller[i] = true;
            letters[i] = filler.Draw(random);
        }
        var present = placed.OfType<PlacedWord>().ToList();
        var marked = new bool[letters.Length];
        for (var round = 0; ; round++)
        {
            // Marks left from the last round would redraw cells that are no longer at fault.
            Array.Clear(marked);
            // Both visitors write to the same marks, so one redraw serves both. They are passed by
            // ref since RepeatFinder is a struct and a copy would lose its findings.
            var blocked = new BlockedCellMarker(present, isFiller, marked, columns);
            BoardScan.Scan(blocklist.Automaton, letters, columns, rows, ref blocked);
            var repeats = new RepeatFinder(placed, isFiller, marked, columns);
            BoardScan.Scan(automaton, letters, columns, rows, ref repeats);
            // Words read inside another placed word are not counted, as no filler change can
            // remove them.
            var problems = blocked.Found + (repeats.Repeated?.Count ?? 0);
            var newPlacement = blocked.NeedsNewPlacement || repeats.NeedsNewPlacement;
            // Returning before the redraw keeps the findings true of the letters handed back.
            if (problems == 0 || newPlacement || round == FillerRounds)
                return new FilledBoard(letters, placed, blocked.Found, repeats.Repeated, repeats.InsideAnother, newPlacement);
            for (var i = 0; i < letters.Length; i++)
            {
                if (marked[i]) letters[i] = filler.Draw(random);
            }
        }
    }

    private static PuzzleResult Report(PuzzleRequest request, List<string> words, int[] order, string[] ordered,
        FilledBoard filled, Blocklist blocklist, List<string> warnings, int cells)
    {
        var byAsked = new PlacedWord?[words.Count];
        // Undoes the length sort: with order [1, 0], the longest word's placement goes to slot 1.
        // A null slot is a word that found no place.
        for (var k = 0; k < order.Length; k++) byAsked[order[k]] = filled.Placed[k];
        var placedWords = byAsked.OfType<PlacedWord>().ToList();
        var unplaced = words.Where((_, i) => byAsked[i] == null).ToList();
        var board = new Board(request.Columns, request.Rows, new string(filled.Letters), placedWords, unplaced);

        // Each allowed direction gets an entry, with 0 when no word runs that way.
        var directions = BoardDirections.AllowedFor(request.Difficulty).ToDictionary(d => d, d => placedWords.Count(w => w.Direction == d));
        // Words of 5 and 3 letters sharing one cell give 1 crossing and 7 covered cells.
        var (crossings, covered) = CountCells(placedWords, request.Columns, cells);
        // The share of cells that hold a word's letter: a crossing is one cell, however many words pass it.
        var fillRatio = covered / (double)cells;
        if (fillRatio > QualityReport.FillRatioWarningAbove)
            warnings.Add($"The words fill {fillRatio:P0} of the board; past {QualityReport.FillRatioWarningAbove:P0} the filler starts to give them away.");

        var repeats = (filled.Repeated ?? []).Concat(filled.InsideAnother ?? []).Select(i => ordered[i]).Distinct().ToList();
        foreach (var inside in (filled.InsideAnother ?? []).Distinct())
            warnings.Add($"{ordered[inside]} can be read inside another word of the list, so it is found twice.");
        foreach (var again in (filled.Repeated ?? []).Distinct())
            warnings.Add(filled.Placed[again] != null
                ? $"{ordered[again]} can still be read a second time on the board."
                : $"{ordered[again]} can be read on the board, though it found no place of its own.");
        // Scans the finished board afresh, since the filled board carries only a count and the
        // report needs the words.
        var blocked = BlockedWordsOn(board, blocklist);
        if (blocked.Count > 0) warnings.Add("The board still spells a word on the list of offensive words.");

        int? suggested = null;
        if (unplaced.Count > 0)
        {
            // Costs up to one search per larger size, so it runs only when a word was left out.
            suggested = SuggestColumns(request, ordered);
            warnings.Add(suggested is { } c
                ? $"{string.Join(", ", unplaced)} did not fit; a {c} x {c + request.Rows - request.Columns} board holds every word."
                : $"{string.Join(", ", unplaced)} did not fit, and no board up to {PuzzleRequest.LargestSide} a side holds every word.");
        }
        // The asked count is the raw list, so it also includes words dropped as unusable or
        // repeated.
        var report = new QualityReport(request.Words.Count, placedWords.Count, directions, crossings, fillRatio,
            repeats, blocked, unplaced, suggested, warnings);
        return new PuzzleResult(board, report);
    }

    /// <summary>The cells two or more words cross, and the cells any word takes.</summary>
    private static (int Crossings, int Covered) CountCells(List<PlacedWord> placed, int columns, int cells)
    {
        var onCell = new int[cells];
        foreach (var word in placed)
        {
            for (var i = 0; i < word.Length; i++) onCell[word.CellAt(i).Row * columns + word.CellAt(i).Column]++;
        }
        return (onCell.Count(n => n > 1), onCell.Count(n => n > 0));
    }

    private static List<string> BlockedWordsOn(Board board, Blocklist blocklist)
    {
        var collector = new BlockedWordCollector(board.Words);
        BoardScan.Scan(blocklist.Automaton, board.Letters, board.Columns, board.Rows, ref collector);
        return [.. (collector.Patterns ?? []).Distinct().Select(p => blocklist.Words[p])];
    }

    /// <summary>The smallest larger side, same shape, at which the search places every word.</summary>
    private static int? SuggestColumns(PuzzleRequest request, string[] ordered)
    {
        // Either 0 or 1, as Make has already refused other shapes.
        var extraRows = request.Rows - request.Columns;
        var allowed = BoardDirections.AllowedFor(request.Difficulty);
        // Starts one above the present size, so a board already at the largest side gets null.
        for (var columns = request.Columns + 1; columns <= PuzzleRequest.LargestSide; columns++)
        {
            // The longest line is a column of columns + extraRows cells; a longer word cannot fit,
            // so the search is skipped.
            if (ordered.Any(w => w.Length > columns + extraRows)) continue;
            // A fresh random on the same seed repeats what Make's first attempt would do at that
            // size. Only the placing is tried, not the filler.
            var search = new PlacementSearch(columns, columns + extraRows, allowed, new BoardRandom(request.Seed));
            if (search.Run(ordered).All(p => p != null)) return columns;
        }
        return null;
    }
}
