namespace Quorvane;

/// <summary>Gathers the blocklisted words a finished board spells outside a single placed word.</summary>
internal struct BlockedWordCollector(IReadOnlyList<PlacedWord> placed) : IBoardMatchVisitor
{
    public List<int>? Patterns { get; private set; }

    public bool OnMatch(int pattern, int column, int row, BoardDirection direction, int length)
    {
        if (!BoardWords.LiesInsideOne(placed, column, row, direction, length)) (Patterns ??= []).Add(pattern);
        return true;
    }
}
