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

    /// <summary>Starts <paramref name="scene"/>; <paramref name="listen"/> subscribes to the game's events first.</summary>
    public static HostRuntime Start(int seed, string scene, Action? listen = null)
    {
        QuorvaneGame.ResetForNewRun();
        listen?.Invoke();
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(seed),
            Audio = new RecordingAudioOutput(),
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
        });
        QuorvaneGame.Install(host, GameContent.Silent());
        host.LoadScene(scene);
        return host;
    }
}
