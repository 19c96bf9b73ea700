using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Letters on the screen for a player with a pad, who has no keys to type with: shown while the pad is in
/// use, a grid of A to Z and a delete key, one of them lit. The pad's moves walk the light over the grid
/// (diagonals too) and confirm presses the lit key; the pointer may press any of them.
/// </summary>
public sealed class LetterPad : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const string Delete = "Del";

    public SceneObject? grid;
    public List<ButtonWidget> keys = [];
    public int columns = 7;
    public Rgba keyColour = Rgba.White;
    public Rgba keyTextColour = Rgba.White;
    public Rgba litColour = Rgba.White;
    public Rgba litTextColour = Rgba.White;

    private int _lit;
    private int _shownLit = -1;

    public int Lit => _lit;

    public bool IsShown => grid is { ShownSelf: true };

    /// <summary>Still while it shows as the pad's use says and its light is where the last move put it.</summary>
    public double SecondsToNextChange() =>
        (grid != null && grid.ShownSelf != Host.Input.PadInUse) || _lit != _shownLit ? 0 : double.PositiveInfinity;

    public void EveryFrame()
    {
        var show = Host.Input.PadInUse;
        if (grid != null && grid.ShownSelf != show) grid.SetShown(show);
        if (_lit != _shownLit) Light();
    }

    /// <summary>A move or confirm: what the grid takes from the pad.</summary>
    public static bool Walks(GameAction action) => action is GameAction.Confirm || Step(action) != (0, 0);

    /// <summary>A move or confirm from the pad while the grid shows; true when it was taken.</summary>
    public bool Take(GameAction action)
    {
        if (!IsShown || keys.Count == 0) return false;
        if (action == GameAction.Confirm)
        {
            keys[_lit].OnClick?.Invoke();
            return true;
        }
        var (dx, dy) = Step(action);
        if (dx == 0 && dy == 0) return false;
        var rows = (keys.Count + columns - 1) / columns;
        var x = Math.Clamp(_lit % columns + dx, 0, columns - 1);
        var y = Math.Clamp(_lit / columns + dy, 0, rows - 1);
        _lit = Math.Min(y * columns + x, keys.Count - 1);
        return true;
    }

    private static (int Dx, int Dy) Step(GameAction action) => action switch
    {
        GameAction.MoveUp => (0, -1),
        GameAction.MoveDown => (0, 1),
        GameAction.MoveLeft => (-1, 0),
        GameAction.MoveRight => (1, 0),
        GameAction.MoveUpLeft => (-1, -1),
        GameAction.MoveUpRight => (1, -1),
        GameAction.MoveDownLeft => (-1, 1),
        GameAction.MoveDownRight => (1, 1),
        _ => (0, 0),
    };

    private void Light()
    {
        _shownLit = _lit;
        for (var i = 0; i < keys.Count; i++)
        {
            var lit = i == _lit;
            if (keys[i].Image is { } image) image.Tint = lit ? litColour : keyColour;
            if (keys[i].Object.GetInTree<TextWidget>() is { } text) text.Colour = lit ? litTextColour : keyTextColour;
        }
    }
}
