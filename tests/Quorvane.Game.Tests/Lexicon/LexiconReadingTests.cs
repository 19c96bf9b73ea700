/*
 * Writes small lexicon files into a temporary folder and reads them back, directly through
 * LexiconFile or through LexiconLoader, which adds a state, a log line and a background read. A
 * file that gives no usable lexicon ends as null and Unavailable, while single bad entries in a
 * good file are just left out. The last test goes through a running game to show that the read
 * waits until Begin is called.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The lexicon file read whole or not at all, never in the way of the start and never a crash.</summary>
public sealed class LexiconReadingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and Dispose removes it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-lexicon-").FullName;

    /// <summary>
    /// This method hides the Path class inside the test class, hence the full System.IO name.
    /// </summary>
    private string Path(string name = "Lexicon.json") => System.IO.Path.Combine(_root, name);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The last three cases are well-formed JSON: one has only a lower-case word, so nothing
    /// playable is left, and the others name a part of speech that does not exist, as text and as a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"themes\":[")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"themes\":null}")]
    [InlineData("{\"themes\":[null]}")]
    [InlineData("{\"themes\":[{\"name\":\"Pets\",\"words\":[{\"word\":\"cat\",\"pos\":\"Noun\",\"meaning\":\"A pet.\"}]}]}")]
    [InlineData("{\"themes\":[{\"name\":\"Pets\",\"words\":[{\"word\":\"CAT\",\"pos\":\"Sound\",\"meaning\":\"A pet.\"}]}]}")]
    [InlineData("{\"themes\":[{\"name\":\"Pets\",\"words\":[{\"word\":\"CAT\",\"pos\":99,\"meaning\":\"A pet.\"}]}]}")]
    public async Task A_damaged_file_leaves_the_lexicon_unavailable_with_a_line_in_the_log(string body)
    {
        File.WriteAllText(Path(), body);
        var log = new MemoryEventLog();
        var loader = new LexiconLoader(Path(), log);

        Assert.Null(await loader.Begin());
        Assert.Equal(LexiconState.Unavailable, loader.State);
        Assert.Null(loader.Current);
        Assert.Contains(log.Lines, l => l.StartsWith("the lexicon could not be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("folder")]
    [InlineData("link")]
    public void What_is_not_a_regular_file_is_not_read(string kind)
    {
        var real = Path("real.json");
        File.WriteAllText(real, Fixture);
        // "missing" has no case, so nothing is created at the path.
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(Path()); break;
            // The link leads to a file that reads well, so a null result can only come from its
            // being a link.
            case "link": File.CreateSymbolicLink(Path(), real); break;
        }
        // Shows that the content is good, so the null on the next line is down to the kind of
        // file.
        Assert.NotNull(LexiconFile.Read(real));
        Assert.Null(LexiconFile.Read(Path()));
    }

    /// <summary>
    /// Three words survive: CAT, PURR and RED. The others fall to lower case, 13 letters, a blank
    /// meaning, a repeat, a null entry, a theme with no name, or a theme name already used in
    /// another case.
    /// </summary>
    private const string Fixture = """
        {"themes":[
        {"name":"Pets","words":[
        {"word":"CAT","pos":"Noun","meaning":"A small furry pet.","example":"The cat slept.","synonyms":["kitty",""]},
        {"word":"dog","pos":"Noun","meaning":"Lowercase, so not a board word."},
        {"word":"HAMSTERWHEELS","pos":"Noun","meaning":"Thirteen letters."},
        {"word":"PUP","pos":"Noun","meaning":"   "},
        {"word":"CAT","pos":"Verb","meaning":"A second CAT."},
        null,
        {"word":"PURR","pos":"Verb","meaning":"Make a soft sound."}]},
        {"name":"","words":[{"word":"LOST","pos":"Noun","meaning":"A theme with no name."}]},
        {"name":"Colours","words":[{"word":"RED","pos":"Adjective","meaning":"Of the colour of blood.","example":null}]},
        {"name":"pets","words":[{"word":"FISH","pos":"Noun","meaning":"A second theme of the same name."}]}
        ]}
        """;

    [Fact]
    public void Words_a_board_cannot_hold_are_left_out_and_the_rest_take_the_level_words_shape()
    {
        File.WriteAllText(Path(), Fixture);
        var lexicon = LexiconFile.Read(Path())!;

        // "pets" is dropped as a repeat of "Pets", and its FISH goes with it.
        Assert.Equal(["Pets", "Colours"], lexicon.Themes.Select(t => t.Name));
        Assert.Equal(["CAT", "PURR"], lexicon.Themes[0].Words.Select(w => w.Word));
        Assert.Equal(3, lexicon.WordCount);
        Assert.Same(lexicon.Find("CAT"), lexicon.Find("cat"));
        Assert.Null(lexicon.Find("LOST"));
        Assert.Same(lexicon.Themes[1], lexicon.Theme("colours"));

        var cat = lexicon.Find("cat")!.Data;
        Assert.Equal(("CAT", "A small furry pet."), (cat.word, cat.meaning));
        // The empty synonym beside "kitty" is left out.
        Assert.Equal(["kitty"], cat.synonyms);
        Assert.Equal(("The cat slept.", PartOfSpeech.Noun), (cat.sentenceUsages[0].usageInSentence, cat.sentenceUsages[0].partOfSpeech));
        // A null example gives an empty list, not a usage without text.
        Assert.Empty(lexicon.Find("RED")!.Data.sentenceUsages);
        // Level 0 marks a book word that comes from no level.
        Assert.Equal(0, lexicon.Find("PURR")!.AsBookWord().Level);
    }

    [Fact]
    public async Task Installing_the_game_reads_nothing_and_the_first_ask_reads_it_on_a_worker()
    {
        File.WriteAllText(Path(), Fixture);
        using var game = new TestGame();
        game.StartGameScene(new GameContent(SoundBank.Empty) { LexiconPath = Path() });
        var loader = game.Assets!.Lexicon;
        // Three frames pass without anyone asking, and the loader must still not have started.
        game.Player.Step(3);
        Assert.Equal(LexiconState.NotStarted, loader.State);

        var lexicon = await loader.Begin();
        Assert.Equal(LexiconState.Ready, loader.State);
        Assert.Same(lexicon, loader.Current);
        // Asking again returns the same task, so later callers share one read.
        Assert.Same(loader.Begin(), loader.Begin());
        Assert.Equal("Make a soft sound.", game.Assets.Meanings!.For("purr")!.meaning);
    }
}
