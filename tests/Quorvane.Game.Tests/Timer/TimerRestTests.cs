using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// The game screen at rest sleeps from one change of the countdown to the next: its bar's next pixel, its
/// next second, a star, the warning, the end. Nothing shown changes before that moment, and every event
/// comes within a frame of its moment, as in a loop stepping every frame.
/// </summary>
public sealed class TimerRestTests
{
    private const float Frame = 1f / 60;

    private static PlayScreen Screen()
    {
        var record = Levels.Of(Difficulty.Easy, "CAT");
        (record.timeForLevel, record.firstStarFallTime, record.secondStarFallTime, record.thirdStarFallTime) = (100, 70, 50, 30);
        var preferences = new MemoryPreferences();
        preferences.WriteInt(FirstLevelGuide.GuideShownKey, 1);
        var screen = new PlayScreen(Levels.Store(record), preferences: preferences);
        screen.Game.Host.SetWindowSize(540, 960); // the bar's pixels as a window of that size has them
        screen.Player.Run(2); // the board's opening motion and the banner's loading are over
        return screen;
    }

    /// <summary>A step as the window takes it: past the rest when there is one, else a frame.</summary>
    private static float NextStep(HostRuntime host)
    {
        var rest = host.SecondsAtRest();
        return rest > Frame ? (float)Math.Min(rest + 0.0005, 1) : Frame;
    }

    [Fact]
    public void Nothing_shown_changes_before_the_due_time_and_something_does_at_it()
    {
        using var screen = Screen();
        var host = screen.Game.Host;
        var rests = 0;
        while (rests < 40)
        {
            var rest = host.SecondsAtRest();
            if (rest <= Frame)
            {
                host.Step(Frame);
                continue;
            }
            rests++;
            Assert.True(rest <= 1, $"rested {rest} s: the clock's second is never further away");
            var changes = screen.Game.Scene.Changes;
            host.Step((float)rest - 0.001f);
            Assert.Equal(changes, screen.Game.Scene.Changes);
            host.Step(0.0015f);
            Assert.NotEqual(changes, screen.Game.Scene.Changes);
        }
    }

    [Fact]
    public void Resting_between_changes_drops_the_stars_and_ends_the_countdown_at_their_moments()
    {
        using var screen = Screen();
        var host = screen.Game.Host;
        var log = new List<(string What, double At)>();
        var started = screen.Clock.SceneTime;
        double Elapsed() => screen.Clock.SceneTime - started;
        GameEvents.OnStarDropped.Subscribe(s => log.Add((s.ToString(), Elapsed())));
        GameEvents.PlayTimeUpFX.Subscribe(() => log.Add(("warning", Elapsed())));
        GameEvents.OnTimeup.Subscribe(() => log.Add(("timeup", Elapsed())));
        var remainingAtStart = screen.Timer.RemainingTime;
        var steps = 0;
        while (!log.Exists(e => e.What == "timeup") && steps++ < 10000) host.Step(NextStep(host));

        (string, double)[] expected = [("FirstStarDropped", 30), ("SecondStarDropped", 50), ("ThirdStarDropped", 70), ("warning", 95), ("timeup", 100)];
        Assert.Equal(expected.Select(e => e.Item1), log.Select(e => e.What));
        foreach (var ((_, at), (_, came)) in expected.Zip(log))
            Assert.InRange(came, at - (100 - remainingAtStart), at - (100 - remainingAtStart) + Frame + 0.001); // never later than a frame
        Assert.True(steps < 100 * 60 / 4, $"{steps} steps for 100 s: the countdown did not let the loop rest");
    }
}
