using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The keyboard's and the pad's way onto the board: a cursor over the tiles, moved by the move actions (the
/// arrows, W A S D, the d-pad; two held together, the number pad's corners or the stick's angle for the
/// diagonals). Confirm starts a selection at the cursor and ends it; each move while selecting enters the
/// tile under the cursor, through the grid's one entry, as a dragged pointer would. Back lets a selection
/// go unjudged. The pointer over a tile moves the cursor
/// there, so the two never disagree. The cursor shows while the keyboard is in use and no button holds the focus.
/// </summary>
public sealed class BoardCursor : Component, IKeyReceiver, IRunsEveryFrame, IKnowsNextChange
{
    public WordGrid? grid;
    public SceneObject? cursorObject;

    private GridCoord _cell;
    private bool _revealed;
    /// <summary>The last single step, while its key or button may still be joined by another into a diagonal.</summary>
    private GameAction _lastStep;
    private GridCoord _lastStepFrom;
    private SceneObject? _lastHovered;

    public GridCoord Cell => _cell;

    protected override void WhenEnabled() => GameEvents.OnGridCreated.Subscribe(OnGridCreated);

    protected override void WhenDisabled() => GameEvents.OnGridCreated.Unsubscribe(OnGridCreated);

    protected override void BeforeFirstFrame() => cursorObject?.SetShown(false);

    /// <summary>A new board puts the cursor in its middle.</summary>
    private void OnGridCreated()
    {
        var board = grid?.CurrentBoard;
        _cell = board == null ? default : new GridCoord(board.Columns / 2, board.Rows / 2);
        _lastStep = GameAction.None;
        Place();
    }

    public bool ActionPressed(GameAction action)
    {
        if (grid == null || grid.GetTileAtPosition(_cell) == null) return false;
        switch (action)
        {
            case GameAction.Confirm:
                _revealed = true;
                if (grid.IsSelectingWord) grid.ReleaseTile();
                else grid.PressTile(grid.GetTileAtPosition(_cell)!);
                return true;
            case GameAction.Back:
                if (!grid.IsSelectingWord) return false; // the back key's, as ever
                grid.CancelSelection();
                return true;
        }
        var step = Step(action);
        if (step is not { } d) return false;
        if (!_revealed)
        {
            // The first press only shows where the cursor is.
            _revealed = true;
            return true;
        }
        Move(action, d);
        return true;
    }

    /// <summary>Still while the pointer's tile and the cursor's showing are as it last left them.</summary>
    public double SecondsToNextChange()
    {
        var focus = Host.Input.Focus;
        var show = _revealed && focus.KeyboardInUse && focus.Focused == null;
        var current = Host.Input.PointerOverWorld == _lastHovered && (cursorObject == null || cursorObject.ShownSelf == show);
        return current ? double.PositiveInfinity : 0;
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
                _lastStep = GameAction.None;
                Place();
            }
        }
        var focus = Host.Input.Focus;
        var show = _revealed && focus.KeyboardInUse && focus.Focused == null;
        if (cursorObject != null && cursorObject.ShownSelf != show) cursorObject.SetShown(show);
    }

    /// <summary>
    /// A move pressed while a crosswise one is held (two arrows, two d-pad directions) makes the diagonal
    /// between them, taken in place of the held one's own step when that was the last one, so two pressed
    /// together make one step.
    /// </summary>
    private void Move(GameAction action, GridCoord d)
    {
        var from = _cell;
        var single = IsStraight(action);
        if (single && Crosswise(action) is { } held && Step(held) is { } other)
        {
            if (_lastStep == held) from = _lastStepFrom;
            d = new GridCoord(d.x + other.x, d.y + other.y);
            single = false;
        }
        var to = new GridCoord(from.x + d.x, from.y + d.y);
        var tile = grid!.GetTileAtPosition(to);
        if (tile == null) return; // the edge of the board
        _lastStep = single ? action : GameAction.None;
        _lastStepFrom = from;
        _cell = to;
        Place();
        if (grid.IsSelectingWord) grid.EnterTile(tile);
    }

    private static bool IsStraight(GameAction action) =>
        action is GameAction.MoveUp or GameAction.MoveDown or GameAction.MoveLeft or GameAction.MoveRight;

    private GameAction? Crosswise(GameAction action)
    {
        var input = Host.Input;
        var across = action is GameAction.MoveUp or GameAction.MoveDown
            ? (ReadOnlySpan<GameAction>)[GameAction.MoveLeft, GameAction.MoveRight]
            : [GameAction.MoveUp, GameAction.MoveDown];
        foreach (var a in across)
            if (input.IsHeld(a)) return a;
        return null;
    }

    /// <summary>The step of a move; y grows upward, as the board's rows do.</summary>
    private static GridCoord? Step(GameAction action) => action switch
    {
        GameAction.MoveUp => new GridCoord(0, 1),
        GameAction.MoveDown => new GridCoord(0, -1),
        GameAction.MoveLeft => new GridCoord(-1, 0),
        GameAction.MoveRight => new GridCoord(1, 0),
        GameAction.MoveUpLeft => new GridCoord(-1, 1),
        GameAction.MoveUpRight => new GridCoord(1, 1),
        GameAction.MoveDownLeft => new GridCoord(-1, -1),
        GameAction.MoveDownRight => new GridCoord(1, -1),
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
