namespace Quorvane.Host;

/// <summary>
/// The one table from keys and pad buttons to actions. A key or button asks for one action at most; an
/// action's first key and first button are the ones its hints name. One rule stands beside the table:
/// while a text entry takes the typing, a key that types (<see cref="Types"/>) asks for
/// <see cref="GameAction.TypeLetter"/> instead of its row's action, so that a W typed into a filter moves
/// nothing. The keys that do not type (the arrows, the page keys, Home and End, Backspace, Enter,
/// Escape) keep their actions there.
/// </summary>
public static class ActionBindings
{
    public static readonly ActionBinding[] Table =
    [
        new(GameAction.MoveUp, Key.Up, PadButton.DPadUp),
        new(GameAction.MoveDown, Key.Down, PadButton.DPadDown),
        new(GameAction.MoveLeft, Key.Left, PadButton.DPadLeft),
        new(GameAction.MoveRight, Key.Right, PadButton.DPadRight),
        new(GameAction.MoveUp, Key.W, PadButton.StickUp),
        new(GameAction.MoveDown, Key.S, PadButton.StickDown),
        new(GameAction.MoveLeft, Key.A, PadButton.StickLeft),
        new(GameAction.MoveRight, Key.D, PadButton.StickRight),
        new(GameAction.MoveUpLeft, Key.UpLeft, PadButton.StickUpLeft),
        new(GameAction.MoveUpRight, Key.UpRight, PadButton.StickUpRight),
        new(GameAction.MoveDownLeft, Key.DownLeft, PadButton.StickDownLeft),
        new(GameAction.MoveDownRight, Key.DownRight, PadButton.StickDownRight),
        new(GameAction.Confirm, Key.Enter, PadButton.A),
        new(GameAction.Confirm, Key.Space, PadButton.None),
        new(GameAction.Back, Key.Escape, PadButton.B),
        new(GameAction.FocusNext, Key.Tab, PadButton.LeftShoulder),
        new(GameAction.FocusPrevious, Key.BackTab, PadButton.None),
        new(GameAction.Pause, Key.P, PadButton.Start),
        new(GameAction.PowerUp1, Key.Digit1, PadButton.X),
        new(GameAction.PowerUp2, Key.Digit2, PadButton.Y),
        new(GameAction.PowerUp3, Key.Digit3, PadButton.RightShoulder),
        new(GameAction.TellTime, Key.T, PadButton.Select),
        new(GameAction.PageUp, Key.PageUp, PadButton.LeftTrigger),
        new(GameAction.PageDown, Key.PageDown, PadButton.RightTrigger),
        new(GameAction.GoToStart, Key.Home, PadButton.None),
        new(GameAction.GoToEnd, Key.End, PadButton.None),
        new(GameAction.EraseLetter, Key.Backspace, PadButton.None),
        new(GameAction.EraseNextLetter, Key.Delete, PadButton.None),
        new(GameAction.Paste, Key.Paste, PadButton.None),
    ];

    /// <summary>The key's action while the text entry on top takes this typing.</summary>
    public static GameAction ForKey(Key key, Typing typing) => Types(key, typing) ? GameAction.TypeLetter : ForKey(key);

    /// <summary>The key types a character such a text entry takes.</summary>
    public static bool Types(Key key, Typing typing) => typing switch
    {
        Typing.Letters => IsLetter(key),
        Typing.Characters => IsLetter(key) || (int)key is >= '0' and <= '9' || key == Key.Space,
        _ => false,
    };

    /// <summary>A letter key's value is its capital's code, as a digit key's is its digit's.</summary>
    private static bool IsLetter(Key key) => (int)key is >= 'A' and <= 'Z';

    public static GameAction ForKey(Key key)
    {
        if (key == Key.None) return GameAction.None;
        foreach (var b in Table)
            if (b.Key == key) return b.Action;
        return GameAction.None;
    }

    public static GameAction ForPad(PadButton button)
    {
        if (button == PadButton.None) return GameAction.None;
        foreach (var b in Table)
            if (b.Pad == button) return b.Action;
        return GameAction.None;
    }

    /// <summary>How a hint names the key or button for an action: the first bound one of the device in use.</summary>
    public static string Name(GameAction action, bool pad)
    {
        foreach (var b in Table)
        {
            if (b.Action != action) continue;
            if (pad && b.Pad != PadButton.None) return Name(b.Pad);
            if (!pad && b.Key != Key.None) return Name(b.Key);
        }
        return "";
    }

    public static string Name(Key key) => key switch
    {
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.BackTab => "Shift+Tab",
        Key.Digit1 => "1",
        Key.Digit2 => "2",
        Key.Digit3 => "3",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Paste => "Ctrl+V",
        _ => key.ToString(),
    };

    public static string Name(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp or PadButton.DPadDown or PadButton.DPadLeft or PadButton.DPadRight => "D-pad",
        _ => button.ToString(),
    };
}
