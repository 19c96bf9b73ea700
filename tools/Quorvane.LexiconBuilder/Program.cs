/*
 * Reads the options, loads WordNet, picks words, settles their themes, writes the lexicon and
 * prints a summary. A bad command line ends with exit code 2 and a missing WordNet with 1, both
 * before anything is written; a missing dictionary only drops that check.
 */
using Quorvane;
using Quorvane.LexiconBuilder;

// Builds the game's lexicon from an installed WordNet 3.0 (Debian's wordnet-base) into one content file.
var options = new Dictionary<string, string>(StringComparer.Ordinal)
{
    ["--wordnet"] = "/usr/share/wordnet",
    ["--dictionary"] = "/usr/share/dict/american-english",
    ["--out"] = "src/Quorvane.Game/content/Lexicon/Lexicon.json",
    ["--min-tags"] = "3",
    ["--min-theme"] = "25",
    ["--min-gloss-uses"] = "6",
};
for (var i = 0; i < args.Length; i++)
{
    // Options come in pairs: an unknown name, or a name with no value after it, ends in the usage
    // line.
    if (!options.ContainsKey(args[i]) || i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"usage: Quorvane.LexiconBuilder [{string.Join("] [", options.Keys.Select(k => k + " " + options[k]))}]");
        return 2;
    }
    options[args[i]] = args[++i];
}

if (!File.Exists(Path.Combine(options["--wordnet"], "data.noun")))
{
    Console.Error.WriteLine($"no WordNet in {options["--wordnet"]}: apt-get install wordnet-base");
    return 1;
}
var net = WordNet.Read(options["--wordnet"]);
var dictionaryPath = options["--dictionary"];
HashSet<string>? dictionary = File.Exists(dictionaryPath) ? [.. File.ReadLines(dictionaryPath)] : null;
if (dictionary == null) Console.Error.WriteLine($"no dictionary at {dictionaryPath}: words are not checked against one");
var minTags = int.Parse(options["--min-tags"], System.Globalization.CultureInfo.InvariantCulture);
var minGlossUses = int.Parse(options["--min-gloss-uses"], System.Globalization.CultureInfo.InvariantCulture);
var minTheme = int.Parse(options["--min-theme"], System.Globalization.CultureInfo.InvariantCulture);

var picked = new WordPicker(net, new Themes(net), new Offence(net, Blocklist.English), dictionary, minTags, minGlossUses).Pick();
// Sizes are taken once, before words move. With a minimum of 25, the words of a theme of 10 take
// their broad theme, and one that has none stays put.
var sizes = picked.CountBy(p => p.Theme).ToDictionary();
picked = [.. picked.Select(p => sizes[p.Theme] >= minTheme || p.Broad == null ? p : p with { Theme = p.Broad })];
// Grouping again lets moved words count towards their broad theme. A group still under the minimum
// is left out of the file, and its words show only in the summary's count of those not kept.
var themes = picked.GroupBy(p => p.Theme)
    .Where(g => g.Count() >= minTheme)
    .OrderBy(g => g.Key, StringComparer.Ordinal)
    .Select(g => (g.Key, (IReadOnlyList<LexiconWordData>)[.. g.OrderByDescending(p => p.Tags).ThenBy(p => p.Data.word, StringComparer.Ordinal).Select(p => p.Data)]))
    .ToList();
LexiconWriter.Write(options["--out"], themes);

var words = themes.Sum(t => t.Item2.Count);
Console.WriteLine($"{words} words in {themes.Count} themes ({picked.Count - words} in themes too small to keep), " +
    $"{themes.Sum(t => t.Item2.Count(w => w.example != null))} with an example, {new FileInfo(options["--out"]).Length} bytes");
foreach (var (theme, list) in themes) Console.WriteLine($"  {theme}: {list.Count}");
return 0;
