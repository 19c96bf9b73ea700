namespace Quorvane;

/// <summary>
/// Places words on an empty board, in the order given (longest first), each tried over every allowed
/// direction (least used first) and every cell in a random order, backing up to an earlier word when
/// a later one finds no place. Words may cross on equal letters, but two words share at most one cell,
/// so no word can hide along another. When the search runs out of steps, one plain pass places what
/// fits and leaves the rest out.
/// </summary>
internal sealed class PlacementSearch
{
    private const int StepBudget = 200_000;
    private const int MaxWordsOnACell = 8;

    private readonly int _columns;
    private readonly int _rows;
    private readonly IReadOnlyList<BoardDirection> _allowed;
    private readonly BoardRandom _random;
    private readonly char[] _grid;
    private readonly int[] _ownerCount;
    private readonly int[] _owners;
    private readonly int[] _directionUse = new int[8];
    private int[] _seen = [];
    private int _stamp;
    private int _steps;
    private IReadOnlyList<string> _words = [];
    private PlacedWord?[] _placed = [];

    public PlacementSearch(int columns, int rows, IReadOnlyList<BoardDirection> allowed, BoardRandom random)
    {
        _columns = columns;
        _rows = rows;
        _allowed = allowed;
        _random = random;
        _grid = new char[columns * rows];
        _ownerCount = new int[columns * rows];
        _owners = new int[columns * rows * MaxWordsOnACell];
    }

    /// <summary>The letters placed (0 where empty), row-major.</summary>
    public char[] Grid => _grid;

    /// <summary>Places the words; the place of each, by index, or null where it found none.</summary>
    public PlacedWord?[] Run(IReadOnlyList<string> words)
    {
        _words = words;
        _placed = new PlacedWord?[words.Count];
        _seen = new int[words.Count];
        _steps = 0;
        if (Search(0)) return _placed;
        Clear();
        for (var i = 0; i < words.Count; i++) TryPlaceFirstFit(i);
        return _placed;
    }

    private bool Search(int depth)
    {
        if (depth == _words.Count) return true;
        var directions = DirectionsLeastUsedFirst();
        var cells = ShuffledCells();
        foreach (var direction in directions)
        {
            foreach (var cell in cells)
            {
                if (++_steps > StepBudget) return false;
                if (!Fits(depth, cell % _columns, cell / _columns, direction)) continue;
                Put(depth, new PlacedWord(_words[depth], cell % _columns, cell / _columns, direction));
                if (Search(depth + 1)) return true;
                Take(depth);
                if (_steps > StepBudget) return false;
            }
        }
        return false;
    }

    private void TryPlaceFirstFit(int index)
    {
        var cells = ShuffledCells();
        foreach (var direction in DirectionsLeastUsedFirst())
        {
            foreach (var cell in cells)
            {
                if (!Fits(index, cell % _columns, cell / _columns, direction)) continue;
                Put(index, new PlacedWord(_words[index], cell % _columns, cell / _columns, direction));
                return;
            }
        }
    }

    private BoardDirection[] DirectionsLeastUsedFirst()
    {
        var directions = _allowed.ToArray();
        _random.Shuffle(directions.AsSpan());
        // A stable sort after the shuffle: ties stay in random order.
        var ordered = directions.OrderBy(d => _directionUse[(int)d]).ToArray();
        return ordered;
    }

    private int[] ShuffledCells()
    {
        var cells = new int[_columns * _rows];
        for (var i = 0; i < cells.Length; i++) cells[i] = i;
        _random.Shuffle(cells.AsSpan());
        return cells;
    }

    private bool Fits(int index, int column, int row, BoardDirection direction)
    {
        var word = _words[index];
        int dx = direction.Dx(), dy = direction.Dy();
        int lastX = column + (word.Length - 1) * dx, lastY = row + (word.Length - 1) * dy;
        if ((uint)lastX >= (uint)_columns || (uint)lastY >= (uint)_rows) return false;
        _stamp++;
        for (var i = 0; i < word.Length; i++)
        {
            var cell = (row + i * dy) * _columns + column + i * dx;
            var existing = _grid[cell];
            if (existing == 0) continue;
            if (existing != word[i] || _ownerCount[cell] == MaxWordsOnACell) return false;
            for (var k = 0; k < _ownerCount[cell]; k++)
            {
                var owner = _owners[cell * MaxWordsOnACell + k];
                // A second cell shared with the same word would lay one along the other.
                if (_seen[owner] == _stamp) return false;
                _seen[owner] = _stamp;
            }
        }
        return true;
    }

    private void Put(int index, PlacedWord placed)
    {
        _placed[index] = placed;
        _directionUse[(int)placed.Direction]++;
        for (var i = 0; i < placed.Length; i++)
        {
            var cell = placed.CellAt(i);
            var at = cell.Row * _columns + cell.Column;
            _grid[at] = placed.Word[i];
            _owners[at * MaxWordsOnACell + _ownerCount[at]++] = index;
        }
    }

    private void Take(int index)
    {
        var placed = _placed[index]!;
        _placed[index] = null;
        _directionUse[(int)placed.Direction]--;
        for (var i = 0; i < placed.Length; i++)
        {
            var cell = placed.CellAt(i);
            var at = cell.Row * _columns + cell.Column;
            // Words leave in the reverse order they came, so this word is the cell's last owner.
            if (--_ownerCount[at] == 0) _grid[at] = '\0';
        }
    }

    private void Clear()
    {
        Array.Clear(_grid);
        Array.Clear(_ownerCount);
        Array.Clear(_directionUse);
        Array.Clear(_placed);
    }
}
