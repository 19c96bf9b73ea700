using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The system clipboard through the window library; called on the window's thread, as the game's frames are.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
