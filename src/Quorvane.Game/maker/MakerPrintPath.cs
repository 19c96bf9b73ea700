using System.Text;

namespace Quorvane;

/// <summary>
/// Where "Print" writes: a file named after the title in the print folder, and nowhere else. The title is
/// the player's own text, so it only ever gives a plain file name: letters, digits, spaces, dashes and
/// underscores kept, anything else (a slash, a dot, a drive's colon) dropped, and the result checked to
/// lie right inside the folder.
/// </summary>
public static class MakerPrintPath
{
    private const int LongestName = 60;

    public static string? For(string folder, string title)
    {
        var name = new StringBuilder(LongestName);
        foreach (var c in title.Normalize(NormalizationForm.FormC))
        {
            if (name.Length == LongestName) break;
            if (char.IsLetterOrDigit(c) || c is '-' or '_') name.Append(c);
            else if (c == ' ' && name.Length > 0 && name[^1] != ' ') name.Append(c);
        }
        var file = name.ToString().Trim();
        if (file.Length == 0) file = "Puzzle";
        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, file + ".pdf"));
        return string.Equals(Path.GetDirectoryName(path), Path.TrimEndingDirectorySeparator(root), StringComparison.Ordinal) ? path : null;
    }
}
