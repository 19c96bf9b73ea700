using Quorvane.Host;

namespace Quorvane;

/// <summary>What the scenes are dressed with: the sounds, made once per run.</summary>
public sealed class GameContent(SoundBank sounds)
{
    public SoundBank Sounds { get; } = sounds;

    /// <summary>Where the lexicon is read from; the file beside the executable unless a test gives another.</summary>
    public string LexiconPath { get; init; } = LexiconFile.DefaultPath;

    /// <summary>Puts made puzzles on paper; none where the platform cannot print (then "Print" says so).</summary>
    public IPuzzlePrinter? Printer { get; init; }

    /// <summary>The folder the maker's prints go to, in the data directory; none with no printer.</summary>
    public string? PrintFolder { get; init; }

    public static GameContent Silent() => new(SoundBank.Empty);

    /// <summary>The level records beside the executable, under content/; one that cannot be read goes to the log.</summary>
    public static IResourceStore LevelStore(string contentRoot, IEventLog? log = null) =>
        new JsonResourceStore(contentRoot, GameJson.Default, log).Map<LevelData>("WordData");

    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");
}
