using System.Globalization;

namespace Quorvane.Desktop.Tests;

/// <summary>How damaged rectangles add up: merged when near, clipped to the canvas, the whole canvas when large.</summary>
public sealed class DamageTests
{
    private static readonly RectF Canvas = new(0, 0, 1000, 2000);

    /// <summary>Rectangles as "x y w h" separated by "|"; the result sorted the same way, or "whole".</summary>
    [Theory]
    [InlineData("10 10 100 100 | 400 400 50 50", "10 10 100 100 | 400 400 50 50")] // far apart: two
    [InlineData("10 10 100 100 | 120 10 100 100", "10 10 210 100")] // within the merge gap: one
    [InlineData("10 10 100 100 | 120 10 100 100 | 240 10 100 100", "10 10 330 100")] // a merge that grows swallows the next
    [InlineData("0.4 0.6 10 10", "0 0 11 11")] // out to whole pixels
    [InlineData("-50 -50 100 100 | 2000 0 10 10", "0 0 50 50")] // clipped, and what lies outside is dropped
    [InlineData("0 0 1000 1000", "whole")] // half the canvas
    [InlineData("0 0 10 10 | 0 200 10 10 | 0 400 10 10 | 0 600 10 10 | 0 800 10 10 | 0 1000 10 10 | 0 1200 10 10 | 0 1400 10 10 | 0 1600 10 10",
        "0 0 10 1610")] // past eight: their union
    public void Rectangles_add_up(string added, string expected)
    {
        var damage = new Damage(Canvas);
        foreach (var r in Parse(added)) damage.Add(r);

        if (expected == "whole")
        {
            Assert.True(damage.IsWhole);
            Assert.Equal([Canvas], damage.Rects.ToArray());
            return;
        }
        Assert.False(damage.IsWhole);
        Assert.Equal(Parse(expected), damage.Rects.ToArray().OrderBy(r => r.Y).ThenBy(r => r.X));
    }

    [Fact]
    public void Whole_ignores_what_comes_after_and_clear_starts_again()
    {
        var damage = new Damage(Canvas);
        damage.AddWhole();
        damage.Add(new RectF(5, 5, 10, 10));
        Assert.Equal([Canvas], damage.Rects.ToArray());

        damage.Clear();
        damage.Add(new RectF(5, 5, 10, 10));
        Assert.False(damage.IsWhole);
        Assert.Equal([new RectF(5, 5, 10, 10)], damage.Rects.ToArray());
    }

    private static RectF[] Parse(string rects) =>
    [
        .. rects.Split('|').Select(r => r.Trim().Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray())
            .Select(v => new RectF(v[0], v[1], v[2], v[3])),
    ];
}
