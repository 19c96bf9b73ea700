using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>Letters stay readable on every colour a found word's line can take, with the board's own tile and letter.</summary>
[Collection(HeadlessGame.Name)]
public sealed class LetterInkTests
{
    private static readonly HeadlessBoard Board = HeadlessBoard.For(7);
    private static readonly Color Letter = SceneCollector.ToColor(Board.LetterColour);
    private static readonly Color Tile = SceneCollector.ToColor(Board.TileColour);

    [Theory]
    [InlineData(255, 255, 0, "dark")] // yellow
    [InlineData(0, 255, 255, "dark")] // cyan
    [InlineData(230, 230, 250, "dark")] // lavender
    [InlineData(255, 165, 0, "dark")] // orange
    [InlineData(0, 0, 128, "own")] // navy
    [InlineData(128, 0, 0, "own")] // maroon
    [InlineData(128, 128, 0, "white")] // olive
    [InlineData(255, 0, 0, "white")] // red
    public void A_letter_keeps_its_colour_while_it_reads_and_else_takes_white_or_dark_ink(byte r, byte g, byte b, string expected)
    {
        var line = new Color(r, g, b, (byte)204); // the translucent line material
        var ink = LetterInk.On(Letter, line, Tile);
        var white = new Color((byte)255, (byte)255, (byte)255, (byte)255);
        Assert.Equal(expected switch { "dark" => LetterInk.Dark, "white" => white, _ => Letter }, ink);
    }

    [Fact]
    public void On_every_line_colour_a_letter_reads_at_four_and_a_half_to_one_at_least()
    {
        foreach (var c in UtilityClass.Colors)
        {
            var line = SceneCollector.ToColor(c with { a = 0.8f });
            var under = LetterInk.Over(line, Tile);
            var contrast = LetterInk.Contrast(LetterInk.On(Letter, line, Tile), under);
            Assert.True(contrast >= 4.5f, $"{c}: {contrast:F2}");
        }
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
