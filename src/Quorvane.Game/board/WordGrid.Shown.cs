using Quorvane.Host;

namespace Quorvane;

/// <summary>The tiles of a board, whoever made it: the level's own draw, or a board made before the load.</summary>
public sealed partial class WordGrid
{
    /// <summary>
    /// Shows a made board as it reads in print, its first row at the top: the tiles count rows from the
    /// bottom, so it is turned over first. Its words are announced as placed, as a level's are.
    /// </summary>
    public void ShowMadeBoard(Board board, IReadOnlyList<string> words, Difficulty difficulty)
    {
        _wordsForLevel = words;
        _foundWords.Clear();
        currentDifficulty = difficulty;
        var children = Object.Children;
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        CurrentBoard = UpsideDown(board);
        foreach (var placed in CurrentBoard.Words)
        {
            var info = new PlacedWordInfo(placed.Word);
            foreach (var cell in placed.Cells) info.gridPositions.Add(new GridCoord(cell.Column, cell.Row));
            GameEvents.OnWordPlacedInGrid.Raise(info);
        }
        MakeTiles(CurrentBoard);
        GameEvents.OnGridCreated.Raise();
        AdjustCamera();
    }

    private void MakeTiles(Board board)
    {
        _tilesArray = new LetterTile?[board.Columns, board.Rows];
        for (var x = 0; x < board.Columns; x++)
        {
            for (var y = 0; y < board.Rows; y++)
            {
                if (letterTileTemplate == null) continue;
                var copy = letterTileTemplate.CopyUnder(Object);
                copy.Position = new Vec3(tileSize * x, tileSize * y, 0);
                var tile = copy.Get<LetterTile>();
                if (tile == null) continue;
                tile.GridPosition = new GridCoord(x, y);
                tile.SetLetter(board.LetterAt(x, y));
                _tilesArray[x, y] = tile;
            }
        }
    }

    /// <summary>The same board with its rows in the other order, each word on the same letters.</summary>
    internal static Board UpsideDown(Board board)
    {
        var letters = new char[board.Letters.Length];
        for (var row = 0; row < board.Rows; row++)
            board.Letters.AsSpan(row * board.Columns, board.Columns).CopyTo(letters.AsSpan((board.Rows - 1 - row) * board.Columns));
        var words = board.Words.Select(w => w with { Row = board.Rows - 1 - w.Row, Direction = Mirrored(w.Direction) }).ToArray();
        return new Board(board.Columns, board.Rows, new string(letters), words, board.Unplaced);
    }

    private static BoardDirection Mirrored(BoardDirection d) => d switch
    {
        BoardDirection.Down => BoardDirection.Up,
        BoardDirection.Up => BoardDirection.Down,
        BoardDirection.DownRight => BoardDirection.UpRight,
        BoardDirection.UpRight => BoardDirection.DownRight,
        BoardDirection.DownLeft => BoardDirection.UpLeft,
        BoardDirection.UpLeft => BoardDirection.DownLeft,
        _ => d,
    };
}
