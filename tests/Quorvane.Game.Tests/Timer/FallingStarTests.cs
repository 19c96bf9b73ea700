/*
 * Drives a play screen through star drops and checks the single star object that falls for them:
 * where it starts, how it spins and when it hides. Each test sets two drop times through Screen,
 * which stops with 70 s left, then picks frame lengths so that the drops fall in one frame, in
 * neighbouring frames or around a pause. Positions are compared with the time bar's markers after
 * conversion from canvas to world space.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The one falling star: where it starts, how it spins, and when it hides.</summary>
public sealed class FallingStarTests
{
    /// <summary>
    /// A star drops once the time left is strictly below its time. With first at 70, the thirty
    /// one-second frames here end just short of the first drop.
    /// </summary>
    private static PlayScreen Screen(float first, float second, IRandomSource? random = null)
    {
        var record = Levels.Of(Difficulty.Easy, "CAT");
        record.firstStarFallTime = first;
        record.secondStarFallTime = second;
        var screen = new PlayScreen(Levels.Store(record), random: random);
        screen.RestartCountdown(1f);
        screen.Player.Step(30); // 70 s remain: no star down yet
        return screen;
    }

    private static float WorldXOfMarker(PlayScreen screen, string marker) =>
        screen.Game.Scene.View!.CanvasToWorld(screen.Object($"TimeBar/Slider/{marker}").Get<UiBox>()!.Rect.Centre).x;

    private static SceneObject Star(PlayScreen screen) => screen.FallingStar.Object;

    [Fact]
    public void Two_stars_dropping_in_one_frame_send_the_one_star_from_the_second_marker()
    {
        using var screen = Screen(first: 70, second: 60);

        // Host.Step takes the length of a single frame, while Player.Step takes a count of frames.
        // This one jumps from 70 s to 55 s left, passing below both 70 and 60.
        screen.Player.Host.Step(15);

        Assert.True(Star(screen).ShownSelf);
        Assert.Equal(WorldXOfMarker(screen, "TwoStarMarker"), Star(screen).Position.x, 4);
        Assert.NotEqual(WorldXOfMarker(screen, "ThreeStarMarker"), Star(screen).Position.x, 2);
    }

    [Fact]
    public void A_star_dropping_while_the_star_still_falls_adds_no_spin_and_does_not_lengthen_its_fall()
    {
        var random = new RecordingRandom();
        using var screen = Screen(first: 70, second: 69, random);
        var body = screen.FallingStar.rigidbody!;
        // Any draw made while the screen was built would otherwise be counted in the check below.
        random.Draws.Clear();
        screen.Player.Step(); // 69 s remain: the first star drops
        var spin = body.TurnRate;

        screen.Player.Step(); // the second
        Assert.Equal(WorldXOfMarker(screen, "TwoStarMarker"), Star(screen).Position.x, 4);
        Assert.NotEqual(0f, spin);
        // One frame of one second has damped the spin, dividing it by 1 + damping × 1 s. A second
        // push would break this equality.
        Assert.Equal(spin / (1f + body.TurnDamping), body.TurnRate, tolerance: 1e-3);
        Assert.Equal([(-15, 15)], random.Draws.Select(d => (d.Min, d.Max))); // one spin, from -15 up to 14

        screen.Player.Step(); // two seconds after the first drop
        // Had the second drop restarted the two seconds, the star would still show here.
        Assert.False(Star(screen).ShownSelf);
    }

    [Fact]
    public void The_star_hides_after_two_seconds_of_game_time_and_comes_back_at_rest()
    {
        using var screen = Screen(first: 70, second: 50);
        screen.Player.FrameTime = 0.25f;
        screen.Player.Step(); // the first star drops
        Assert.True(Star(screen).ShownSelf);

        screen.Player.Run(1f);
        screen.Click("TopBar/PauseButton");
        // Five paused seconds are longer than the whole fall, so a timer that ignored the pause
        // would have hidden the star by now.
        screen.Player.Run(5f);
        Assert.True(Star(screen).ShownSelf);
        screen.Click("PausePanel/ResumeButton");
        screen.Player.Run(0.25f); // 1 s, the half second of the pause click, and this
        Assert.True(Star(screen).ShownSelf);
        screen.Player.Run(0.25f);

        Assert.False(Star(screen).ShownSelf);
        // Spin and speed are cleared on hiding, so the next fall takes over no motion from this
        // one.
        Assert.Equal(0f, screen.FallingStar.rigidbody!.TurnRate);
        Assert.Equal(Vec2.Zero, screen.FallingStar.rigidbody.Velocity);
    }
}
