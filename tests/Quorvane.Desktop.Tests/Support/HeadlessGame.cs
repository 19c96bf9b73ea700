using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// The game run headless in this process, as a fresh window process would start it. The game keeps some
/// state in statics, so the tests that run it share one collection and never run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessGame
{
    public const string Name = "headless game";

    /// <summary>
    /// Starts <paramref name="scene"/> as in a window of the given size; <paramref name="listen"/> subscribes to
    /// the game's events first.
    /// </summary>
    public static HostRuntime Start(int seed, string scene, Action? listen = null, int width = 540, int height = 960, IDataDirectory? data = null)
    {
        QuorvaneGame.ResetForNewRun();
        listen?.Invoke();
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(seed),
            Audio = new RecordingAudioOutput(),
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
            Data = data ?? new MemoryDataDirectory(),
        });
        QuorvaneGame.Install(host, GameContent.Silent());
        host.SetWindowSize(width, height);
        host.LoadScene(scene);
        return host;
    }
}
