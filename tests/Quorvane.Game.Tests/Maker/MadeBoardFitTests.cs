/*
 * Plays a made board of each size from Sizes in a real scene and compares rectangles in canvas
 * units. The test puts a puzzle in ToPlay, loads the made scene, turns each tile's world position
 * into a canvas rectangle and checks it against the board's place and the bars around it.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A made board of any size the maker offers, played in a tall or a wide window, lies whole in the board's place.</summary>
public sealed class MadeBoardFitTests
{
    private static readonly string[] Words = ["CAT", "DOG", "OWL"];

    public static TheoryData<int, int, int, int> Sizes()
    {
        var data = new TheoryData<int, int, int, int>();
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
        {
            for (var columns = PuzzleRequest.SmallestSide; columns <= PuzzleRequest.LargestSide; columns++)
            {
                // A side n gives n x n and n x (n + 1); the largest side gives only the square,
                // since one more row would pass the limit.
                data.Add(columns, columns, width, height);
                if (columns < PuzzleRequest.LargestSide) data.Add(columns, columns + 1, width, height);
            }
        }
        return data;
    }

    /// <summary>
    /// Half a unit of slack on each edge absorbs float rounding from the world to canvas
    /// conversion.
    /// </summary>
    private static bool Inside(Rect outer, Rect r) =>
        r.x >= outer.x - 0.5f && r.y >= outer.y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// The comparisons are strict, so a tile that only touches a bar does not overlap it.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    [Theory]
    [MemberData(nameof(Sizes))]
    public async Task Every_tile_lies_in_the_board_s_place_clear_of_the_bars_and_the_word_list(int columns, int rows, int width, int height)
    {
        using var game = new TestGame();
        var assets = QuorvaneGame.Install(game.Host, GameContent.Silent());
        await assets.Lexicon.Begin();
        var request = new PuzzleRequest(Words, columns, rows, PuzzleDifficulty.Hard, 1);
        // The puzzle and the window size are set before the scene loads, so it opens with both.
        assets.ToPlay = new PuzzleToPlay("Fit", request, PuzzleMaker.Make(request).Board);
        game.Host.SetWindowSize(width, height);
        game.Host.LoadScene(MadeScene.Name);
        game.Player.Run(0.2f);

        var scene = game.Scene;
        var view = scene.View!;
        var tiles = scene.FindAll<LetterTile>().Select(t =>
        {
            var c = view.WorldToCanvas(t.Object.Position);
            // A side of 1 at 40 pixels per unit gives a half of 20, hence a 40 wide square centred
            // on c.
            var half = t.Get<WorldShape>()!.Side * view.PixelsPerUnit * 0.5f;
            return new Rect(c.x - half, c.y - half, half * 2, half * 2);
        }).ToList();
        // Without this count the loop below would pass on a scene with no tiles.
        Assert.Equal(columns * rows, tiles.Count);
        var canvas = game.Host.CanvasSize;
        var frame = game.Host.CanvasFrame;
        var box = (string path) => game.ObjectAt(path).Get<UiBox>()!.Rect;
        // In landscape the place is a fixed column shifted by the frame's offset. Otherwise it is
        // the full-width strip from the bottom of the TimeBar to the top of the SelectionDisplay:
        // edges at 100 and 700 give a height of 600.
        var place = Canvas.ShapeOf(width, height) == ScreenShape.Landscape
            ? LandscapeColumn.Board with { x = LandscapeColumn.Board.x + frame.x, y = LandscapeColumn.Board.y + frame.y }
            : new Rect(0, box("TimeBar").Bottom, canvas.x, box("SelectionDisplay").y - box("TimeBar").Bottom);
        string[] hud = ["TopBar", "TimeBar", "SelectionDisplay", "WordList", "PowerupStrip"];
        foreach (var tile in tiles)
        {
            Assert.True(Inside(place, tile), $"a tile {tile} leaves the board's place {place}");
            foreach (var part in hud) Assert.False(Overlap(box(part), tile), $"a tile {tile} lies under {part} {box(part)}");
        }
    }
}
