namespace Quorvane;

/// <summary>
/// The levels' own way of making a board, kept draw for draw: N columns by N + 1 rows; each word in
/// turn gets up to 100 attempts at a uniform start in the lower N rows and one of the eight
/// directions, and fits where every cell is empty or already holds its letter; then every empty cell,
/// column by column, gets a uniform capital. A word that finds no place in 100 attempts is left out.
/// Rows count as the level screen shows them, from the bottom, so Down on such a board is up the screen.
/// </summary>
public sealed class LevelBoardBuilder
{
    private const int PlacementAttempts = 100;
    private const int MendRounds = 100;

    private readonly IBoardDraws _draws;
    private readonly char[] _letters;
    private readonly bool[] _filler;
    private readonly List<PlacedWord> _placed = [];
    private readonly List<string> _unplaced = [];

    public LevelBoardBuilder(int columns, IBoardDraws draws)
    {
        if (columns < 1) throw new ArgumentOutOfRangeException(nameof(columns));
        Columns = columns;
        Rows = columns + 1;
        _draws = draws;
        _letters = new char[Columns * Rows];
        _filler = new bool[Columns * Rows];
    }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>The letter at (x, y) so far; 0 while empty.</summary>
    public char LetterAt(int x, int y) => _letters[y * Columns + x];

    /// <summary>Up to 100 attempts; the word as placed, or null when none fitted.</summary>
    public PlacedWord? PlaceWord(string word)
    {
        var n = Columns;
        for (var attempt = 0; attempt < PlacementAttempts; attempt++)
        {
            var startX = _draws.Range(0, n);
            var startY = _draws.Range(0, n);
            int directionX, directionY;
            do
            {
                directionX = _draws.Range(-1, 2);
                directionY = _draws.Range(-1, 2);
            }
            while (directionX == 0 && directionY == 0);
            if (!CanPlaceWord(word, startX, startY, directionX, directionY)) continue;

            int x = startX, y = startY;
            foreach (var letter in word)
            {
                _letters[y * Columns + x] = letter;
                x += directionX;
                y += directionY;
            }
            var placed = new PlacedWord(word, startX, startY, BoardDirections.FromSteps(directionX, directionY));
            _placed.Add(placed);
            return placed;
        }
        _unplaced.Add(word);
        return null;
    }

    /// <summary>Row N counts as outside: words never reach the top row.</summary>
    public bool CanPlaceWord(string word, int startX, int startY, int directionX, int directionY)
    {
        var n = Columns;
        int x = startX, y = startY;
        foreach (var letter in word)
        {
            if (x < 0 || x >= n || y < 0 || y >= n) return false;
            var existing = _letters[y * Columns + x];
            if (existing != 0 && existing != letter) return false;
            x += directionX;
            y += directionY;
        }
        return true;
    }

    /// <summary>Every empty cell, column by column, bottom to top, gets a uniform capital.</summary>
    public void Fill()
    {
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                var i = y * Columns + x;
                if (_letters[i] != 0) continue;
                _letters[i] = (char)_draws.Range(65, 91);
                _filler[i] = true;
            }
        }
    }

    /// <summary>
    /// Redraws, with draws after the fill's own, the filler cells of every blocklisted word the board
    /// spells outside a single placed word, until none is left (or a word is spelled by placed letters
    /// alone, which no redraw can mend). Returns the number of rounds that redrew anything.
    /// </summary>
    public int MendBlocked(Blocklist blocklist)
    {
        var rounds = 0;
        var marked = new bool[_letters.Length];
        while (rounds < MendRounds)
        {
            Array.Clear(marked);
            var finder = new BlockedCellMarker(_placed, _filler, marked, Columns);
            BoardScan.Scan(blocklist.Automaton, _letters, Columns, Rows, ref finder);
            if (!finder.Marked) return rounds;
            rounds++;
            for (var x = 0; x < Columns; x++)
            {
                for (var y = 0; y < Rows; y++)
                {
                    if (marked[y * Columns + x]) _letters[y * Columns + x] = (char)_draws.Range(65, 91);
                }
            }
        }
        return rounds;
    }

    public Board ToBoard() => new(Columns, Rows, new string(_letters), _placed, _unplaced);
}
