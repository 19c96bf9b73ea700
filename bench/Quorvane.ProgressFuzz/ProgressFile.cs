using System.Text;

namespace Quorvane.ProgressFuzz;

/// <summary>One generated data file: which of the game's files it stands for, what it is, and the bytes where it holds any.</summary>
public sealed record ProgressFile(string Name, FileShape Shape, byte[] Bytes)
{
    public const string PlayerStats = "PlayerStats.json", Preferences = "Preferences.json", AdKeys = "AdKeys.json", Log = "quorvane.log";

    public bool HoldsBytes => Shape is FileShape.Regular or FileShape.LinkToRegular;

    /// <summary>The file as text where it is text, so the smallest failing one can be read off the report.</summary>
    public override string ToString()
    {
        if (!HoldsBytes) return $"{Name}: {Shape}";
        var text = Encoding.UTF8.GetString(Bytes);
        var shown = Encoding.UTF8.GetByteCount(text) == Bytes.Length && !text.Contains('\uFFFD') ? text : Convert.ToHexString(Bytes);
        return $"{Name} ({Shape}): {shown}";
    }
}
