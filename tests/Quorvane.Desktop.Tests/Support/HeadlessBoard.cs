using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// The game screen run headless with the seed a window test uses: the same level and the same board, so
/// the test knows where each tile is, what it looks like and where the words lie.
/// </summary>
public sealed class HeadlessBoard
{
    private static readonly Dictionary<(int, ScreenShape), HeadlessBoard> Boards = [];

    public required Dictionary<GridCoord, TileSpot> Tiles { get; init; }

    public required List<PlacedWordInfo> Words { get; init; }

    public required Rgba TileColour { get; init; }

    /// <summary>The colour of an unselected tile's letter.</summary>
    public required Rgba LetterColour { get; init; }

    public required Rgba Background { get; init; }

    public required Rgba FirstLineColour { get; init; }

    /// <summary>The time bar's track on the canvas, its fill's colour, and the level's seconds.</summary>
    public required Rect TimeBar { get; init; }

    public required Rgba TimeFill { get; init; }

    public required float LevelSeconds { get; init; }

    public int Columns => Tiles.Keys.Max(c => c.x) + 1;

    public int Rows => Tiles.Keys.Max(c => c.y) + 1;

    /// <summary>The board as a window of this size shows it (by default the default window's).</summary>
    public static HeadlessBoard For(int seed, int width = 540, int height = 960)
    {
        var key = (seed, Canvas.ShapeOf(width, height));
        lock (Boards)
        {
            if (!Boards.TryGetValue(key, out var board)) Boards[key] = board = Build(seed, width, height);
            return board;
        }
    }

    private static HeadlessBoard Build(int seed, int width, int height)
    {
        var words = new List<PlacedWordInfo>();
        HostRuntime? host = null;
        try
        {
            // The words are announced while the scene loads, so the listener goes on before it.
            host = HeadlessGame.Start(seed, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add), width, height);
            for (var i = 0; i < 60; i++) host.Step(1f / 60f);
            var scene = host.Scene!;
            var view = scene.View!;
            var grid = WordGrid.Instance ?? throw new InvalidOperationException("The game built no grid.");
            var tiles = new Dictionary<GridCoord, TileSpot>();
            Rgba tileColour = default, letterColour = default;
            foreach (var shape in scene.FindAll<WorldShape>())
            {
                var tile = shape.Get<LetterTile>();
                if (tile == null) continue;
                var side = shape.Side * shape.Object.Scale.x * view.PixelsPerUnit;
                tiles[tile.GridPosition] = new TileSpot(tile.GridPosition, view.WorldToCanvas(shape.Object.Position), side, tile.Letter);
                tileColour = shape.Colour;
                letterColour = tile.Object.GetInTree<TextWidget>()!.Colour;
            }
            var line = grid.Object.Children.Select(c => c.Get<Polyline>()).First(l => l != null)!;
            var timer = scene.Find<TimerScript>() ?? throw new InvalidOperationException("The game screen has no timer.");
            return new HeadlessBoard
            {
                TimeBar = timer.timeSlider!.Object.Get<UiBox>()!.Rect,
                TimeFill = timer.defFillColor,
                LevelSeconds = timer.maxTimeForLevel,
                Tiles = tiles,
                Words = [.. words.Select(w => new PlacedWordInfo(w.word) { gridPositions = [.. w.gridPositions] })],
                TileColour = tileColour,
                LetterColour = letterColour,
                Background = view.Background,
                FirstLineColour = line.StartColour,
            };
        }
        finally
        {
            GameEvents.OnWordPlacedInGrid.Unsubscribe(words.Add);
            host?.Shutdown();
        }
    }
}
