namespace Quorvane.Desktop.Tests;

/// <summary>The icons the package installs: one for each size a menu asks for, drawn whole on a clear ground.</summary>
public sealed class IconFileTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "icons", "hicolor");

    [Theory]
    [InlineData(16)]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void An_icon_fills_its_folders_size_with_the_card_and_leaves_the_corners_clear(int size)
    {
        var png = Png.Read(Path.Combine(Root, $"{size}x{size}", "apps", "quorvane.png"));

        Assert.Equal((size, size), (png.Width, png.Height));
        var last = size - 1;
        Assert.Equal([0, 0, 0, 0], new[] { png.Alpha(0, 0), png.Alpha(last, 0), png.Alpha(0, last), png.Alpha(last, last) });
        // The card, its tiles and the word's line are solid: a fill lost in drawing leaves only its edges.
        var half = size / 2;
        var quarter = size / 4;
        Assert.Equal([255, 255, 255], new[] { png.Alpha(half, half), png.Alpha(quarter, 3 * quarter), png.Alpha(half, size / 10) });
    }

    [Fact]
    public void The_line_of_the_found_word_crosses_the_icon()
    {
        var png = Png.Read(Path.Combine(Root, "256x256", "apps", "quorvane.png"));

        // The line's orange between the corner letters, off the tiles' ground and the card's.
        var (r, g, b) = png[170, 86];
        Assert.True(r > 200 && g is > 120 and < 200 && b < 80, $"({r}, {g}, {b}) is not the line's orange");
    }
}
