using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The pad's stick and held directions as the presses the host gets.</summary>
public sealed class PadInputTests
{
    [Theory]
    [InlineData(0f, 0f, PadButton.None)]
    [InlineData(0.3f, -0.3f, PadButton.None)] // a stick resting a little off its middle
    [InlineData(1f, 0f, PadButton.StickRight)]
    [InlineData(-1f, 0f, PadButton.StickLeft)]
    [InlineData(0f, -1f, PadButton.StickUp)] // pads report up as negative
    [InlineData(0f, 1f, PadButton.StickDown)]
    [InlineData(0.7f, -0.7f, PadButton.StickUpRight)]
    [InlineData(-0.7f, -0.7f, PadButton.StickUpLeft)]
    [InlineData(0.7f, 0.7f, PadButton.StickDownRight)]
    [InlineData(-0.7f, 0.7f, PadButton.StickDownLeft)]
    [InlineData(0.9f, -0.3f, PadButton.StickRight)] // 18 degrees: still right
    [InlineData(0.8f, -0.5f, PadButton.StickUpRight)] // 32 degrees: nearer the diagonal
    [InlineData(-0.95f, 0.1f, PadButton.StickLeft)] // either side of the wrap-around
    [InlineData(-0.95f, -0.1f, PadButton.StickLeft)]
    public void The_stick_s_angle_picks_one_of_eight_directions_past_the_dead_zone(float x, float y, PadButton expected) =>
        Assert.Equal(expected, StickDirection.Of(x, y));

    [Fact]
    public void A_held_direction_fires_at_once_then_after_a_pause_at_a_steady_pace_and_a_new_one_starts_over()
    {
        var repeat = new HeldRepeat();
        var fired = new List<double>();
        void Run(PadButton held, double from, double to)
        {
            for (var t = from; t < to - 1e-9; t += 0.01)
                if (repeat.Update(held, t)) fired.Add(Math.Round(t, 2));
        }
        Run(PadButton.DPadRight, 0, 0.6);
        Assert.Equal([0, 0.35, 0.45, 0.55], fired);

        fired.Clear();
        Run(PadButton.StickUpRight, 0.6, 0.7); // turned: at once, and the pause again
        Run(PadButton.None, 0.7, 1.5);
        Assert.Equal([0.6], fired);

        fired.Clear();
        Assert.True(repeat.Update(PadButton.DPadDown, 2));
        Assert.True(repeat.Update(PadButton.DPadDown, 9)); // a stalled frame fires once ...
        Assert.False(repeat.Update(PadButton.DPadDown, 9.02)); // ... not a burst
    }

    [Fact]
    public void The_right_stick_turns_whole_notches_at_a_pace_set_by_its_lean_and_nothing_inside_the_dead_zone()
    {
        int Turned(float y, float seconds)
        {
            var scroll = new StickScroll();
            var notches = 0;
            for (var t = 0f; t < seconds; t += 1 / 60f) notches += scroll.Update(y, 1 / 60f);
            return notches;
        }
        Assert.Equal(0, Turned(0.4f, 2));
        Assert.Equal(8, Turned(-1, 1.01f)); // leant up all the way: up, at the full pace
        Assert.Equal(-4, Turned(0.5f, 1.01f)); // half way down: half the pace
        var one = new StickScroll();
        Assert.Equal(0, one.Update(1, 1 / 60f)); // never a notch a frame
    }
}
