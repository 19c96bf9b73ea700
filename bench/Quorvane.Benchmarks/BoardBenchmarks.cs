using BenchmarkDotNet.Attributes;
using Quorvane.Host;

namespace Quorvane.Benchmarks;

/// <summary>What a level start costs: a Hard board with its tiles, and the whole level chain up to the word labels.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private static readonly List<string> HardWords = ["DESSERT", "STARTER", "KITCHEN", "WAITER", "ORDER", "MENU", "BILL", "TIP"];

    private const string GameScreen = "GameScene";

    private HostRuntime _host = null!;

    [GlobalSetup(Targets = [nameof(CreateHardGrid), nameof(LoadHardLevel), nameof(SteadyFrame)])]
    public void SetUpGame()
    {
        _host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(5),
            Audio = new SilentAudioOutput(),
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
        });
        QuorvaneGame.Install(_host, GameContent.Silent());
        _host.LoadScene(GameScreen);
        for (var i = 0; i < 20; i++) _host.Step(0.016f);
    }

    /// <summary>One board of 110 tiles for 8 words on the game screen, and the frame that tidies up the board it replaced.</summary>
    [Benchmark]
    public void CreateHardGrid()
    {
        GameEvents.CreateGridWithWords.Raise(HardWords, Difficulty.Hard);
        _host.Step(0.016f);
    }

    /// <summary>A level request for a Hard level: record, grid, tiles, labels, and the frame after.</summary>
    [Benchmark]
    public void LoadHardLevel()
    {
        GameEvents.LoadLevel.Raise(81);
        _host.Step(0.016f);
    }

    /// <summary>A steady frame of the game screen with nothing happening.</summary>
    [Benchmark]
    public void SteadyFrame() => _host.Step(0.016f);

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Shutdown();
        QuorvaneGame.ResetForNewRun();
    }
}
