/*
 * Builds the board alone in a test scene and lets a test place words and inspect tiles, selection
 * and drawn lines. The constructor loads the scene and then records placements; Build raises the
 * grid event and runs a frame, after which the board can be queried.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The real board (view, grid, selector, tile template) on its own, fed words straight from the hub.</summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(int seed = 7, AudioClip[]? touchClips = null)
    {
        Game = new TestGame(seed);
        Game.Load(scene => BoardBuilder.Build(scene, touchClips ?? []));
        GameEvents.OnWordPlacedInGrid.Subscribe(Placed.Add);
    }

    public TestGame Game { get; }

    public HeadlessPlayer Player => Game.Player;

    public List<PlacedWordInfo> Placed { get; } = [];

    public WordGrid Grid => WordGrid.Instance ?? throw new InvalidOperationException("No grid.");

    public WordSelector Selector => Game.Find<WordSelector>();

    public void Build(Difficulty difficulty, params string[] words)
    {
        // Placements are recorded while the event below is raised, so clearing must come first;
        // Placed then holds only the latest build.
        Placed.Clear();
        GameEvents.CreateGridWithWords.Raise(words.ToList(), difficulty);
        Player.Step();
    }

    /// <summary>
    /// A position without a tile throws, so callers never receive null.
    /// </summary>
    public SceneObject Tile(int x, int y) =>
        Grid.GetTileAtPosition(new GridCoord(x, y))?.Object ?? throw new ArgumentOutOfRangeException(nameof(x));

    public SceneObject Tile(GridCoord c) => Tile(c.x, c.y);

    public List<GridCoord> Selection => Selector.GetSelectedTiles().Select(t => t.GridPosition).ToList();

    public List<Polyline> Lines => Grid.Object.Children.Where(c => c.Name == "Line").Select(c => c.Get<Polyline>()!).ToList();

    public void Dispose() => Game.Dispose();
}
