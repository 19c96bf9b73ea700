using System.Text;

namespace Quorvane;

/// <summary>
/// Turns a typed word into the capitals a board holds: upper case, accents taken off (É to E, ß to SS,
/// Æ to AE). A fixed table, so the answer is the same on every machine.
/// </summary>
public static class WordFolding
{
    private const string Accented = "ÀÁÂÃÄÅĀĂĄÇĆĈĊČĎĐÈÉÊËĒĔĖĘĚĜĞĠĢĤĦÌÍÎÏĨĪĬĮİĴĶĹĻĽĿŁÑŃŅŇÒÓÔÕÖØŌŎŐŔŖŘŚŜŞŠȘŢŤŦȚÙÚÛÜŨŪŬŮŰŲŴÝŸŶŹŻŽÐ";
    private const string Plain = "AAAAAAAAACCCCCDDEEEEEEEEEGGGGHHIIIIIIIIIJKLLLLLNNNNOOOOOOOOORRRSSSSSTTTTUUUUUUUUUUWYYYZZZD";

    /// <summary>The folded form; letters it cannot fold (digits, other scripts) are kept as they are, for the check to name.</summary>
    public static string Fold(string typed)
    {
        var folded = new StringBuilder(typed.Length);
        foreach (var c in typed.Trim())
        {
            var upper = char.ToUpperInvariant(c);
            if (upper is >= 'A' and <= 'Z')
            {
                folded.Append(upper);
                continue;
            }
            var at = Accented.IndexOf(upper, StringComparison.Ordinal);
            if (at >= 0) folded.Append(Plain[at]);
            else if (c == 'ß' || upper == 'ẞ') folded.Append("SS");
            else if (upper == 'Æ') folded.Append("AE");
            else if (upper == 'Œ') folded.Append("OE");
            else if (upper == 'Þ') folded.Append("TH");
            else folded.Append(upper);
        }
        return folded.ToString();
    }
}
