/*
 * Sorts synsets into puzzle themes. The constructor turns the rules into synset offsets, so the
 * WordNet passed in must be fully read by then. Of then goes by part of speech: a noun climbs its
 * hypernyms through Nearest, an adjective goes by the noun its head synset is linked to, and a
 * verb goes straight to the table of lexicographer files, which is also the fallback for the other
 * two. Broad reads that table alone.
 */
namespace Quorvane.LexiconBuilder;

/// <summary>
/// Which theme a word's first sense falls in: the nearest hypernym that names a theme, else its lexicographer
/// file's theme; null for the files too abstract to make a good puzzle.
/// </summary>
internal sealed class Themes
{
    /// <summary>
    /// Order counts only between rules met at the same distance, where the earlier one wins: a noun
    /// with both tool (index 0) and vehicle (index 4) one step up falls under Tools. Distance comes
    /// first, so a later rule that is nearer beats an earlier one further up.
    /// </summary>
    private static readonly ThemeRule[] Rules =
    [
        new("Tools", "tool"), new("Tools", "hand_tool"), new("Kitchen", "kitchen_utensil"), new("Kitchen", "cooking_utensil"),
        new("Vehicles", "vehicle"), new("Vehicles", "craft", 2), new("Clothes", "clothing"), new("Clothes", "footwear", 2),
        new("Furniture", "furniture"), new("Buildings", "building"), new("Rooms", "room"), new("Containers", "container"),
        new("Music", "musical_instrument"), new("Music", "music"), new("Weapons", "weapon"), new("Devices", "device"),
        new("Fabrics", "fabric"), new("Jewels", "jewelry"), new("Buildings", "structure"),
        new("Family", "relative"), new("Jobs", "worker"), new("Jobs", "professional"), new("Jobs", "skilled_worker"),
        new("Birds", "bird"), new("Insects", "insect"), new("Insects", "arthropod"), new("Sea life", "aquatic_vertebrate"),
        new("Sea life", "fish"), new("Sea life", "mollusk"), new("Sea life", "crustacean"),
        new("Fruit", "edible_fruit"), new("Fruit", "fruit"), new("Vegetables", "vegetable"), new("Drinks", "beverage"),
        new("Drinks", "alcohol"), new("Baking", "baked_goods"), new("Dishes", "dish", 2), new("Sweets", "dessert"),
        new("Sweets", "sweet", 3), new("Trees", "tree"), new("Flowers", "flower"), new("Flowers", "flower", 2),
        new("Water", "body_of_water"), new("Landscapes", "geological_formation"), new("Sky and space", "celestial_body"),
        new("Weather", "atmospheric_phenomenon"), new("Weather", "weather"), new("Weather", "precipitation", 3),
        new("Elements", "chemical_element"), new("Metals", "metal"), new("Rocks", "rock", 2), new("Rocks", "mineral"),
        new("Sports", "sport"), new("Games", "game"), new("Illness", "disease"), new("Illness", "ill_health"),
        new("Injuries", "injury"), new("Money", "money"), new("Writing", "writing", 2), new("Writing", "written_communication"),
        new("Speech", "speech", 2), new("Art", "art"), new("Science", "science"), new("Science", "discipline"),
    ];

    /// <summary>
    /// File numbers may share a theme, as 9 and 16 do, and their words then pool together. Some
    /// names, such as Money and Weather, also occur in the rules, so words from either route meet
    /// in one theme. A number with no entry, such as 24, gives null, meaning no theme.
    /// </summary>
    private static readonly Dictionary<int, string> Files = new()
    {
        [4] = "Activities",
        [5] = "Animals",
        [6] = "Made things",
        [7] = "Qualities",
        [8] = "The body",
        [9] = "Ideas",
        [10] = "Language",
        [11] = "Events",
        [12] = "Feelings",
        [13] = "Foods",
        [14] = "Groups",
        [15] = "Places",
        [16] = "Ideas",
        [17] = "Nature",
        [18] = "People",
        [19] = "Forces and effects",
        [20] = "Plants",
        [21] = "Money",
        [22] = "Processes",
        [23] = "Measures",
        [25] = "Shapes",
        [26] = "Conditions",
        [27] = "Materials",
        [28] = "Time",
        [29] = "Body actions",
        [30] = "Changing",
        [31] = "Thinking",
        [32] = "Talking",
        [33] = "Competing",
        [34] = "Eating and using",
        [35] = "Touching",
        [36] = "Making",
        [37] = "Stirring feelings",
        [38] = "Moving",
        [39] = "The senses",
        [40] = "Owning and trading",
        [41] = "Living together",
        [42] = "Being and having",
        [43] = "Weather",
        [0] = "Describing words",
        [44] = "Describing words",
    };

    private readonly WordNet _net;
    /// <summary>
    /// Filled together and keyed by noun synset offset: this holds the theme a rule gives, the next
    /// the rule's index for breaking ties.
    /// </summary>
    private readonly Dictionary<long, string> _ruleTheme = [];
    private readonly Dictionary<long, int> _ruleOrder = [];

