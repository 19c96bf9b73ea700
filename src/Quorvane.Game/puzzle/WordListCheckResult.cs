namespace Quorvane;

/// <summary>A checked word list: every entry in the order typed, and the words that may go on the board.</summary>
public sealed record WordListCheckResult(IReadOnlyList<WordCheck> Entries)
{
    public bool IsAccepted => Entries.All(e => e.IsAccepted);

    public IReadOnlyList<string> AcceptedWords => [.. Entries.Where(e => e.IsAccepted).Select(e => e.Folded)];
}
