/*
 * Checks the table that turns keys and pad buttons into a GameAction, first by asking
 * ActionBindings directly and then through a running host. In the host tests a press is queued,
 * one frame is stepped, and a Reader component notes which actions a per-frame reader sees. What a
 * key means depends on the Typing mode of the layer on top, so several tests change that mode or
 * lay a dialog over it. The rest cover held moves, taking an action, and the names shown in hints.
 */
namespace Quorvane.Host.Tests;

/// <summary>Keys and pad buttons as the actions a player asks for, through the router as the desktop feeds them.</summary>
public sealed class ActionBindingTests
{
    /// <summary>
    /// A host whose scene has no objects, for checks on the input state alone.
    /// </summary>
    private static HostRuntime Empty() => Hosts.WithScene(_ => { });

    /// <summary>Writes down each frame the actions the every-frame readers see; a receiver that takes none, so the focus leaves the moves alone.</summary>
    private sealed class Reader(List<GameAction> seen) : Component, IRunsEveryFrame, IKeyReceiver
    {
        public bool ActionPressed(GameAction action) => false;

        public void EveryFrame()
        {
            // Actions of one frame are noted in the order of their enum values, not of the
            // presses, so tests that compare order must step between keys.
            foreach (var a in Enum.GetValues<GameAction>())
                if (a != GameAction.None && Host.Input.WasPressed(a)) seen.Add(a);
        }
    }

    /// <summary>
    /// Each stick direction counts as a button of its own. The four straight ones share their
    /// actions with the D-pad, while the diagonals have actions of their own.
    /// </summary>
    [Theory]
    [InlineData(PadButton.DPadUp, GameAction.MoveUp)]
    [InlineData(PadButton.DPadDown, GameAction.MoveDown)]
    [InlineData(PadButton.DPadLeft, GameAction.MoveLeft)]
    [InlineData(PadButton.DPadRight, GameAction.MoveRight)]
    [InlineData(PadButton.StickUp, GameAction.MoveUp)]
    [InlineData(PadButton.StickDown, GameAction.MoveDown)]
    [InlineData(PadButton.StickLeft, GameAction.MoveLeft)]
    [InlineData(PadButton.StickRight, GameAction.MoveRight)]
    [InlineData(PadButton.StickUpLeft, GameAction.MoveUpLeft)]
    [InlineData(PadButton.StickUpRight, GameAction.MoveUpRight)]
    [InlineData(PadButton.StickDownLeft, GameAction.MoveDownLeft)]
    [InlineData(PadButton.StickDownRight, GameAction.MoveDownRight)]
    [InlineData(PadButton.A, GameAction.Confirm)]
    [InlineData(PadButton.B, GameAction.Back)]
    [InlineData(PadButton.X, GameAction.PowerUp1)]
    [InlineData(PadButton.Y, GameAction.PowerUp2)]
    [InlineData(PadButton.RightShoulder, GameAction.PowerUp3)]
    [InlineData(PadButton.LeftShoulder, GameAction.FocusNext)]
    [InlineData(PadButton.Start, GameAction.Pause)]
    [InlineData(PadButton.Select, GameAction.TellTime)]
    [InlineData(PadButton.LeftTrigger, GameAction.PageUp)]
    [InlineData(PadButton.RightTrigger, GameAction.PageDown)]
    public void A_pad_button_asks_for_its_action(PadButton button, GameAction action) => Assert.Equal(action, ActionBindings.ForPad(button));

    [Theory]
    [InlineData(PadButton.StickDownLeft, GameAction.MoveDownLeft)]
    [InlineData(PadButton.B, GameAction.Back)]
    public void A_pad_press_reaches_the_readers_for_one_frame_and_the_pad_is_in_use_until_a_key_or_the_pointer(PadButton button, GameAction action)
    {
        var seen = new List<GameAction>();
        var host = Hosts.WithScene(s => s.CreateObject("Reader").Attach(new Reader(seen)));
        host.Input.PressPad(button);
        // Two frames but one entry expected: the press is seen in the first and is gone by the
        // second.
        host.Step(1f / 60);
        host.Step(1f / 60);
        Assert.Equal([action], seen);
        Assert.True(host.Input.PadInUse);

        host.Input.PressKey(Key.Backspace);
        host.Step(1f / 60);
        Assert.False(host.Input.PadInUse);
        // Puts the pad back in use, so that the pointer press below has something to change.
        host.Input.PressPad(button);
        host.Step(1f / 60);
        Assert.True(host.Input.PadInUse);
        host.Input.Queue(new PointerEvent(PointerEventKind.Press, new Vec2(10, 10)));
        host.Step(1f / 60);
        Assert.False(host.Input.PadInUse);
    }

