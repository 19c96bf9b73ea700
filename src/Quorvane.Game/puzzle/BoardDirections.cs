namespace Quorvane;

/// <summary>The steps of each direction, and the directions each difficulty allows.</summary>
public static class BoardDirections
{
    private static readonly BoardDirection[] EasySet = [BoardDirection.Right, BoardDirection.Down];

    private static readonly BoardDirection[] MediumSet =
        [BoardDirection.Right, BoardDirection.Down, BoardDirection.DownRight, BoardDirection.DownLeft];

    private static readonly BoardDirection[] AllSet =
    [
        BoardDirection.Right, BoardDirection.Down, BoardDirection.DownRight, BoardDirection.DownLeft,
        BoardDirection.Left, BoardDirection.Up, BoardDirection.UpLeft, BoardDirection.UpRight,
    ];

    /// <summary>All eight, forward four first; each is followed four places on by its reverse.</summary>
    public static IReadOnlyList<BoardDirection> All => AllSet;

    public static IReadOnlyList<BoardDirection> AllowedFor(PuzzleDifficulty difficulty) => difficulty switch
    {
        PuzzleDifficulty.Easy => EasySet,
        PuzzleDifficulty.Medium => MediumSet,
        _ => AllSet,
    };

    /// <summary>The column step: -1, 0 or 1.</summary>
    public static int Dx(this BoardDirection direction) => direction switch
    {
        BoardDirection.Right or BoardDirection.DownRight or BoardDirection.UpRight => 1,
        BoardDirection.Left or BoardDirection.DownLeft or BoardDirection.UpLeft => -1,
        _ => 0,
    };

    /// <summary>The row step: -1, 0 or 1.</summary>
    public static int Dy(this BoardDirection direction) => direction switch
    {
        BoardDirection.Down or BoardDirection.DownRight or BoardDirection.DownLeft => 1,
        BoardDirection.Up or BoardDirection.UpLeft or BoardDirection.UpRight => -1,
        _ => 0,
    };

    public static BoardDirection Reverse(this BoardDirection direction) => (BoardDirection)(((int)direction + 4) % 8);

    /// <summary>The direction with these steps; both zero is no direction.</summary>
    public static BoardDirection FromSteps(int dx, int dy)
    {
        for (var i = 0; i < AllSet.Length; i++)
        {
            if (AllSet[i].Dx() == dx && AllSet[i].Dy() == dy) return AllSet[i];
        }
        throw new ArgumentException($"({dx}, {dy}) is no direction.");
    }
}
