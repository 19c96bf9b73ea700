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
    /// <summary>
    /// A key that types, while a text entry takes the typing: the letters themselves are in
    /// <see cref="InputRouter.TypedThisFrame"/>, and the key asks for nothing else.
    /// </summary>
    TypeLetter,
    /// <summary>A page back in a list; in a text field, nothing.</summary>
    PageUp,
    PageDown,
    /// <summary>To the top of a list, or the start of a field's line.</summary>
    GoToStart,
    /// <summary>To the end of a list, or of a field's line.</summary>
    GoToEnd,
    /// <summary>Takes away the letter before the caret, or the last one of a filter.</summary>
    EraseLetter,
    /// <summary>Takes away the letter after the caret.</summary>
    EraseNextLetter,
    /// <summary>The clipboard's text into the field that has the focus.</summary>
    Paste,
    /// <summary>Asks the narrator for the clock.</summary>
    TellTime,
}
