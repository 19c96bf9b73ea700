using System.Text;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Turns a press and drag across the tiles into a straight run of selected tiles, draws a line through
/// them and reports the growing selection. A found word keeps its line until the level is completed,
/// replayed or replaced; a wrong selection's line is emptied.
/// </summary>
public sealed class WordSelector : Component, IRunsEveryFrame, IKnowsNextChange
{
    private readonly List<LetterTile> _selectedTiles = [];
    private readonly List<LetterTile> _lastSelection = [];
    private GridCoord? _lastSelectedTilePosition;
    private GridCoord? _dragDirection;
    private Polyline? _currentLine;
    private readonly List<SceneObject> _lineObjects = [];
    private readonly StringBuilder _selection = new();
    private readonly DistinctLineColours _distinctColours = new();

    public bool IsSelectingWord { get; private set; }

    /// <summary>The tiles of the selection ended last, in the order they were taken, for the board's motion.</summary>
    public IReadOnlyList<LetterTile> LastSelection => _lastSelection;

    /// <summary>The line of the word found last; it stays on the board until the level ends.</summary>
    public Polyline? LastFoundLine { get; private set; }

    public LineMaterial lineMaterial;
    public float lineWidth = 0.75f;
    public int numCornerVertices = 1;
    public int numCapVertices = 1;

