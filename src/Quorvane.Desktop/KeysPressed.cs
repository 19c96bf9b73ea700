using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The keys that went down since the last poll, read from Raylib's queue of presses: a tap that is
/// pressed and released within one poll never shows as a held key, but it is in the queue.
/// </summary>
internal readonly record struct KeysPressed(bool Escape, bool F11, bool Enter, int GameKeys)
{
    private static readonly (KeyboardKey Window, Key Game)[] GameKeyMap =
    [
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
    ];

    public static KeysPressed Read()
    {
        bool escape = false, f11 = false, enter = false;
        var game = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            escape |= key == KeyboardKey.Escape;
            f11 |= key == KeyboardKey.F11;
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
            for (var i = 0; i < GameKeyMap.Length; i++)
                if (GameKeyMap[i].Window == key) game |= 1 << i;
        }
        return new KeysPressed(escape, f11, enter, game);
    }

    /// <summary>Passes the keys the game reads (beyond the back key) on to the host.</summary>
    public void PressGameKeys(InputRouter input)
    {
        for (var i = 0; i < GameKeyMap.Length; i++)
            if ((GameKeys & (1 << i)) != 0) input.PressKey(GameKeyMap[i].Game);
    }
}
