namespace Quorvane.Host;

/// <summary>The system clipboard, for text the player takes elsewhere or brings in; the desktop fills it, tests record it.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();
}
