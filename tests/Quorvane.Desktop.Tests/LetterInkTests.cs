using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>Letters stay readable on every colour a found word's line can take.</summary>
public sealed class LetterInkTests
{
    private static readonly Color Letter = new(0xDC, 0xE3, 0xF5, 255);
    private static readonly Color Tile = new(0x2C, 0x37, 0x60, 255);

    [Theory]
    [InlineData(255, 255, 0, true)] // yellow
    [InlineData(0, 255, 255, true)] // cyan
    [InlineData(230, 230, 250, true)] // lavender
    [InlineData(255, 165, 0, true)] // orange
    [InlineData(0, 0, 128, false)] // navy
    [InlineData(128, 0, 0, false)] // maroon
    [InlineData(128, 0, 128, false)] // purple
    public void A_pale_line_turns_its_letters_dark_and_a_deep_one_keeps_them_light(byte r, byte g, byte b, bool dark)
    {
        var line = new Color(r, g, b, (byte)204); // the translucent line material
        var ink = LetterInk.On(Letter, line, Tile);
        Assert.Equal(dark ? LetterInk.Dark : Letter, ink);
    }

    [Fact]
    public void Every_line_colour_leaves_its_letters_at_least_as_readable_as_before()
    {
        foreach (var c in UtilityClass.Colors)
        {
            var line = SceneCollector.ToColor(c with { a = 0.8f });
            var under = LetterInk.Over(line, Tile);
            var ink = LetterInk.On(Letter, line, Tile);
            Assert.True(LetterInk.Contrast(ink, under) >= MathF.Min(4.5f, LetterInk.Contrast(Letter, under)), $"{c}");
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
