using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The system clipboard through the window library; called on the window's thread, as the game's frames are.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    // A paste of a whole book is cut here; the fields that take text hold far less.
    private const int MaxPasted = 64 * 1024;

    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string? GetText()
    {
        var text = Raylib.GetClipboardText_();
        if (string.IsNullOrEmpty(text)) return null;
        return text.Length > MaxPasted ? text[..MaxPasted] : text;
    }
}
