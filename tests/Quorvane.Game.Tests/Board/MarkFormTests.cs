/*
 * Compares marks by the area they cover instead of by their pixels. Pieces flattens a mark's
 * object tree into rectangles in tile units, and Covers asks whether a given point is painted, so
 * the cursor and the hint can be probed at corners, side middles and centre. The hint's colours
 * are then laid over the tile to measure the letter's contrast. The level selector's badge is
 * tested on its own, by points near the button's edges.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// Marks that must never look alike, told apart by their form and not only their colour: the keyboard's
/// cursor, a hint's glow, and the selector's next level beside the focus ring the desktop draws round a button.
/// </summary>
public sealed class MarkFormTests
{
    /// <summary>A mark's shapes on a tile, in the tile's own units about its centre.</summary>
    private sealed record Piece(Rect Area, float Ring, Rgba Colour)
    {
        public bool Covers(Vec2 p)
        {
            if (!Area.Contains(p)) return false;
            // Distance from the point to the nearest side of the rectangle.
            var inward = MathF.Min(MathF.Min(p.x - Area.x, Area.Right - p.x), MathF.Min(p.y - Area.y, Area.Bottom - p.y));
            // A ring of zero, or one at least half the shorter side, leaves no hole and counts as
            // filled. Otherwise only the band along the sides is painted: in a 1 by 1 area with a
            // ring of 0.1, a point 0.05 from a side is covered and the centre is not.
            return Ring <= 0 || Ring >= MathF.Min(Area.width, Area.height) / 2 || inward <= Ring;
        }
    }

    private static List<Piece> Pieces(SceneObject mark, SceneObject tile)
    {
        // Dividing by the tile's scale makes the result independent of board size: a shape of side
        // 1 at scale 0.2 on a tile of scale 0.8 is 0.25 wide.
        var k = tile.Scale.x;
        var pieces = new List<Piece>();
        foreach (var o in Tree(mark))
        {
            if (o.Get<WorldShape>() is not { } shape) continue;
            var w = shape.Side * MathF.Abs(o.Scale.x) / k;
            var h = shape.Side * MathF.Abs(o.Scale.y) / k;
            var c = new Vec2((o.Position.x - tile.Position.x) / k, (o.Position.y - tile.Position.y) / k);
            pieces.Add(new Piece(new Rect(c.x - w / 2, c.y - h / 2, w, h), shape.OutlineWidth * MathF.Abs(o.Scale.x) / k, shape.Colour));
        }
        return pieces;
    }

    /// <summary>
    /// Parents come before their children, and the glow's layers are later composed in this order.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject o) => o.Children.SelectMany(Tree).Prepend(o);

    private static readonly Vec2[] SideMiddles = [new(0.5f, 0), new(-0.5f, 0), new(0, 0.5f), new(0, -0.5f)];
    private static readonly Vec2[] Corners = [new(0.49f, 0.49f), new(-0.49f, 0.49f), new(0.49f, -0.49f), new(-0.49f, -0.49f)];

    [Fact]
    public void The_cursor_is_brackets_at_the_corners_and_a_hint_a_glow_under_the_letter_that_keeps_it_readable()
    {
        using var screen = new PlayScreen();
        var cursor = screen.Game.Find<BoardCursor>();
        var tile = WordGrid.Instance!.GetTileAtPosition(cursor.Cell)!;

        var brackets = Pieces(cursor.cursorObject!, tile.Object);
        Assert.All(Corners, p => Assert.Contains(brackets, b => b.Covers(p)));
        Assert.All(SideMiddles, p => Assert.DoesNotContain(brackets, b => b.Covers(p)));
        Assert.DoesNotContain(brackets, b => b.Covers(Vec2.Zero));

        var glow = Pieces(tile.hintMark!, tile.Object);
        Assert.Contains(glow, g => g.Covers(Vec2.Zero));
        Assert.All(Corners, p => Assert.DoesNotContain(glow, g => g.Covers(p)));
        Assert.All(SideMiddles, p => Assert.DoesNotContain(glow, g => g.Covers(p)));

        // What the letter stands on where the glow is thickest, composed over the tile.
        var ground = Palette.Tile;
        // Each layer is blended over the result of the ones before it, so ground ends as the
        // colour directly behind the letter.
        foreach (var g in glow.Where(g => g.Covers(Vec2.Zero))) ground = Over(g.Colour, ground);
        // 4.5 to 1 is the WCAG minimum for normal text.
        Assert.True(Contrast(Palette.TileLetter, ground) >= 4.5f, $"a hinted letter reads at {Contrast(Palette.TileLetter, ground):0.00} : 1");
        Assert.NotEqual(Palette.Tile, ground);
    }

    [Fact]
    public void The_next_level_wears_a_play_next_badge_that_leaves_the_button_s_sides_to_the_focus_ring()
    {
        using var game = new TestGame().StartGameScene();
        // Set before the selector opens, so that level 2 is the one marked as next.
        game.Assets!.PlayerStats.maxLevelReached = 2;
        game.Player.Click(game.Button("LevelsButton"));
        var next = game.Find<LevelSelector>().levelUIs.Single(b => b.IsMarkedNext);
        Assert.Equal("2", next.levelText!.Text);

        var mark = next.nextLevelMark!;
        Assert.Contains("Play next", Tree(mark).Select(o => o.Get<TextWidget>()?.Text));
        var button = next.Object.Get<UiBox>()!.Rect;
        var badge = mark.Get<UiBox>()!.Rect;
        // Probes 4 units inside the left, right and bottom edges; a badge that reaches any of them
        // would start to outline the button.
        Assert.False(badge.Contains(new Vec2(button.x + 4, button.Centre.y)) || badge.Contains(new Vec2(button.Right - 4, button.Centre.y))
            || badge.Contains(new Vec2(button.Centre.x, button.Bottom - 4)), "the mark frames the button as the focus ring does");
    }

    /// <summary>
    /// Weights each channel by the top colour's alpha: 1 at alpha 0.25 over 0.2 gives 0.25 + 0.15 =
    /// 0.4.
    /// </summary>
    private static Rgba Over(Rgba top, Rgba under) => new(
        top.r * top.a + under.r * (1 - top.a), top.g * top.a + under.g * (1 - top.a), top.b * top.a + under.b * (1 - top.a));

    /// <summary>
    /// The lighter colour goes on top, so argument order does not matter; the ratio runs from 1 for
    /// equal colours to 21 for black on white.
    /// </summary>
    private static float Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Rgba c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1, since luminance weights apply to linear
    /// light.
    /// </summary>
    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