    public Themes(WordNet net)
    {
        _net = net;
        for (var i = 0; i < Rules.Length; i++)
        {
            var senses = net.Senses('n', Rules[i].Lemma);
            // An unknown lemma gives an empty list, so a rule the database can't meet stops the
            // run here instead of going unnoticed. Senses count from 1: craft in sense 2 needs at
            // least two senses and reads index 1.
            if (senses.Count < Rules[i].Sense) throw new InvalidDataException($"no sense {Rules[i].Sense} of {Rules[i].Lemma}");
            var offset = senses[Rules[i].Sense - 1].Offset;
            // When two rules lead to the same synset the first keeps it, and the index is stored
            // only then, so theme and order stay in step.
            if (_ruleTheme.TryAdd(offset, Rules[i].Theme)) _ruleOrder[offset] = i;
        }
    }

    public string? Of(Synset synset)
    {
        if (synset.Pos == 'n' && Nearest(synset) is { } theme) return theme;
        if (synset.Pos == 'a') return Adjective(synset);
        return Files.GetValueOrDefault(synset.LexFile);
    }

    /// <summary>The broad theme of the synset's lexicographer file, for a word whose narrow theme is too small.</summary>
    public static string? Broad(Synset synset) => Files.GetValueOrDefault(synset.LexFile);

    /// <summary>Adjectives take the theme of the quality their head measures ("size", "hue") where that names one.</summary>
    private string? Adjective(Synset synset)
    {
        // A satellite reaches its head through its first "&" link, and First throws if it has
        // none. The head's attribute nouns are then tried in stored order, and the first lemma
        // listed in Qualities decides.
        var head = synset.IsSatellite ? synset.Pointers.Where(p => p.Symbol == "&").Select(p => _net.Synset('a', p.Target)).First() : synset;
        foreach (var attribute in head.Pointers.Where(p => p.Symbol == "=" && p.Pos == 'n'))
            foreach (var lemma in _net.Synset('n', attribute.Target).Lemmas)
                if (Qualities.TryGetValue(lemma, out var theme)) return theme;
        return Files.GetValueOrDefault(synset.LexFile);
    }

    private static readonly Dictionary<string, string> Qualities = Group(
        ("Size and shape", ["size", "body_weight", "thickness", "fullness", "volume", "stature", "width", "shape", "length", "height", "weight", "magnitude", "amount", "quantity"]),
        ("Colour and light", ["hue", "color", "colour", "luminosity", "light", "complexion", "brightness"]),
        ("Time and age", ["timing", "age", "permanence", "duration", "temporal_relation", "speed", "pace", "motion", "newness", "oldness"]),
        ("Good and bad", ["quality", "worthiness", "perfection", "goodness", "morality", "propriety", "legality", "repute", "worth", "importance", "success"]),
        ("Moods", ["animation", "alarm", "fear", "emotionality", "pride", "happiness", "cheerfulness", "excitement", "playfulness", "interest", "pleasantness"]),
        ("Touch and taste", ["wetness", "temperature", "hardness", "texture", "taste_property", "cleanness", "state_of_matter", "softness"]),
        ("Character", ["generosity", "sincerity", "carefulness", "thoughtfulness", "tractability", "moderation", "honesty", "originality", "ordinariness"]),
        ("Strength and ease", ["strength", "health", "difficulty", "handiness", "possibility", "freedom", "power", "ease"]),
        ("Near and far", ["distance", "position", "orientation"]));

    /// <summary>
    /// A lemma may stand in one group only: ToDictionary throws on a repeat, which would make the
    /// class fail to initialise. Lookups are case-sensitive.
    /// </summary>
    private static Dictionary<string, string> Group(params (string Theme, string[] Lemmas)[] groups) =>
        groups.SelectMany(g => g.Lemmas.Select(l => (l, g.Theme))).ToDictionary(p => p.l, p => p.Theme, StringComparer.Ordinal);

    /// <summary>
    /// Searches breadth first: the start synset is layer 0, its hypernyms layer 1, and so on for at
    /// most 20 layers. A noun that is itself a rule's synset therefore takes that rule's theme at
    /// once. Null means no rule was met, and Of turns to the file table.
    /// </summary>
    private string? Nearest(Synset start)
    {
        var seen = new HashSet<long> { start.Offset };
        var layer = new List<Synset> { start };
        for (var depth = 0; depth < 20 && layer.Count > 0; depth++)
        {
            var found = layer.Where(s => _ruleTheme.ContainsKey(s.Offset)).MinBy(s => _ruleOrder[s.Offset]);
            if (found != null) return _ruleTheme[found.Offset];
            // seen.Add both tests and marks, so a synset reachable by two paths enters only at its
            // shortest distance, and a loop in the links can't keep the search going.
            layer = [.. layer.SelectMany(s => s.Hypernyms).Where(p => seen.Add(p.Target)).Select(p => _net.Synset('n', p.Target))];
        }
        return null;
    }
}
