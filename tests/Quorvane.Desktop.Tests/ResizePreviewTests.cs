namespace Quorvane.Desktop.Tests;

/// <summary>Which new sizes a resized window shows stretched from its last exact frame, and which it draws exactly at once.</summary>
public sealed class ResizePreviewTests
{
    [Theory]
    [InlineData(540, 960, 594, 1032, true)] // an edge dragged a little
    [InlineData(540, 960, 500, 900, true)] // smaller
    [InlineData(540, 960, 675, 1200, true)] // a quarter larger each way
    [InlineData(540, 960, 700, 1260, false)] // past a quarter
    [InlineData(540, 960, 600, 960, false)] // one side alone: the frame would look squeezed
    [InlineData(1280, 720, 1240, 700, true)]
    [InlineData(1000, 860, 1060, 880, false)] // tall to wide: another arrangement
    public void A_size_near_the_last_exact_frame_of_the_same_shape_is_stretched(int fromWidth, int fromHeight, int width, int height, bool stretched)
    {
        using var preview = new ResizePreview();

        Assert.Equal(stretched, preview.Fits(fromWidth, fromHeight, width, height));
    }
}
