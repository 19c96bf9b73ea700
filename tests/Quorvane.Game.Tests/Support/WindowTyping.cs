using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Typing as the window sends it: each key's press and the character it makes, in one frame.</summary>
internal static class WindowTyping
{
    public static void Type(TestGame game, string text)
    {
        foreach (var c in text)
        {
            // The game's keys take the value of the capital or the digit they type.
            var key = (Key)char.ToUpperInvariant(c);
            if ((char.IsLetterOrDigit(c) || c == ' ') && Enum.IsDefined(key)) game.Host.Input.PressKey(key);
            game.Host.Input.TypeCharacter(c);
            game.Player.Step();
        }
    }
}
