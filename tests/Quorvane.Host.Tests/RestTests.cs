/*
 * Checks host.SecondsAtRest against scenes whose next change is known. Stepped builds a scene and
 * runs one frame, so that routines begun on a first frame are already waiting when the rest is
 * read. Ticker supplies the adjustable part: a fixed Due, a routine, or both, with Waiting parking
 * that routine on one kind of wait. An answer of 0 means the next frame is needed at once, and
 * positive infinity means nothing is due.
 */
namespace Quorvane.Host.Tests;

/// <summary>
/// A scene at rest says how long the loop may sleep: the soonest change anything in it says is due, and no
/// rest at all while something cannot say, works every frame, or input is held or waiting.
/// </summary>
public sealed class RestTests
{
    private const float Frame = 1f / 60;

    /// <summary>An every-frame component that says when it next changes, and can start a routine on its first frame.</summary>
    private sealed class Ticker : Component, IRunsEveryFrame, IKnowsNextChange
    {
        /// <summary>
        /// Infinity by default, so a Ticker given just a routine leaves that routine's wait as the
        /// sole thing due. The value is not counted down by stepping.
        /// </summary>
        public double Due { get; set; } = double.PositiveInfinity;

        public Func<IEnumerator<Wait>>? Routine { get; init; }

        protected internal override void BeforeFirstFrame()
        {
            if (Routine != null) StartRoutine(Routine());
        }

        /// <summary>
        /// Does no work, yet the interface marks the component as running every frame;
        /// SecondsToNextChange is what allows the host to rest all the same.
        /// </summary>
        public void EveryFrame() { }

        public double SecondsToNextChange() => Due;
    }

    /// <summary>
    /// Yields the same wait each time it is resumed and does not end, so the routine is still
    /// waiting however many frames a test steps.
    /// </summary>
    private static IEnumerator<Wait> Waiting(Wait wait)
    {
        while (true) yield return wait;
    }

    /// <summary>
    /// Without the step, BeforeFirstFrame would not have run and no routine would be waiting yet.
    /// </summary>
    private static HostRuntime Stepped(Action<Scene> build)
    {
        var host = Hosts.WithScene(build);
        host.Step(Frame);
        return host;
    }

    [Fact]
    public void A_timed_wait_is_due_in_real_seconds_at_the_time_scale_and_never_while_it_stands_still()
    {
        var host = Stepped(s => s.CreateObject("T").Attach(new Ticker { Routine = () => Waiting(Wait.Seconds(2)) }));
        // The full 2 seconds remain: the frame that started the routine is not taken off its wait.
        Assert.Equal(2, host.SecondsAtRest(), 5);
        host.Step(0.5f);
        Assert.Equal(1.5, host.SecondsAtRest(), 5);
        host.Clock.TimeScale = 0.5f;
        // The 1.5 scaled seconds left take 1.5 / 0.5 = 3 real seconds. The new scale shows at
        // once, without a step.
        Assert.Equal(3, host.SecondsAtRest(), 5);
        host.Clock.TimeScale = 0;
        Assert.Equal(double.PositiveInfinity, host.SecondsAtRest());
    }

    [Fact]
    public void The_soonest_change_wins_and_a_resting_machine_or_a_still_timer_adds_none()
    {
        var host = Stepped(s =>
        {
            // Two answers from one component: its own 3 and its routine's 2. Both must lose to B's
            // 1.25.
            s.CreateObject("A").Attach(new Ticker { Due = 3, Routine = () => Waiting(Wait.Seconds(2)) });
            s.CreateObject("B").Attach(new Ticker { Due = 1.25 });
            s.CreateObject("M").Attach(new AnimationMachine { Graph = new AnimGraph().State(new AnimState("Shown", 0.1f).Key(0).Key(0.1f, scale: 2)) });
        });
        Assert.Equal(0, host.SecondsAtRest()); // the machine is still moving to its held look
        // Twelve frames are 0.2 seconds, past the 0.1 second state, so the machine has come to
        // rest. A's routine still has about 1.8 seconds, and B's fixed 1.25 remains the soonest.
        for (var i = 0; i < 12; i++) host.Step(Frame);
        Assert.Equal(1.25, host.SecondsAtRest(), 5);
    }

    /// <summary>
    /// Each label is matched word for word by a case in the test's switch. A label without a case
    /// would leave Calm alone in the scene, and its 5 would fail the assertion of 0.
    /// </summary>
    public static TheoryData<string> Restless => ["an every-frame component that does not say", "one that works every frame",
        "a routine waiting for the next frame", "a routine waiting for the frame's end", "a machine that loops", "a body"];

