namespace Quorvane;

/// <summary>Finds a word in its example sentence, so that it can be picked out there.</summary>
public static class WordMark
{
    /// <summary>
    /// Where the word first begins a run of letters in the sentence, ignoring case, and the length of that
    /// whole run, so that "bakes" is picked out whole for BAKE; (0, 0) when the sentence does not have it.
    /// </summary>
    public static (int Start, int Length) In(string sentence, string word)
    {
        if (word.Length == 0) return (0, 0);
        for (var from = 0; from < sentence.Length;)
        {
            var i = sentence.IndexOf(word, from, StringComparison.OrdinalIgnoreCase);
            if (i < 0) break;
            if (i == 0 || !char.IsLetter(sentence[i - 1]))
            {
                var end = i + word.Length;
                while (end < sentence.Length && char.IsLetter(sentence[end])) end++;
                return (i, end - i);
            }
            from = i + 1;
        }
        return (0, 0);
    }
}
