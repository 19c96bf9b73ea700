namespace Quorvane.Host;

/// <summary>
/// Where each key or pad press goes, in one order, as its action: a focused text field takes the typing and
/// the keyboard's keys first; then the focus of the layer on top (focus next and previous, confirm on a focused
/// button, a button's shortcut); then, unless that layer covers the world, the key receivers (the board's
/// cursor first among them). What none of them takes stays for the screens' every-frame readers: the global
/// shortcuts (back, pause), a screen's own scrolling. A press taken is gone for everything after. While a text
/// entry takes the typing (a focused field, or a layer that takes it), a key that types is a letter and asks
/// for nothing else: it is used up here, as its character arrives on its own.
/// </summary>
internal static class KeyDelivery
{
    /// <summary>Delivers the frame's presses, the pad in use or not as each one asks.</summary>
    public static void Deliver(Scene scene, InputRouter input, FramePresses frame, List<char> typed, IClipboard clipboard)
    {
        var focus = input.Focus;
        var receivers = scene.KeyReceivers;
        if (FocusedField(focus) is { } typing && typed.Count > 0)
        {
            typing.Type(typed);
            typed.Clear();
        }
        var presses = frame.List;
        for (var i = 0; i < presses.Count; i++)
        {
            var press = presses[i];
            input.PadInUse = press.FromPad;
            focus.KeyboardInUse = true;
            focus.Collect(scene, force: true);
            // The pad does not edit a field: its moves walk the focus on, its B is the back key.
            var field = press.FromPad ? null : FocusedField(focus);
            var action = press.FromPad ? press.Action : ActionBindings.ForKey(press.Key, field != null ? Typing.Characters : focus.Typing);
            presses[i] = press with { Action = action };
            if (action == GameAction.TypeLetter || (field != null && field.ActionPressed(action, clipboard)))
            {
                presses.RemoveAt(i--);
                continue;
            }
            var taken = focus.Handle(action, receiversTakeKeys: focus.ArrowsKept || (!focus.WorldCovered && AnyLive(receivers)));
            if (!taken && !focus.WorldCovered)
            {
                for (var r = 0; r < receivers.Count && !taken; r++)
                    if (receivers[r].IsLive) taken = ((IKeyReceiver)receivers[r]).ActionPressed(action);
                if (taken) focus.FocusOn(null);
            }
            if (taken) presses.RemoveAt(i--);
        }
        if (focus.KeyboardInUse) focus.Follow(scene, AnyLive(receivers));
    }

    /// <summary>The text field the focus is on: it takes the typing and the keys before the buttons and the board.</summary>
    public static TextField? FocusedField(KeyFocus focus) =>
        focus.Focused?.Object.Get<TextField>() is { IsLive: true } field ? field : null;

    private static bool AnyLive(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsLive) return true;
        return false;
    }
}
