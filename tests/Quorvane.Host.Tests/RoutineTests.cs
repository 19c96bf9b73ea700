/*
 * Checks when routines resume, how their waits follow scaled time, and when they end. WithRoutine
 * hands a body to a Probe, which starts it in its first frame, so nothing runs until the host is
 * stepped. Bodies log through the same _log as the probe's own life calls, which shows where in a
 * frame each resume falls.
 */
namespace Quorvane.Host.Tests;

public sealed class RoutineTests
{
    private readonly List<string> _log = [];

    private HostRuntime WithRoutine(Func<Probe, IEnumerator<Wait>> body) =>
        Hosts.WithScene(s => s.CreateObject("R").Attach(new Probe("r", _log) { RoutineOnFirstFrame = body }));

    /// <summary>
    /// Waits after every step including the last, so "done" comes one wait after the final step.
    /// </summary>
    private static IEnumerator<Wait> Steps(Probe p, int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            p.Log($"step{i}");
            yield return Wait.Seconds(seconds);
        }
        p.Log("done");
    }

    /// <summary>
    /// The first frame runs step0, then five waits follow. A wait of 0.02 or 0.005 costs one frame
    /// each, giving 1 + 5 = 6. A wait of 0.05 needs three frames of 0.02, giving 1 + 5 * 3 = 16;
    /// the surplus 0.01 is not carried into the next wait.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.02f, 6)]
    [InlineData(0.005f, 0.02f, 6)]
    [InlineData(0.05f, 0.02f, 16)]
    public void A_scaled_wait_resumes_at_most_once_a_frame_and_costs_at_least_one(float wait, float frame, int framesForFiveSteps)
    {
        var host = WithRoutine(p => Steps(p, 5, wait));
        var frames = 0;
        // The cap of 100 turns a routine that never finishes into a failed assertion instead of an
        // endless loop.
        while (!_log.Contains("r.done") && frames < 100) { host.Step(frame); frames++; }
        Assert.Equal(framesForFiveSteps, frames);
    }

    /// <summary>
    /// Its routine never ends by itself, so a drop in the scene's count can only come from Stop.
    /// </summary>
    private sealed class Keeper : Component
    {
        public Routine? Running { get; private set; }

        protected internal override void BeforeFirstFrame() => Running = StartRoutine(Forever());

        private static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_stopped_routine_is_let_go_at_the_end_of_its_frame()
    {
        Keeper? keeper = null;
        var host = Hosts.WithScene(s => keeper = s.CreateObject("K").Attach(new Keeper()));
        host.Step(0.1f);
        Assert.Equal(1, host.Scene!.Routines.Count);

        keeper!.Running!.Stop();
        host.Step(0.1f);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void A_scaled_wait_stands_still_at_time_scale_zero()
    {
        var host = WithRoutine(p => Steps(p, 1, 0.1f));
        // Starts the wait at scene time 0.05, so it is due at 0.15. The 50 frames at scale 0 add
        // nothing, the next brings 0.10 and the last 0.15.
        host.Step(0.05f);
        host.Clock.TimeScale = 0;
        for (var i = 0; i < 50; i++) host.Step(0.05f);
        Assert.DoesNotContain("r.done", _log);
        host.Clock.TimeScale = 1;
        host.Step(0.05f);
        Assert.DoesNotContain("r.done", _log);
        host.Step(0.05f);
        Assert.Contains("r.done", _log);
        Assert.Equal(0.15f, host.Clock.SceneTime, 4);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_frame_and_a_next_frame_wait_in_the_next()
    {
        IEnumerator<Wait> Body(Probe p)
        {
            p.Log("start");
            yield return Wait.EndOfFrame;
            p.Log("end-of-frame");
            // Asked for at the end of a frame, this wait resumes at the end of the following one,
            // not at once.
            yield return Wait.EndOfFrame;
            p.Log("end-of-next-frame");
            yield return Wait.NextFrame;
            p.Log("next");
        }
        var host = WithRoutine(Body);
        host.Step(0.1f);
        // Skips created and enabled. The body starts ahead of "r.frame" because the probe launches
        // it before its first frame.
        Assert.Equal(["r.first", "r.start", "r.frame", "r.end-of-frame"], _log.Skip(2));
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.Equal(["r.frame", "r.end-of-next-frame", "r.frame", "r.next"], _log.Skip(6));
    }

    [Fact]
    public void A_routine_dies_with_its_component_and_starting_one_again_keeps_the_first()
    {
        Probe? probe = null;
        var host = Hosts.WithScene(s => probe = s.CreateObject("R").Attach(new Probe("r", _log)));
        host.Step(0.1f);
        probe!.StartRoutine(Steps(probe, 3, 0.1f));
        probe.StartRoutine(Steps(probe, 3, 0.1f));
        host.Step(0.1f);
        Assert.Equal(2, _log.Count(l => l == "r.step1"));
        // Disabling ends both routines for good: enabling again does not revive them, so step2 is
        // never reached.
        probe.Enabled = false;
        host.Step(0.5f);
        probe.Enabled = true;
        host.Step(0.5f);
        Assert.DoesNotContain("r.step2", _log);
        probe.Enabled = false;
        // On a disabled component the call still returns a routine, one that is already done.
        Assert.True(probe.StartRoutine(Steps(probe, 1, 0)).IsDone);
    }
}
