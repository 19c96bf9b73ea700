/*
 * Loads the noun, verb and adjective files of WordNet into dictionaries and answers lookups from
 * them. Read is the way in: it fills synsets from the data files, sense lists from the index
 * files, then tag counts and irregular forms. Senses joins the first two, turning a lemma's
 * offsets into synsets. The inflection tests strip an ending and ask whether what is left is a
 * known lemma, so they too rest on the sense lists.
 */
using System.Globalization;

namespace Quorvane.LexiconBuilder;

/// <summary>The parts of the installed database the lexicon needs: synsets, sense order and tag counts.</summary>
internal sealed class WordNet
{
    public static readonly char[] PartsOfSpeech = ['n', 'v', 'a'];

    private static readonly char[] GlossBreaks = [' ', ',', ';', '.', ':', '"', '(', ')', '!', '?', '\''];

    /// <summary>
    /// The part of speech belongs in the key because an offset is a position within one data file,
    /// so the same number can occur in another.
    /// </summary>
    private readonly Dictionary<(char Pos, long Offset), Synset> _synsets = [];
    private readonly Dictionary<(char Pos, string Lemma), long[]> _senses = [];
    private readonly Dictionary<(char Pos, string Lemma), int[]> _tagCounts = [];

    private readonly HashSet<(char Pos, string Word)> _inflections = [];
    /// <summary>
    /// Counts are case-sensitive, so a word that opens a sentence with a capital is counted apart
    /// from its lower-case form.
    /// </summary>
    private readonly Dictionary<string, int> _glossUses = new(StringComparer.Ordinal);

    /// <summary>
    /// A lemma comes up once for each part of speech it is indexed under, so the same word can
    /// appear more than once.
    /// </summary>
    public IEnumerable<(char Pos, string Lemma)> Lemmas => _senses.Keys;

    /// <summary>How often a word is used in the glosses: a plain word is used to explain others.</summary>
    public int GlossUses(string word) => _glossUses.GetValueOrDefault(word);

    public static WordNet Read(string dir)
    {
        var net = new WordNet();
        foreach (var (pos, name) in new[] { ('n', "noun"), ('v', "verb"), ('a', "adj") })
        {
            // Lines that start with a space are the licence text at the head of the file, not
            // records.
            foreach (var line in File.ReadLines(Path.Combine(dir, "data." + name)))
                if (line.Length > 0 && line[0] != ' ') net.AddSynset(line, pos);
            foreach (var line in File.ReadLines(Path.Combine(dir, "index." + name)))
                if (line.Length > 0 && line[0] != ' ') net.AddIndex(line, pos);
        }
        // Counts must come after the index files: AddCount drops a lemma it can't find among the
        // senses and sizes its array by them.
        foreach (var line in File.ReadLines(Path.Combine(dir, "cntlist.rev"))) net.AddCount(line);
        foreach (var (pos, name) in new[] { ('n', "noun"), ('v', "verb"), ('a', "adj") })
            foreach (var line in File.ReadLines(Path.Combine(dir, name + ".exc")))
            {
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The form comes first and its base words follow, as in "teeth tooth". A form
                // listed only as its own base is not taken as an inflection.
                if (f.Length > 1 && f.Skip(1).Any(b => b != f[0])) net._inflections.Add((pos, f[0]));
            }
        return net;
    }

    /// <summary>
    /// Taken as that part of speech, a form of another word: irregular ("teeth", "better"), a plural noun
    /// ("ways") or a comparative adjective ("larger", "bigger").
    /// </summary>
    public bool IsInflection(string word, char pos) =>
        (pos != 'v' && _inflections.Contains((pos, word)))
        || (pos == 'n' && word.EndsWith('s') && !word.EndsWith("ss", StringComparison.Ordinal) && !word.EndsWith("us", StringComparison.Ordinal)
            && (IsNoun(word[..^1]) || (word.EndsWith("es", StringComparison.Ordinal) && IsNoun(word[..^2]))))
        || (pos == 'a' && word.EndsWith("er", StringComparison.Ordinal) && Stems(word[..^2]).Any(IsAdjective))
        || (pos == 'a' && word.EndsWith("est", StringComparison.Ordinal) && Stems(word[..^3]).Any(IsAdjective));

    /// <summary>A verb's "-ing" or "-ed" form ("stopping", "coloured"), whatever it is taken as.</summary>
    public bool IsVerbForm(string word) =>
        (word.EndsWith("ing", StringComparison.Ordinal) && Stems(word[..^3]).Any(IsVerb))
        || (word.EndsWith("ed", StringComparison.Ordinal) && Stems(word[..^2]).Any(IsVerb));

    /// <summary>
    /// The three-letter minimum keeps short leftovers from passing as nouns: "gas" would leave
    /// "ga", so it is not taken for a plural.
    /// </summary>
    private bool IsNoun(string word) => word.Length >= 3 && _senses.ContainsKey(('n', word));

    /// <summary>
    /// Two letters are enough here, so that "going" leaves "go" and counts as a verb form.
    /// </summary>
    private bool IsVerb(string word) => word.Length >= 2 && _senses.ContainsKey(('v', word));