    [Theory]
    [MemberData(nameof(Restless))]
    public void What_cannot_say_or_works_every_frame_keeps_the_loop_stepping(string what)
    {
        var host = Stepped(s =>
        {
            // Gives the scene a finite rest of 5, so a 0 can come only from what is put on X.
            s.CreateObject("Calm").Attach(new Ticker { Due = 5 });
            var o = s.CreateObject("X");
            switch (what)
            {
                // Probe runs every frame but does not implement IKnowsNextChange, so the host has
                // no answer to rely on.
                case "an every-frame component that does not say": o.Attach(new Probe("p", [])); break;
                case "one that works every frame": o.Attach(new Ticker { Due = 0 }); break;
                case "a routine waiting for the next frame": o.Attach(new Ticker { Routine = () => Waiting(Wait.NextFrame) }); break;
                case "a routine waiting for the frame's end": o.Attach(new Ticker { Routine = () => Waiting(Wait.EndOfFrame) }); break;
                case "a machine that loops": o.Attach(new AnimationMachine { Graph = new AnimGraph().State(new AnimState("Spin", 1) { Loops = true }.Key(0).Key(1, rotation: 360)) }); break;
                case "a body": o.Attach<PhysicsBody>(); break;
            }
        });
        // A whole second of frames shows that the restlessness lasts, and is not just the first
        // frames settling.
        for (var i = 0; i < 60; i++) host.Step(Frame);
        Assert.Equal(0, host.SecondsAtRest());
    }

    [Fact]
    public void Input_waiting_or_held_ends_the_rest_and_it_comes_back_on_release()
    {
        var host = Stepped(s => s.CreateObject("T").Attach(new Ticker { Due = 5 }));
        Assert.Equal(5, host.SecondsAtRest());

        host.Input.Queue(new PointerEvent(PointerEventKind.Press, new Vec2(10, 10)));
        // A queued event counts before any step has handled it; otherwise the loop could sleep on
        // a press.
        Assert.Equal(0, host.SecondsAtRest());
        host.Step(Frame);
        Assert.Equal(0, host.SecondsAtRest()); // held: a drag aims every frame
        host.Input.Queue(new PointerEvent(PointerEventKind.Release, new Vec2(10, 10)));
        host.Step(Frame);
        // The release ends the hold when a step handles it, and the ticker's 5 returns.
        Assert.Equal(5, host.SecondsAtRest());

        host.Input.PressKey(Key.Enter);
        Assert.Equal(0, host.SecondsAtRest());
        // Uses up the waiting Enter, so the 0 read after the next step comes from the held key
        // alone.
        host.Step(Frame);
        host.Input.SetHeld(Key.Up, true);
        host.Step(Frame);
        Assert.Equal(0, host.SecondsAtRest());
        host.Input.SetHeld(Key.Up, false);
        host.Step(Frame);
        Assert.Equal(5, host.SecondsAtRest());
    }

    [Fact]
    public void A_hovered_buttons_tooltip_and_an_ad_loading_are_due_when_they_come()
    {
        ButtonWidget? button = null;
        var host = Stepped(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            var o = canvas.CreateChild("B");
            o.Attach<UiBox>().At(0.5f, 0.5f, 200, 100);
            button = o.Attach(new ButtonWidget { Tooltip = "Buy a hint" });
        });
        // The pointer is aimed at the button's centre; the hover itself is found by the step that
        // handles the move.
        host.Input.Queue(new PointerEvent(PointerEventKind.Move, button!.Object.Get<UiBox>()!.Rect.Centre));
        host.Step(0.1f);
        Assert.Equal(InputRouter.TooltipDelay, host.SecondsAtRest(), 5); // counted from the frame that found the hover
        host.Step(0.1f);
        Assert.Equal(InputRouter.TooltipDelay - 0.1f, host.SecondsAtRest(), 5);
        // Steps exactly as long as the host said it could rest. The tooltip must then be up, which
        // shows that a loop sleeping that long wakes neither early nor late.
        host.Step((float)host.SecondsAtRest());
        Assert.Same(button, host.Input.TooltipButton);
        // Once shown, the tooltip has nothing further due, although the pointer still hovers.
        Assert.Equal(double.PositiveInfinity, host.SecondsAtRest());

        host.Services.Ads.StartUp("key");
        // No step has passed since StartUp, so the whole delay is still to come.
        Assert.Equal(host.Services.Ads.Settings.InitialisationDelay, host.SecondsAtRest(), 5);
    }

    [Fact]
    public void A_paused_application_does_not_rest()
    {
        var host = Stepped(s => s.CreateObject("T").Attach(new Ticker { Due = 5 }));
        host.SetApplicationPaused(true);
        host.Step(Frame);
        // The ticker would allow 5 seconds, but the pause overrides it.
        Assert.Equal(0, host.SecondsAtRest());
    }
}
