namespace Quorvane.Host;

/// <summary>
/// What a player asks for, whichever device asked: keys and pad buttons are bound to these in
/// <see cref="ActionBindings"/>, and the routes that take input read the action, not the key.
/// </summary>
public enum GameAction
{
    None,
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    MoveUpLeft,
    MoveUpRight,
    MoveDownLeft,
    MoveDownRight,
    /// <summary>Presses the focused button, or starts and ends a selection on the board.</summary>
    Confirm,
    /// <summary>Lets a selection go, closes the panel on top, or pauses.</summary>
    Back,
    FocusNext,
    FocusPrevious,
    Pause,
    PowerUp1,
    PowerUp2,
    PowerUp3,
    /// <summary>A letter typed; the letters themselves are in <see cref="InputRouter.TypedThisFrame"/>.</summary>
    TypeLetter,
    /// <summary>Asks the narrator for the clock.</summary>
    TellTime,
}
