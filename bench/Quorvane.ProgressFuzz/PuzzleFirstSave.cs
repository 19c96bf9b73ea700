namespace Quorvane.ProgressFuzz;

/// <summary>One made-puzzle file through the maker's read, each puzzle's check and board, and the first save.</summary>
public static class PuzzleFirstSave
{
    public static (FirstSaveOutcome Outcome, string? Detail) Run(byte[] file) => SideFileFirstSave.Run(file, MadePuzzleFile.FileName, data =>
    {
        var book = MadePuzzleBook.Open(data);
        foreach (var puzzle in book.Record.puzzles)
            if (puzzle.Check().AcceptedWords.Count > 0) PuzzleMaker.Make(puzzle.Request());
        book.Save();
    });
}
