namespace Quorvane.Print;

/// <summary>
/// A word on the printed board: where its first letter stands (column from the left, row from the top)
/// and the step to the next letter, and its meaning when the list is a glossary.
/// </summary>
internal sealed record PrintedWord(string Word, int Column, int Row, int StepColumn, int StepRow, string? Meaning = null);
