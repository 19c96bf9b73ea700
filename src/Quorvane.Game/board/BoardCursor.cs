using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The keyboard's way onto the board: a cursor over the tiles, moved by the arrows or W A S D (two held together, or
/// the number pad's corners, for the diagonals). Enter or Space starts a selection at the cursor and ends
/// it; each move while selecting enters the tile under the cursor, through the grid's one entry, as a
/// dragged pointer would. Escape lets a selection go unjudged. The pointer over a tile moves the cursor
/// there, so the two never disagree. The cursor shows while the keyboard is in use and no button holds the focus.
/// </summary>
public sealed class BoardCursor : Component, IKeyReceiver, IRunsEveryFrame
{
    public WordGrid? grid;
    public SceneObject? cursorObject;

    private GridCoord _cell;
    private bool _revealed;
    /// <summary>The last single step, while its key may still be joined by another into a diagonal.</summary>
    private Key _lastStepKey;
    private GridCoord _lastStepFrom;
    private SceneObject? _lastHovered;

    public GridCoord Cell => _cell;

    protected override void WhenEnabled() => GameEvents.OnGridCreated.Subscribe(OnGridCreated);

    protected override void WhenDisabled() => GameEvents.OnGridCreated.Unsubscribe(OnGridCreated);

    protected override void BeforeFirstFrame() => cursorObject?.SetShown(false);

    /// <summary>A new board puts the cursor in its middle.</summary>
    private void OnGridCreated()
    {
        var columns = grid != null ? (int)grid.currentDifficulty : 0;
        _cell = new GridCoord(columns / 2, (columns + 1) / 2);
        _lastStepKey = Key.None;
        Place();
    }

    public bool KeyPressed(Key key)
    {
        if (grid == null || grid.GetTileAtPosition(_cell) == null) return false;
        switch (key)
        {
            case Key.Enter or Key.Space:
                _revealed = true;
                if (grid.IsSelectingWord) grid.ReleaseTile();
                else grid.PressTile(grid.GetTileAtPosition(_cell)!);
                return true;
            case Key.Escape:
                if (!grid.IsSelectingWord) return false; // the back key's, as ever
                grid.CancelSelection();
                return true;
        }
        key = Arrow(key);
        var step = Step(key);
        if (step is not { } d) return false;
        if (!_revealed)
        {
            // The first press only shows where the cursor is.
            _revealed = true;
            return true;
        }
        Move(key, d);
        return true;
    }

    public void EveryFrame()
    {
        var over = Host.Input.PointerOverWorld;
        if (over != _lastHovered)
        {
            _lastHovered = over;
            if (over?.Get<LetterTile>() is { } tile)
            {
                _cell = tile.GridPosition;
                _lastStepKey = Key.None;
                Place();
            }
        }
        var focus = Host.Input.Focus;
        var show = _revealed && focus.KeyboardInUse && focus.Focused == null;
        if (cursorObject != null && cursorObject.ShownSelf != show) cursorObject.SetShown(show);
    }

    /// <summary>
    /// An arrow pressed while a crosswise one is held makes the diagonal between them, taken in place of
    /// the held key's own step when that was the last one, so two keys pressed together make one step.
    /// </summary>
    private void Move(Key key, GridCoord d)
    {
        var from = _cell;
        var single = key is Key.Up or Key.Down or Key.Left or Key.Right;
        if (single && Crosswise(key) is { } held && Step(held) is { } other)
        {
            if (_lastStepKey == held) from = _lastStepFrom;
            d = new GridCoord(d.x + other.x, d.y + other.y);
            single = false;
        }
        var to = new GridCoord(from.x + d.x, from.y + d.y);
        var tile = grid!.GetTileAtPosition(to);
        if (tile == null) return; // the edge of the board
        _lastStepKey = single ? key : Key.None;
        _lastStepFrom = from;
        _cell = to;
        Place();
        if (grid.IsSelectingWord) grid.EnterTile(tile);
    }

    private Key? Crosswise(Key key)
    {
        var input = Host.Input;
        foreach (var k in key is Key.Up or Key.Down ? (ReadOnlySpan<Key>)[Key.Left, Key.Right] : [Key.Up, Key.Down])
            if (input.IsHeld(k)) return k;
        return null;
    }

    /// <summary>W A S D are the arrows here; elsewhere they stay letters.</summary>
    private static Key Arrow(Key key) => key switch
    {
        Key.W => Key.Up,
        Key.A => Key.Left,
        Key.S => Key.Down,
        Key.D => Key.Right,
        _ => key,
    };

    /// <summary>The step of a direction key; y grows upward, as the board's rows do.</summary>
    private static GridCoord? Step(Key key) => key switch
    {
        Key.Up => new GridCoord(0, 1),
        Key.Down => new GridCoord(0, -1),
        Key.Left => new GridCoord(-1, 0),
        Key.Right => new GridCoord(1, 0),
        Key.UpLeft => new GridCoord(-1, 1),
        Key.UpRight => new GridCoord(1, 1),
        Key.DownLeft => new GridCoord(-1, -1),
        Key.DownRight => new GridCoord(1, -1),
        _ => null,
    };

    private void Place()
    {
        var tile = grid?.GetTileAtPosition(_cell);
        if (tile == null || cursorObject == null) return;
        cursorObject.Position = tile.Object.Position;
        cursorObject.RelativeScale = tile.Object.Scale;
    }
}
