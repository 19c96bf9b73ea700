namespace Quorvane;

/// <summary>
/// Draws filler letters by weight: by how often each letter is used in English text, so that filler
/// looks like the words and a rare letter stays rare everywhere; or by how often each letter comes in
/// the puzzle's own words, so that the filler holds nothing else.
/// </summary>
internal sealed class FillerLetters
{
    // Per ten thousand letters of English text, A to Z.
    private static readonly int[] EnglishWeights =
        [817, 149, 278, 425, 1270, 223, 202, 609, 697, 15, 77, 403, 241, 675, 751, 193, 10, 599, 633, 906, 276, 98, 236, 15, 197, 7];

    private readonly int[] _cumulative = new int[26];

    private FillerLetters(ReadOnlySpan<int> weights)
    {
        var sum = 0;
        for (var i = 0; i < 26; i++)
        {
            sum += weights[i];
            _cumulative[i] = sum;
        }
        if (sum == 0) throw new ArgumentException("Filler needs at least one letter.", nameof(weights));
    }

    public static FillerLetters English { get; } = new(EnglishWeights);

    public static FillerLetters FromWords(IEnumerable<string> words)
    {
        Span<int> counts = stackalloc int[26];
        foreach (var word in words)
        {
            foreach (var letter in word) counts[letter - 'A']++;
        }
        return new FillerLetters(counts);
    }

    public char Draw(BoardRandom random)
    {
        var pick = random.Range(0, _cumulative[25]);
        var i = 0;
        while (_cumulative[i] <= pick) i++;
        return (char)('A' + i);
    }
}
