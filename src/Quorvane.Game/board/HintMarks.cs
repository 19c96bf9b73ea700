using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Keeps a bought hint on the board: the hinted letters of a word stay marked until that word is found or
/// the level ends, long after the tiles' short hint effect. It learns the words' cells from the grid's
/// placements and matches each hint's cells to the hidden word they begin.
/// </summary>
public sealed class HintMarks : Component
{
    private readonly List<PlacedWordInfo> _placedWords = [];
    private readonly HashSet<string> _foundWords = new(StringComparer.Ordinal);
    private readonly List<(string word, List<GridCoord> cells)> _hinted = [];
    private bool _boardComplete;

    protected override void Listen(bool on)
    {
        GameEvents.OnWordPlacedInGrid.Listen(OnWordPlacedInGrid, on);
        GameEvents.OnGridCreated.Listen(OnGridCreated, on);
        GameEvents.AnimateTile.Listen(OnAnimateTile, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
        GameEvents.OnLevelComplete.Listen(ClearMarks, on);
    }

    /// <summary>Whether a cell holds a hinted letter of a word still hidden.</summary>
    public bool IsMarked(GridCoord cell)
    {
        foreach (var (_, cells) in _hinted)
            if (cells.Contains(cell)) return true;
        return false;
    }

    private void OnWordPlacedInGrid(PlacedWordInfo info)
    {
        // The first placement after a finished board belongs to the next one.
        if (_boardComplete)
        {
            _placedWords.Clear();
            _foundWords.Clear();
            _boardComplete = false;
        }
        _placedWords.Add(info);
    }

    /// <summary>The new tiles carry no marks; the old ones went with the old board.</summary>
    private void OnGridCreated()
    {
        _hinted.Clear();
        _boardComplete = true;
    }

    private void OnAnimateTile(List<GridCoord> positions, TileEffects effect)
    {
        if (effect != TileEffects.Hint || positions.Count == 0) return;
        foreach (var placed in _placedWords)
        {
            if (_foundWords.Contains(placed.word) || !StartsWith(placed.gridPositions, positions)) continue;
            var entry = _hinted.FindIndex(h => h.word == placed.word && h.cells[0] == positions[0]);
            if (entry >= 0 && _hinted[entry].cells.Count >= positions.Count) continue;
            if (entry >= 0) _hinted.RemoveAt(entry);
            _hinted.Add((placed.word, [.. positions]));
        }
        foreach (var cell in positions) Show(cell);
    }

    private void OnWordFound(string word)
    {
        _foundWords.Add(word);
        for (var i = _hinted.Count - 1; i >= 0; i--)
        {
            if (_hinted[i].word != word) continue;
            var cells = _hinted[i].cells;
            _hinted.RemoveAt(i);
            foreach (var cell in cells) Show(cell);
        }
    }

    private void ClearMarks()
    {
        var hinted = _hinted.ToArray();
        _hinted.Clear();
        foreach (var (_, cells) in hinted)
            foreach (var cell in cells) Show(cell);
    }

    /// <summary>A cell shared with another hinted word keeps its mark for that word.</summary>
    private void Show(GridCoord cell) => WordGrid.Instance?.GetTileAtPosition(cell)?.ShowHintMark(IsMarked(cell));

    private static bool StartsWith(List<GridCoord> cells, List<GridCoord> prefix)
    {
        if (prefix.Count > cells.Count) return false;
        for (var i = 0; i < prefix.Count; i++)
            if (cells[i] != prefix[i]) return false;
        return true;
    }
}