    private readonly List<GridCoord> _allowedDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelComplete.Listen(OnReset, on);
        GameEvents.OnReload.Listen(OnReset, on);
        GameEvents.OnGridCreated.Listen(OnGridCreated, on);
    }

    /// <summary>Still once the line being drawn has its vertex counts.</summary>
    public double SecondsToNextChange() =>
        _currentLine == null || (_currentLine.CapVertices == numCornerVertices && _currentLine.CornerVertices == numCapVertices) ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_currentLine == null) return;
        _currentLine.CapVertices = numCornerVertices;
        _currentLine.CornerVertices = numCapVertices;
    }

    public void StartWordSelection(LetterTile tile)
    {
        ClearSelection();
        AddLetterTileToSelection(tile);
        IsSelectingWord = true;
        _lastSelectedTilePosition = tile.GridPosition;
        _dragDirection = null;
    }

    public void AddLetterTileToSelection(LetterTile tile)
    {
        if (_lastSelectedTilePosition is { } last)
        {
            var d = GetDirection(last, tile.GridPosition);
            if (!_allowedDirections.Contains(d)) return;
            if (_dragDirection is { } dir && last + dir != tile.GridPosition)
            {
                ResetSelectionToCurrentTile(tile);
                UpdateLine();
                return;
            }
            _dragDirection ??= d; // the second tile fixes the direction, however far from the first
        }
        AddTile(tile);
        UpdateLine();
    }

    /// <summary>The selected letters in selection order; the tiles are deselected and the selection announced over.</summary>
    public string EndWordSelection()
    {
        var sb = new StringBuilder(_selectedTiles.Count);
        foreach (var t in _selectedTiles) sb.Append(t.Letter);
        var word = sb.ToString();
        _lastSelection.Clear();
        _lastSelection.AddRange(_selectedTiles);
        ClearSelection();
        IsSelectingWord = false;
        GameEvents.OnClearSelection.Raise();
        return word;
    }

    /// <summary>The line that drew the selection stays with the found word; a fresh line takes over.</summary>
    public void WordFound()
    {
        LastFoundLine = _currentLine;
        CreateNewLine();
    }

    public void WordNotFound()
    {
        _dragDirection = null;
        ClearLine();
    }

    public void ClearLine()
    {
        if (_currentLine != null) _currentLine.PointCount = 0;
    }

    public IReadOnlyList<LetterTile> GetSelectedTiles() => _selectedTiles;

    private void AddTile(LetterTile tile)
    {
        if (_selectedTiles.Contains(tile)) return;
        tile.SelectTile();
        _selectedTiles.Add(tile);
        _lastSelectedTilePosition = tile.GridPosition;
        ShowCurrentSelection();
    }

    /// <summary>Rebuilds the selection from the first tile toward the tile under the pointer.</summary>
    private void ResetSelectionToCurrentTile(LetterTile current)
    {
        var first = _selectedTiles[0].GridPosition;
        var target = current.GridPosition;
        var d = GetDirection(first, target);
        if (!_allowedDirections.Contains(d)) return;
        ClearSelection();
        _dragDirection = d;
        var grid = WordGrid.Instance;
        var p = first;
        while (grid != null)
        {
            var tile = grid.GetTileAtPosition(p);
            if (tile == null) break;
            if ((d.x < 0 && p.x < target.x) || (d.x > 0 && p.x > target.x)) break;
            if ((d.y < 0 && p.y < target.y) || (d.y > 0 && p.y > target.y)) break;
            tile.SelectTile();
            _selectedTiles.Add(tile);
            _lastSelectedTilePosition = p;
            p += d;
            if (p == target)
            {
                current.SelectTile();
                _selectedTiles.Add(current);
                _lastSelectedTilePosition = current.GridPosition;
                break;
            }
        }
        ShowCurrentSelection();
    }

    private void ClearSelection()
    {
        foreach (var t in _selectedTiles) t.DeselectTile();
        _selectedTiles.Clear();
        _lastSelectedTilePosition = null;
    }

    private void ShowCurrentSelection()
    {
        _selection.Clear();
        foreach (var t in _selectedTiles) _selection.Append(t.Letter);
        GameEvents.OnWordSelection.Raise(_selection);
    }

    private static GridCoord GetDirection(GridCoord start, GridCoord end) =>
        new(Math.Sign(end.x - start.x), Math.Sign(end.y - start.y));

    /// <summary>Each end reaches 0.1 world units past its tile on both axes, so the caps frame the letters.</summary>
    private void UpdateLine()
    {
        if (_selectedTiles.Count < 2 || _currentLine == null) return;
        var s = GetDirection(_selectedTiles[0].GridPosition, _selectedTiles[1].GridPosition);
        var count = _selectedTiles.Count;
        _currentLine.PointCount = count;
        for (var i = 0; i < count; i++)
        {
            var p = _selectedTiles[i].Object.Position;
            if (i == 0) p = new Vec3(p.x - 0.1f * s.x, p.y - 0.1f * s.y, p.z);
            if (i == count - 1) p = new Vec3(p.x + 0.1f * s.x, p.y + 0.1f * s.y, p.z);
            _currentLine.SetPoint(i, p);
        }
    }

    private void CreateNewLine()
    {
        var lineObject = Object.CreateChild("Line");
        var line = lineObject.Attach<Polyline>();
        _currentLine = line;
        line.StartWidth = lineWidth;
        line.EndWidth = lineWidth;
        line.Material = lineMaterial;
        line.Texture = LineTexture.Stretched;
        // The cap count comes from the corner field and the corner count from the cap field.
        line.CapVertices = numCornerVertices;
        line.CornerVertices = numCapVertices;
        line.PointCount = 0;
        var c = GameSettings.IsOn(Host.Services.Preferences, GameSettings.DistinctLinesKey)
            ? _distinctColours.Next(Host.Random)
            : UtilityClass.GetLineColor(Host.Random);
        line.StartColour = c;
        line.EndColour = c;
        _lineObjects.Add(lineObject);
    }

    private void DestroyLineObjects()
    {
        LastFoundLine = null;
        _lastSelection.Clear();
        foreach (var o in _lineObjects) o.Destroy();
        _lineObjects.Clear();
    }

    /// <summary>A new board lets go of the lines of the last, however it ended.</summary>
    private void OnGridCreated()
    {
        DestroyLineObjects();
        _distinctColours.NewBoard();
        CreateNewLine();
    }

    /// <summary>On completion or replay: every line goes, one fresh empty line stays.</summary>
    private void OnReset()
    {
        _currentLine = null;
        // Forgotten with the tiles, so that a drag still held starts its run again from the next tile it meets.
        _selectedTiles.Clear();
        _lastSelectedTilePosition = null;
        _dragDirection = null;
        DestroyLineObjects();
        _distinctColours.NewBoard();
        CreateNewLine();
    }
}
