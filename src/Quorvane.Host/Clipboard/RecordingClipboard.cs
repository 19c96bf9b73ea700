namespace Quorvane.Host;

/// <summary>A clipboard that keeps what was put on it, for tests and for runs without a window; a test may put text on it to paste.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; set; }

    public int Copies { get; private set; }

    public void SetText(string text)
    {
        Text = text;
        Copies++;
    }

    public string? GetText() => Text;
}
