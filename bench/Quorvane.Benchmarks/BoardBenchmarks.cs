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
        // A level's load clears the word list before its board is built; without it the labels of every
        // earlier board would pile up and be measured too.
        _host.Scene!.Find<WordListDisplay>()!.ClearLabelsList();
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

    /// <summary>A held drag on a Hard board: the pointer moves one tile along the top row each frame, out and back.</summary>
    [Benchmark]
    public void DragFrame()
    {
        _dragStep = (_dragStep + 1) % (2 * _row.Length - 2);
        var i = _dragStep < _row.Length ? _dragStep : 2 * _row.Length - 2 - _dragStep;
        _host.Input.Queue(new PointerEvent(PointerEventKind.Move, _row[i]));
        _host.Step(0.016f);
    }

    private Vec2[] _row = [];
    private int _dragStep;

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetUpDrag()
    {
        SetUpGame();
        LoadHardLevel();
        for (var i = 0; i < 60; i++) _host.Step(0.016f); // the board comes in
        var grid = WordGrid.Instance!;
        var view = _host.Scene!.View!;
        var row = new List<Vec2>();
        for (var x = 0; grid.GetTileAtPosition(new GridCoord(x, 0)) is { } tile; x++)
            row.Add(view.WorldToCanvas(tile.Object.Position));
        _row = [.. row];
        _host.Input.Queue(new PointerEvent(PointerEventKind.Press, _row[0]));
        _host.Step(0.016f);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Shutdown();
        QuorvaneGame.ResetForNewRun();
    }
}