    private bool IsAdjective(string word) => _senses.ContainsKey(('a', word));

    /// <summary>What a comparative's stem may have been: "larg" large, "bigg" big, "happi" happy.</summary>
    private static IEnumerable<string> Stems(string stem) =>
        stem.Length < 2 ? [] : [stem + "e", stem[^1] == stem[^2] ? stem[..^1] : stem, stem[^1] == 'i' ? stem[..^1] + "y" : stem];

    /// <summary>
    /// Throws when the pair is unknown. Satellite adjectives are stored under 'a', so 's' finds
    /// nothing.
    /// </summary>
    public Synset Synset(char pos, long offset) => _synsets[(pos, offset)];

    /// <summary>The synsets of a lemma in sense order (the most used first).</summary>
    public IReadOnlyList<Synset> Senses(char pos, string lemma) =>
        _senses.TryGetValue((pos, lemma), out var offsets) ? [.. offsets.Select(o => Synset(pos, o))] : [];

    /// <summary>How often each sense was tagged in the sense-tagged texts, in sense order.</summary>
    public IReadOnlyList<int> TagCounts(char pos, string lemma) =>
        _tagCounts.TryGetValue((pos, lemma), out var counts) ? counts : [];

    private void AddSynset(string line, char filePos)
    {
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        var f = line[..(bar < 0 ? line.Length : bar)].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var gloss = bar < 0 ? "" : line[(bar + 3)..].Trim();
        // Repeats within a gloss count too, and so do the words of its quoted examples.
        foreach (var token in gloss.Split(GlossBreaks, StringSplitOptions.RemoveEmptyEntries))
            _glossUses[token] = _glossUses.GetValueOrDefault(token) + 1;
        var offset = long.Parse(f[0], CultureInfo.InvariantCulture);
        var lexFile = int.Parse(f[1], CultureInfo.InvariantCulture);
        // The word count is hexadecimal: "0a" means ten words, each taking two fields from index
        // 4, which puts the pointer count at index 24.
        var wordCount = int.Parse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var lemmas = new List<string>();
        for (var i = 0; i < wordCount; i++)
        {
            var word = f[4 + 2 * i];
            // An adjective can carry a position marker in brackets, as in "galore(ip)"; it is cut
            // off so that the lemma matches the plain word.
            var marker = word.IndexOf('(');
            lemmas.Add(marker < 0 ? word : word[..marker]);
        }
        var at = 4 + 2 * wordCount;
        var pointerCount = int.Parse(f[at++], CultureInfo.InvariantCulture);
        var pointers = new List<Pointer>();
        // A pointer takes four fields: symbol, offset, part of speech, and a fourth that is
        // skipped.
        for (var i = 0; i < pointerCount; i++, at += 4)
        {
            // Links to satellites are folded into 'a' to match the key under which adjectives are
            // stored.
            var pos = f[at + 2][0] == 's' ? 'a' : f[at + 2][0];
            pointers.Add(new Pointer(f[at], long.Parse(f[at + 1], CultureInfo.InvariantCulture), pos));
        }
        _synsets[(filePos, offset)] = new Synset(offset, filePos, f[2] == "s", lexFile, lemmas, pointers, gloss);
    }

    private void AddIndex(string line, char pos)
    {
        var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var senseCount = int.Parse(f[2], CultureInfo.InvariantCulture);
        var pointerKinds = int.Parse(f[3], CultureInfo.InvariantCulture);
        // The symbols of the pointer kinds start at index 4 and two counts follow them, so with 3
        // kinds the offsets begin at index 9. Their order is kept, as position i stands for sense
        // i + 1.
        var first = 4 + pointerKinds + 2;
        _senses[(pos, f[0])] = [.. f.Skip(first).Take(senseCount).Select(s => long.Parse(s, CultureInfo.InvariantCulture))];
    }

    /// <summary>A line "lemma%type:file:id:head:headid sense count"; satellites count as adjectives.</summary>
    private void AddCount(string line)
    {
        var f = line.Split(' ');
        if (f.Length < 3) return;
        var percent = f[0].IndexOf('%');
        var lemma = f[0][..percent];
        // Head and satellite adjectives both become 'a'; another digit, such as 4 for adverbs,
        // gives a space, and the line is dropped.
        var pos = f[0][percent + 1] switch { '1' => 'n', '2' => 'v', '3' or '5' => 'a', _ => ' ' };
        if (pos == ' ' || !_senses.TryGetValue((pos, lemma), out var offsets)) return;
        var sense = int.Parse(f[1], CultureInfo.InvariantCulture);
        if (sense < 1 || sense > offsets.Length) return;
        // The array runs parallel to the offsets, so untagged senses stay at 0. A line for sense 2
        // with count 5 adds 5 at index 1, and lines that land on the same sense add up.
        if (!_tagCounts.TryGetValue((pos, lemma), out var counts)) _tagCounts[(pos, lemma)] = counts = new int[offsets.Length];
        counts[sense - 1] += int.Parse(f[2], CultureInfo.InvariantCulture);
    }
}
