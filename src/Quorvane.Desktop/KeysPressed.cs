using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The keys that went down since the last poll, read from Raylib's queue of presses: a tap that is
/// pressed and released within one poll never shows as a held key, but it is in the queue.
/// </summary>
internal readonly record struct KeysPressed(bool Escape, bool F11, bool Enter)
{
    public static KeysPressed Read()
    {
        bool escape = false, f11 = false, enter = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            escape |= key == KeyboardKey.Escape;
            f11 |= key == KeyboardKey.F11;
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        }
        return new KeysPressed(escape, f11, enter);
    }
}
