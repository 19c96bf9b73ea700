/*
 * Checks how a bar's fill follows its slider's value by setting the value in a built scene and
 * reading the fill's high anchor back. Both tests share Build, which fixes the window at 540 x 960
 * so that the bar spans 370 window pixels, the number that the expected anchors and the redraw
 * limit rest on.
 */
namespace Quorvane.Host.Tests;

/// <summary>A bar's fill, whose end moves by whole window pixels so that a slowly running value redraws rarely.</summary>
public sealed class SliderWidgetTests
{
    private const float BarWidth = 740; // reference pixels: 370 window pixels at 540 x 960

    private static (HostRuntime Host, SliderWidget Slider, UiBox Fill) Build()
    {
        SliderWidget slider = null!;
        UiBox fill = null!;
        var host = Hosts.WithScene(s =>
        {
            var bar = s.CreateObject("Bar");
            bar.Attach<UiBox>().At(0.5f, 0.5f, BarWidth, 44);
            fill = bar.CreateChild("Fill").Attach<UiBox>().Fill();
            slider = bar.Attach(new SliderWidget { Fill = fill });
        });
        host.SetWindowSize(540, 960);
        host.Step(0.016f);
        return (host, slider, fill);
    }

    [Fact]
    public void A_clock_running_down_moves_the_fill_a_pixel_at_a_time_and_never_behind_it()
    {
        var (host, slider, fill) = Build();
        var pixels = BarWidth * host.PixelsPerReference;
        var before = host.Scene!.Changes;
        const int Frames = 6000;
        for (var i = Frames; i >= 0; i--)
        {
            slider.Value = (float)i / Frames;
            var drawn = fill.HighAnchor.x * pixels;
            Assert.Equal(MathF.Round(drawn), drawn, 3);
            // The end may lead the value by up to a pixel but not trail it: at 8/6000 the value
            // stands at 0.49 pixel, so the fill must end at pixel 1.
            Assert.InRange(drawn - slider.Value * pixels, -1e-3f, 1 + 1e-3f);
        }
        // 6001 values may change the scene at most 371 times, and at least one change shows that
        // the fill moved.
        Assert.InRange(host.Scene.Changes - before, 1, (long)pixels + 1);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1e-5f, 1f / 370)] // any time left shows a pixel of fill
    [InlineData(-3f, 0f)]
    [InlineData(2f, 1f)]
    public void The_ends_stay_exact_and_a_sliver_of_value_shows(float value, float anchor)
    {
        var (_, slider, fill) = Build();
        slider.Value = value;
        Assert.Equal(anchor, fill.HighAnchor.x, 5);
    }
}
