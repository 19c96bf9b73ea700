namespace Quorvane;

/// <summary>
/// Checks a word list typed by a player for a board of a given size, before any board is made: each
/// word folded to capitals, and refused when it is too short or too long, holds what is not a letter,
/// comes twice, is blocklisted, or can be read inside another word of the list (it would be found twice).
/// </summary>
public static class WordListCheck
{
    public const int ShortestWord = 3;

    public static WordListCheckResult Check(IReadOnlyList<string> typed, int columns, int rows) =>
        Check(typed, columns, rows, Blocklist.English);

    public static WordListCheckResult Check(IReadOnlyList<string> typed, int columns, int rows, Blocklist blocklist)
    {
        var folded = typed.Select(WordFolding.Fold).ToArray();
        var longest = Math.Max(columns, rows);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<WordCheck>(typed.Count);
        for (var i = 0; i < typed.Count; i++)
        {
            var word = folded[i];
            var problems = new List<string>();
            var strange = new string([.. word.Where(c => c is < 'A' or > 'Z').Distinct()]);
            if (word.Length == 0) problems.Add("This entry is empty.");
            else if (strange.Length > 0) problems.Add($"\"{word}\" has characters that are not letters A to Z: {string.Join(' ', strange.ToCharArray())}");
            if (word.Length is > 0 and < ShortestWord) problems.Add($"{word} is too short: a word needs at least {ShortestWord} letters.");
            if (word.Length > longest) problems.Add($"{word} is too long: it has {word.Length} letters, and the longest line of a {columns} x {rows} board holds {longest}.");
            if (word.Length > 0 && !seen.Add(word)) problems.Add($"{word} is already in the list.");
            if (blocklist.Contains(word)) problems.Add($"{word} is on the list of offensive words and cannot be used.");
            var host = strange.Length == 0 && word.Length > 0 ? Holder(word, folded, i) : null;
            if (host != null) problems.Add($"{word} can be read inside {host}, so it would be found twice.");
            entries.Add(new WordCheck(typed[i], word, problems));
        }
        return new WordListCheckResult(entries);
    }

    /// <summary>
    /// Another, longer word of the list that holds this one forwards or backwards; failing that, an
    /// earlier word that is this one backwards (of such a pair only the later is refused, as with
    /// a word typed twice).
    /// </summary>
    private static string? Holder(string word, string[] all, int index)
    {
        var backwards = new string([.. word.Reverse()]);
        for (var j = 0; j < all.Length; j++)
        {
            var other = all[j];
            if (j == index || other.Length <= word.Length) continue;
            if (other.Contains(word, StringComparison.Ordinal) || other.Contains(backwards, StringComparison.Ordinal)) return other;
        }
        if (backwards == word) return null;
        for (var j = 0; j < index; j++)
        {
            if (all[j] == backwards) return all[j];
        }
        return null;
    }
}
