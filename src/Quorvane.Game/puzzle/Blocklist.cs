namespace Quorvane;

/// <summary>
/// Words no board may spell, in any direction, across words and filler alike. The English list ships
/// inside the game (content/Blocklist, with its notice); tests can make their own.
/// </summary>
public sealed class Blocklist
{
    private const string EnglishResource = "blocklist/en.txt";
    private const int ShortestEntry = 3;

    private static readonly Lazy<Blocklist> EnglishList = new(LoadEnglish);

    private readonly HashSet<string> _words;

    /// <summary>Entries are upper-cased and freed of spaces and hyphens; those then not A-Z or shorter than three letters are left out.</summary>
    public Blocklist(IEnumerable<string> entries)
    {
        var words = new List<string>();
        _words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var word = Normalise(entry);
            if (word != null && _words.Add(word)) words.Add(word);
        }
        Words = words;
        Automaton = new LetterAutomaton(words);
    }

    /// <summary>The shipped English list, read once.</summary>
    public static Blocklist English => EnglishList.Value;

    public IReadOnlyList<string> Words { get; }

    public LetterAutomaton Automaton { get; }

    public bool Contains(string word) => _words.Contains(word);

    private static string? Normalise(string entry)
    {
        Span<char> letters = stackalloc char[entry.Length];
        var count = 0;
        foreach (var c in entry)
        {
            if (c is ' ' or '-') continue;
            var upper = char.ToUpperInvariant(c);
            if (upper is < 'A' or > 'Z') return null;
            letters[count++] = upper;
        }
        return count >= ShortestEntry ? new string(letters[..count]) : null;
    }

    private static Blocklist LoadEnglish()
    {
        using var stream = typeof(Blocklist).Assembly.GetManifestResourceStream(EnglishResource)
            ?? throw new InvalidOperationException($"The game was built without {EnglishResource}.");
        using var reader = new StreamReader(stream);
        var entries = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0) entries.Add(line);
        }
        return new Blocklist(entries);
    }
}
