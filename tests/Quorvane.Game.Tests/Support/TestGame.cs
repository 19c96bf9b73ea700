/*
 * Builds a HostRuntime on in-memory and recording services and steps it through a HeadlessPlayer,
 * so tests can play the game without a window. A test then loads a scene of its own with Load or
 * the real one with StartGameScene; until a scene is loaded, Scene and Find throw. The game keeps
 * static state, so it is reset both on construction and on disposal, and two instances must not
 * overlap.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A fresh run of the game, headless: seeded randomness, recorded audio, in-memory stores.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>
    /// The seed counts only when no random source is given. Passing the same data or preferences to
    /// a later instance carries saved state into the next run.
    /// </summary>
    public TestGame(int seed = 7, IResourceStore? levels = null, MemoryDataDirectory? data = null,
        MemoryPreferences? preferences = null, AdSettings? ads = null, IRandomSource? random = null, ISpeaker? speaker = null,
        Func<DateTimeOffset>? now = null)
    {
        // The reset comes before the host is built, so subscribe to hub events only after
        // constructing the game.
        ResetStatics();
        Audio = new RecordingAudioOutput();
        Data = data ?? new MemoryDataDirectory();
        Preferences = preferences ?? new MemoryPreferences();
        Host = new HostRuntime(new HostServices
        {
            Random = random ?? new SeededRandom(seed),
            Audio = Audio,
            Resources = levels ?? GameContent.LevelStore(GameContent.DefaultContentRoot),
            Data = Data,
            Preferences = Preferences,
            Ads = new AdService(ads ?? new AdSettings()),
            Speaker = speaker ?? new SilentSpeaker(),
            Now = now ?? (() => new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero)),
        });
        Player = new HeadlessPlayer(Host) { FrameTime = 0.02f };
    }

    public HostRuntime Host { get; }

    public HeadlessPlayer Player { get; }

    public RecordingAudioOutput Audio { get; }

    public MemoryDataDirectory Data { get; }

    public MemoryPreferences Preferences { get; }

    public Scene Scene => Host.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Loads a scene built by the test and runs its first frame.</summary>
    public void Load(Action<Scene> build, string name = "Test")
    {
        // The scene is loaded by name, so it must be registered first.
        Host.RegisterScene(name, build);
        Host.LoadScene(name);
        Player.Step();
    }

    /// <summary>
    /// Null until StartGameScene has run.
    /// </summary>
    public GameAssets? Assets { get; private set; }

    /// <summary>Starts the real game screen and runs until its first level is open.</summary>
    public TestGame StartGameScene(GameContent? content = null)
    {
        Assets = QuorvaneGame.Install(Host, content ?? GameContent.Silent());
        Host.LoadScene(GameScene.Name);
        // At 0.02 s a frame this is about ten frames.
        Player.Run(0.2f);
        return this;
    }

    public T Find<T>() where T : class => Scene.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public static void ResetStatics() => QuorvaneGame.ResetForNewRun();

    public void Dispose()
    {
        Host.Shutdown();
        ResetStatics();
    }
}
