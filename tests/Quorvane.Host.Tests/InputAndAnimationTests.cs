/*
 * Checks how pointer, wheel and key input reaches components, and how an animation machine moves
 * between states. Pointer tests build a scene through Hosts.WithScene, act through a
 * HeadlessPlayer or queue events on the host, and read what the components wrote to a shared log.
 * Input takes effect over frames, so a test that bypasses the player has to step the host itself
 * before asserting. The log keeps order across objects, which lets one list show both who was
 * called and when.
 */
namespace Quorvane.Host.Tests;

public sealed class InputAndAnimationTests
{
    /// <summary>
    /// Being both a component and a pointer receiver is what lets it be found at a touched spot.
    /// The log is shared by the targets, so calls to different ones stay in sequence.
    /// </summary>
    private sealed class Target(string name, List<string> log) : Component, IPointerReceiver
    {
        public void PointerPressed() => log.Add($"{name}.down");

        public void PointerEntered() => log.Add($"{name}.enter");

        public void PointerReleased() => log.Add($"{name}.up");
    }

    /// <summary>Four targets in a row at x = 0..3, a hidden panel over all of them, and a player to touch them.</summary>
    private static (HostRuntime host, HeadlessPlayer player) Row(List<string> log) => Row(log, out _);

    private static (HostRuntime host, HeadlessPlayer player) Row(List<string> log, out SceneObject panel)
    {
        // A lambda cannot capture an out parameter, so the panel goes through a local. WithScene
        // runs the build callback before it returns, which makes the later cover! valid.
        SceneObject? cover = null;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            cover = canvas.CreateChild("Panel");
            cover.Attach<UiBox>().Fill();
            cover.Attach(new ImageWidget { BlocksPointer = true });
            // Starts hidden so that the targets can be touched until a test shows the panel.
            cover.SetShown(false);
            s.CreateObject("View").Attach(new OrthoView { Size = 5 });
            for (var x = 0; x < 4; x++)
            {
                var o = s.CreateObject($"T{x}");
                o.RelativePosition = new Vec3(x, 0, 0);
                o.Attach(new HitCircle());
                o.Attach(new Target($"t{x}", log));
            }
        });
        var player = new HeadlessPlayer(host);
        player.Step();
        panel = cover!;
        return (host, player);
    }

    [Fact]
    public void A_panel_over_the_targets_covers_them_from_a_press_and_from_a_held_drag()
    {
        var log = new List<string>();
        var (_, player) = Row(log, out var panel);
        player.PressAt(new Vec2(0, 0));
        player.MoveTo(new Vec2(1, 0));
        panel.SetShown(true); // a panel opens under the held pointer
        // Target 2 lies here, but the panel now blocks the pointer, so no t2.enter is logged. The
        // release below still reaches t0, because it belongs to the object pressed and not to what
        // is under the pointer.
        player.MoveTo(new Vec2(2, 0));
        player.ReleaseAt(new Vec2(2, 0));
        // A fresh press on a covered target starts no hold, so neither it nor its release is
        // logged.
        player.PressAt(new Vec2(1, 0));
        player.ReleaseAt(new Vec2(1, 0));
        Assert.Equal(["t0.enter", "t0.down", "t1.enter", "t0.up"], log);
    }

    [Fact]
    public void Enters_reach_each_object_passed_over_and_the_release_goes_to_the_object_pressed()
    {
        var log = new List<string>();
        var (_, player) = Row(log);
        player.PressAt(new Vec2(0, 0));
        // One move from 0 to 3 enters targets 1, 2 and 3, so those in between are not skipped. The
        // release at (3, 3) is over none of them and still goes to t0.
        player.MoveTo(new Vec2(3, 0));
        player.ReleaseAt(new Vec2(3, 3));
        Assert.Equal(["t0.enter", "t0.down", "t1.enter", "t2.enter", "t3.enter", "t0.up"], log);
    }

    [Fact]
    public void A_pointer_that_is_not_held_touches_nothing_and_a_press_lands_without_passing_over_others()
    {
        var log = new List<string>();
        var (_, player) = Row(log);
        player.MoveTo(new Vec2(0, 0));
        player.MoveTo(new Vec2(3, 0));
        Assert.Empty(log);
        // Puts the unheld pointer at 0 so that the press at 3 has a distance to jump. Targets 1
        // and 2 get no enter, since the way to a press is not swept as a held drag is.
        player.MoveTo(new Vec2(0, 0));
        player.PressAt(new Vec2(3, 0));
        Assert.Equal(["t3.enter", "t3.down"], log);
    }

    [Fact]
    public void A_hold_cut_short_by_the_application_leaving_ends_with_one_release_to_the_object_pressed()
    {
        var log = new List<string>();
        var (host, player) = Row(log);
        player.PressAt(new Vec2(0, 0));
        // Pausing ends the hold at once as far as the target can tell: t0 gets its single "up"
        // from this, and the move and release after resuming find no hold to continue.
        host.SetApplicationPaused(true);
        player.ReleaseAt(new Vec2(1, 0)); // lost with the window
        host.SetApplicationPaused(false);
        player.MoveTo(new Vec2(3, 0));
        player.ReleaseAt(new Vec2(3, 0));
        Assert.Equal(["t0.enter", "t0.down", "t0.up"], log);
        Assert.False(host.Input.IsPointerDown);
    }

    [Fact]
    public void A_button_clicks_only_when_pressed_and_released_over_it_while_interactable()
    {
        var clicks = 0;
        ButtonWidget? button = null;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            var o = canvas.CreateChild("B");
            o.Attach<UiBox>().At(0.5f, 0.5f, 200, 100);
            button = o.Attach(new ButtonWidget { OnClick = () => clicks++ });
        });
        var player = new HeadlessPlayer(host);
        player.Click(button!);
        // The second click lands on the same spot but must not count, so the total stays at 1.
        button!.Interactable = false;
        player.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_panel_opened_under_a_still_pointer_takes_the_hover_from_the_button_beneath()
    {
        ButtonWidget? button = null;
        SceneObject? panel = null;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            var o = canvas.CreateChild("B");
            o.Attach<UiBox>().At(0.5f, 0.5f, 200, 100);
            button = o.Attach(new ButtonWidget());
            panel = canvas.CreateChild("Panel");
            panel.Attach<UiBox>().Fill();
            panel.Attach(new ImageWidget { BlocksPointer = true });
            panel.SetShown(false);
        });
        // The event is queued directly and no other follows, so the pointer stays still. The hover
        // can then change in the second step only if it is worked out again without a pointer
        // event.
        var centre = button!.Object.Get<UiBox>()!.Rect.Centre;
        host.Input.Queue(new PointerEvent(PointerEventKind.Move, centre));
        host.Step(0.1f);
        Assert.Same(button, host.Input.HoveredButton);

        panel!.SetShown(true);
        host.Step(0.1f);
        Assert.Null(host.Input.HoveredButton);
    }

    private sealed class KeyboardProbe : Component, IRunsEveryFrame
    {
        public List<string> Frames { get; } = [];

        public void EveryFrame()
        {
            var input = Host.Input;
            // One string per frame in the form typed|scroll|key, so an empty frame reads "|0|" and
            // input that lingered would show up in the next entry.
            Frames.Add($"{string.Concat(input.TypedThisFrame)}|{input.ScrollThisFrame}|{(input.WasPressed(Key.PageDown) ? "pgdn" : "")}");
        }
    }

    [Fact]
    public void Typed_characters_wheel_notches_and_keys_last_the_one_frame_they_arrive_in()
    {
        KeyboardProbe? probe = null;
        var host = Hosts.WithScene(s => probe = s.CreateObject("Probe").Attach<KeyboardProbe>());
        var player = new HeadlessPlayer(host);
        player.Step();
        host.Input.TypeCharacter('c');
        host.Input.TypeCharacter('a');
        // Notches within a frame add up: -1 and -0.5 are read as -1.5, just as the two characters
        // are read together as "ca".
        host.Input.Scroll(-1);
        host.Input.Scroll(-0.5f);
        host.Input.PressKey(Key.PageDown);
        // The first of these frames sees the input and the second must see none of it; the blank
        // entry before them comes from the step taken earlier.
        player.Step(2);
        Assert.Equal(["|0|", "ca|-1.5|pgdn", "|0|"], probe!.Frames);
    }

    [Fact]
    public void Triggers_move_the_machine_which_calls_at_set_times_and_returns_to_its_default()
    {
        var calls = new List<string>();
        AnimationMachine? machine = null;
        var host = Hosts.WithScene(s => machine = s.CreateObject("M").Attach(new AnimationMachine
        {
            Graph = new AnimGraph()
                .State(new AnimState("Idle"))
                .State(new AnimState("Pop", 0.3f) { Next = "Idle" }.Call(0.2f, () => calls.Add("pop")).Key(0, scale: 2).Key(0.3f))
                .OnTrigger("Idle", "Go", "Pop")
                .OnFlag(null, "Stop", true, "Idle"),
        }));
        // The trigger is acted on in the next step, which enters Pop at time 0 and applies its
        // first key, scale 2. Further steps of 0.1 bring the time to 0.1, then 0.2 where the call
        // fires, then 0.3 where Pop ends and Idle follows.
        machine!.Trigger("Go");
        host.Step(0.1f);
        Assert.Equal("Pop", machine.CurrentStateName);
        Assert.Equal(2f, machine.Object.Look.scale);
        host.Step(0.1f);
        Assert.Empty(calls);
        host.Step(0.1f);
        Assert.Equal(["pop"], calls);
        host.Step(0.1f);
        Assert.Equal("Idle", machine.CurrentStateName);

        machine.Trigger("Go");
        // A trigger withdrawn before the step is forgotten, so the machine stays in Idle.
        machine.ClearTrigger("Go");
        host.Step(0.1f);
        Assert.Equal("Idle", machine.CurrentStateName);
        // With time stopped a trigger still changes the state, but the time inside the new state
        // does not advance.
        host.Clock.TimeScale = 0;
        machine.Trigger("Go");
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.Equal("Pop", machine.CurrentStateName);
        Assert.Equal(0f, machine.TimeInState);
    }
}
