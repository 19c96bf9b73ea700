using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>Letters stay readable, and alike, on every colour a found word's line can take, with the board's own tile and letter.</summary>
[Collection(HeadlessGame.Name)]
public sealed class LetterInkTests
{
    private static readonly HeadlessBoard Board = HeadlessBoard.For(7);
    private static readonly Color Letter = SceneCollector.ToColor(Board.LetterColour);
    private static readonly Color Tile = SceneCollector.ToColor(Board.TileColour);

    /// <summary>Every colour of both palettes, from the palest (yellow, beige) to the darkest (navy, maroon).</summary>
    [Fact]
    public void On_every_line_colour_of_either_palette_a_letter_reads_at_four_and_a_half_to_one_against_its_edge()
    {
        foreach (var c in UtilityClass.Colors.Concat(DistinctLineColours.Colours))
        {
            var line = LetterInk.Over(SceneCollector.ToColor(c with { a = 0.8f }), Tile);
            var contrast = LetterInk.Contrast(LetterInk.OnLine, LetterInk.Over(LetterInk.Edge, line));
            Assert.True(contrast >= 4.5f, $"{c}: {contrast:F2}");
        }
    }

    /// <summary>
    /// Two found words of different colours: every letter their lines cross takes the same white on a dark
    /// edge, whatever the line's colour; a letter off the lines keeps the tile's own ink and no edge.
    /// </summary>
    [DesktopFact]
    public void Letters_on_found_lines_of_any_colour_share_one_edged_ink_and_the_rest_keep_their_own()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "letter ink test");
        try
        {
            using var atlas = new FontAtlas();
            var collector = new SceneCollector(new TextLayouts(atlas));
            var words = new List<PlacedWordInfo>();
            var host = HeadlessGame.Start(7, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
            try
            {
                Step(host, 1f);
                var grid = WordGrid.Instance!;
                var found = new HashSet<GridCoord>();
                foreach (var word in words.Take(2))
                {
                    grid.PressTile(grid.GetTileAtPosition(word.gridPositions[0])!);
                    foreach (var cell in word.gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                    grid.ReleaseTile();
                    found.UnionWith(word.gridPositions);
                    Step(host, 1f);
                }
                var list = new DrawList();
                collector.Collect(host, list, new DrawList());
                var keys = list.Keys.ToArray();
                var onLines = 0;
                for (var i = 0; i < keys.Length; i++)
                {
                    if (keys[i] is not TextWidget || keys[i].Object.Get<LetterTile>() is not { } tile) continue;
                    var item = list.Items[i];
                    if (found.Contains(tile.GridPosition))
                    {
                        onLines++;
                        Assert.True(item.Data.Text.Edged, $"{tile.GridPosition} on a line has no edge");
                        Assert.Equal(LetterInk.OnLine, item.Colour with { A = 255 });
                    }
                    else
                    {
                        Assert.False(item.Data.Text.Edged, $"{tile.GridPosition} off the lines has an edge");
                        Assert.Equal(Letter, item.Colour);
                    }
                }
                Assert.Equal(found.Count, onLines);
            }
            finally
            {
                host.Shutdown();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Step(HostRuntime host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) host.Step(1f / 60f);
    }

    [Theory]
    [InlineData(50, 0, true)] // on the stroke
    [InlineData(50, 9, true)] // inside its half width
    [InlineData(50, 11, false)] // just outside
    [InlineData(-9, 0, true)] // in the round cap
    [InlineData(112, 0, false)] // past the end
    public void A_letter_is_on_a_line_when_its_centre_lies_within_half_the_width(float x, float y, bool covered)
    {
        Vector2[] points = [new(0, 0), new(100, 0)];
        Assert.Equal(covered, LetterInk.Covers(points, 20, new Vector2(x, y)));
    }

    [Fact]
    public void A_line_of_fewer_than_two_points_covers_nothing()
    {
        Assert.False(LetterInk.Covers([], 20, Vector2.Zero));
        Assert.False(LetterInk.Covers([Vector2.Zero], 20, Vector2.Zero));
    }
}
