using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The keys that went down since the last poll, read from Raylib's queue of presses: a tap that is
/// pressed and released within one poll never shows as a held key, but it is in the queue. The window's
/// own keys (F11, Alt+Enter) are kept here; the rest go to the host as the game's keys. The arrows held
/// are reported held with W A S D, whose presses stay letters for the screens that take typing.
/// </summary>
internal static class KeysPressed
{
    private static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Up, KeyboardKey.W, KeyboardKey.Kp8, KeyboardKey.Down, KeyboardKey.S, KeyboardKey.Kp2,
        KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Kp4, KeyboardKey.Right, KeyboardKey.D, KeyboardKey.Kp6,
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.PageUp, KeyboardKey.PageDown,
    ];

    /// <summary>Feeds this poll's keys to the host; true when the window should toggle full screen.</summary>
    public static bool Feed(InputRouter input)
    {
        var toggleFullScreen = false;
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                toggleFullScreen = true;
                continue;
            }
            var k = control && key == KeyboardKey.V || shift && key == KeyboardKey.Insert ? Key.Paste : ToHost(key, shift);
            if (k != Key.None) input.PressKey(k);
        }
        // A held arrow repeats, so the cursor runs along the board (and a held Backspace or page key runs too).
        foreach (var key in Repeating)
            if (Raylib.IsKeyPressedRepeat(key)) input.PressKey(ToHost(key, shift));
        // Each held as the host's key it is; the bindings make W and Up one move.
        input.SetHeld(Key.Up, Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.Kp8));
        input.SetHeld(Key.Down, Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.Kp2));
        input.SetHeld(Key.Left, Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.Kp4));
        input.SetHeld(Key.Right, Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.Kp6));
        input.SetHeld(Key.W, Raylib.IsKeyDown(KeyboardKey.W));
        input.SetHeld(Key.A, Raylib.IsKeyDown(KeyboardKey.A));
        input.SetHeld(Key.S, Raylib.IsKeyDown(KeyboardKey.S));
        input.SetHeld(Key.D, Raylib.IsKeyDown(KeyboardKey.D));
        return toggleFullScreen;
    }

    public static Key ToHost(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Tab => shift ? Key.BackTab : Key.Tab,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.One => Key.Digit1,
        KeyboardKey.Two => Key.Digit2,
        KeyboardKey.Three => Key.Digit3,
        KeyboardKey.P => Key.P,
        KeyboardKey.T => Key.T,
        KeyboardKey.W => Key.W,
        KeyboardKey.A => Key.A,
        KeyboardKey.S => Key.S,
        KeyboardKey.D => Key.D,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.Up or KeyboardKey.Kp8 => Key.Up,
        KeyboardKey.Down or KeyboardKey.Kp2 => Key.Down,
        KeyboardKey.Left or KeyboardKey.Kp4 => Key.Left,
        KeyboardKey.Right or KeyboardKey.Kp6 => Key.Right,
        KeyboardKey.Kp7 => Key.UpLeft,
        KeyboardKey.Kp9 => Key.UpRight,
        KeyboardKey.Kp1 => Key.DownLeft,
        KeyboardKey.Kp3 => Key.DownRight,
        _ => Key.None,
    };
}
