namespace Quorvane.Host;

/// <summary>The system clipboard, for text the player takes elsewhere; the desktop fills it, tests record it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