    /// <summary>
    /// The same key is tried under different modes: W is MoveUp with no typing and TypeLetter under
    /// Letters, while Digit1 keeps PowerUp1 under Letters and Digit2 types under Characters. Keys
    /// that type no character, such as Escape and the arrows, keep their actions in the modes
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, Typing.None, GameAction.Confirm)]
    [InlineData(Key.Space, Typing.None, GameAction.Confirm)]
    [InlineData(Key.Escape, Typing.None, GameAction.Back)]
    [InlineData(Key.W, Typing.None, GameAction.MoveUp)]
    [InlineData(Key.DownLeft, Typing.None, GameAction.MoveDownLeft)]
    [InlineData(Key.BackTab, Typing.None, GameAction.FocusPrevious)]
    [InlineData(Key.P, Typing.None, GameAction.Pause)]
    [InlineData(Key.Digit3, Typing.None, GameAction.PowerUp3)]
    [InlineData(Key.T, Typing.None, GameAction.TellTime)]
    [InlineData(Key.Backspace, Typing.None, GameAction.EraseLetter)]
    [InlineData(Key.PageDown, Typing.None, GameAction.PageDown)]
    [InlineData(Key.Home, Typing.None, GameAction.GoToStart)]
    [InlineData(Key.Paste, Typing.None, GameAction.Paste)]
    // A filter of letters: the letter keys type, the digits and Space keep their actions.
    [InlineData(Key.W, Typing.Letters, GameAction.TypeLetter)]
    [InlineData(Key.D, Typing.Letters, GameAction.TypeLetter)]
    [InlineData(Key.T, Typing.Letters, GameAction.TypeLetter)]
    [InlineData(Key.Digit1, Typing.Letters, GameAction.PowerUp1)]
    [InlineData(Key.Space, Typing.Letters, GameAction.Confirm)]
    [InlineData(Key.Up, Typing.Letters, GameAction.MoveUp)]
    [InlineData(Key.Backspace, Typing.Letters, GameAction.EraseLetter)]
    [InlineData(Key.End, Typing.Letters, GameAction.GoToEnd)]
    [InlineData(Key.Escape, Typing.Letters, GameAction.Back)]
    // A text field: every key that types a character types.
    [InlineData(Key.A, Typing.Characters, GameAction.TypeLetter)]
    [InlineData(Key.Digit2, Typing.Characters, GameAction.TypeLetter)]
    [InlineData(Key.Space, Typing.Characters, GameAction.TypeLetter)]
    [InlineData(Key.Enter, Typing.Characters, GameAction.Confirm)]
    [InlineData(Key.Left, Typing.Characters, GameAction.MoveLeft)]
    [InlineData(Key.Delete, Typing.Characters, GameAction.EraseNextLetter)]
    [InlineData(Key.Tab, Typing.Characters, GameAction.FocusNext)]
    public void A_key_asks_for_its_action_unless_a_text_entry_takes_what_it_types(Key key, Typing typing, GameAction action) =>
        Assert.Equal(action, ActionBindings.ForKey(key, typing));

    /// <summary>
    /// With letters taken, W, S and T leave no trace and only Backspace's EraseLetter is read. The
    /// last row shows that keys which type nothing come through in full.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Key.W, Key.S, Key.T, Key.Backspace }, new[] { GameAction.MoveUp, GameAction.MoveDown, GameAction.TellTime, GameAction.EraseLetter })]
    [InlineData(true, new[] { Key.W, Key.S, Key.T, Key.Backspace }, new[] { GameAction.EraseLetter })]
    [InlineData(true, new[] { Key.Up, Key.PageDown, Key.Home, Key.Escape }, new[] { GameAction.MoveUp, GameAction.PageDown, GameAction.GoToStart, GameAction.Back })]
    public void While_a_screen_takes_typed_letters_its_readers_see_no_action_from_a_letter_key_and_every_other_key_s(
        bool takesLetters, Key[] keys, GameAction[] seen)
    {
        var read = new List<GameAction>();
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Book");
            canvas.Attach<Canvas>();
            // KeepsArrows leaves the arrows to the reader, so a missing move can only come from
            // the typing mode.
            canvas.Attach(new UiLayer { KeepsArrows = true, TakesTyping = takesLetters ? Typing.Letters : Typing.None });
            canvas.Attach(new Reader(read));
        });
        // One frame for each key keeps the list in the order of the presses.
        foreach (var key in keys)
        {
            host.Input.PressKey(key);
            host.Step(1f / 60);
        }
        Assert.Equal(seen, read);
    }

    [Fact]
    public void A_dialog_over_a_screen_that_takes_letters_gets_its_letter_keys_as_actions_again()
    {
        var read = new List<GameAction>();
        // Held outside the build so that the test can hide the dialog later.
        SceneObject? dialog = null;
        var host = Hosts.WithScene(s =>
        {
            var book = s.CreateObject("Book");
            book.Attach<Canvas>();
            book.Attach(new UiLayer { TakesTyping = Typing.Letters });
            book.Attach(new Reader(read));
            dialog = s.CreateObject("Dialog");
            // The depth puts the dialog above the book, and its layer declares no typing, so its
            // mode is the one that counts while it is shown.
            dialog.Attach(new Canvas { Depth = 10 });
            dialog.Attach(UiLayer.Dialog());
        });
        host.Input.PressKey(Key.P);
        host.Step(1f / 60);
        // With the dialog hidden, the book's Letters mode rules again and the second P is typed.
        dialog!.SetShown(false);
        host.Input.PressKey(Key.P);
        host.Step(1f / 60);
        // Exactly one Pause tells the two presses apart: none would mean the dialog did not lift
        // the typing, two that the book did not get it back.
        Assert.Equal([GameAction.Pause], read);
    }

    [Fact]
    public void No_key_or_button_is_bound_twice_and_every_action_but_typing_has_a_key_and_moves_confirm_back_and_the_pages_a_button()
    {
        // None marks a row without a key, and may stand in many rows, so it is left out before
        // duplicates are counted; the same goes for the buttons.
        var keys = ActionBindings.Table.Where(b => b.Key != Key.None).Select(b => b.Key).ToList();
        var buttons = ActionBindings.Table.Where(b => b.Pad != PadButton.None).Select(b => b.Pad).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
        // Runs over the whole enum, so a new GameAction fails here until the table gives it a key.
        // TypeLetter is exempt because it depends on the typing mode.
        foreach (var action in Enum.GetValues<GameAction>().Where(a => a is not (GameAction.None or GameAction.TypeLetter)))
            Assert.Contains(ActionBindings.Table, b => b.Action == action && b.Key != Key.None);
        // Buttons are asked only of the actions listed; others may do without one.
        foreach (var action in new[] { GameAction.MoveUp, GameAction.MoveDownLeft, GameAction.Confirm, GameAction.Back, GameAction.Pause, GameAction.PageUp, GameAction.PageDown })
            Assert.Contains(ActionBindings.Table, b => b.Action == action && b.Pad != PadButton.None);
    }

    [Fact]
    public void A_move_is_held_by_any_key_or_button_bound_to_it_and_taking_an_action_takes_it_from_both_devices()
    {
        var host = Empty();
        // SetHeld changes the held state at once, with no frame stepped, and is separate from the
        // presses that PressKey and PressPad make.
        host.Input.SetHeld(PadButton.DPadLeft, true);
        Assert.True(host.Input.IsHeld(GameAction.MoveLeft));
        // The key goes down before the button is let go, so the move is held by one or the other
        // throughout.
        host.Input.SetHeld(Key.A, true);
        host.Input.SetHeld(PadButton.DPadLeft, false);
        Assert.True(host.Input.IsHeld(GameAction.MoveLeft)); // the key still holds it
        Assert.False(host.Input.IsHeld(GameAction.MoveRight));

        // Both devices ask for Back before it is taken. If Take cleared only one of them,
        // WasPressed would still be true through the other.
        host.Input.PressKey(Key.Escape);
        host.Input.PressPad(PadButton.B);
        Assert.True(host.Input.Take(GameAction.Back));
        Assert.False(host.Input.WasPressed(GameAction.Back));
    }

    /// <summary>
    /// Confirm has both Enter and Space but is named by Enter, and MoveUp on the pad by the D-pad
    /// and not the stick. An action with no button, such as TypeLetter, gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Confirm, false, "Enter")]
    [InlineData(GameAction.Confirm, true, "A")]
    [InlineData(GameAction.PowerUp3, true, "RB")]
    [InlineData(GameAction.PowerUp1, false, "1")]
    [InlineData(GameAction.MoveUp, true, "D-pad")]
    [InlineData(GameAction.PageUp, false, "Page Up")]
    [InlineData(GameAction.PageDown, true, "RT")]
    [InlineData(GameAction.TypeLetter, true, "")]
    public void A_hint_names_the_first_key_or_button_of_the_device_in_use(GameAction action, bool pad, string name) =>
        Assert.Equal(name, ActionBindings.Name(action, pad));
}
