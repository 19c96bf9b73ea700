/*
 * Steps an AnimationMachine until its look has settled, then changes something and checks that the
 * next frame takes it up. The changes are a flag, an outside write to the look, a timed call, and
 * additions to the graph or its states. Resting builds the host and runs the idle frames at 60 a
 * second, so the times below follow from counts of frames.
 */
namespace Quorvane.Host.Tests;

/// <summary>
/// A machine that holds one look stops working it out each frame; these are the ways it must still wake.
/// Each case first lets it rest for many frames.
/// </summary>
public sealed class AnimationRestTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The default 120 frames are two seconds. The graph stays shared with the caller, who may add
    /// to it afterwards.
    /// </summary>
    private static (HostRuntime Host, AnimationMachine Machine) Resting(AnimGraph graph, int frames = 120)
    {
        AnimationMachine? machine = null;
        var host = Hosts.WithScene(s => machine = s.CreateObject("M").Attach(new AnimationMachine { Graph = graph }));
        for (var i = 0; i < frames; i++) host.Step(Frame);
        return (host, machine!);
    }

    [Fact]
    public void A_flag_flipped_after_a_long_rest_moves_it_and_one_set_again_to_the_same_value_does_not()
    {
        var (host, machine) = Resting(new AnimGraph()
            .State(new AnimState("Calm"))
            .State(new AnimState("Warn").Key(0, scale: 1.5f))
            .OnFlag("Calm", "Low", true, "Warn")
            .OnFlag("Warn", "Low", false, "Calm"));
        machine.SetFlag("Low", false); // the value it had: nothing to take
        host.Step(Frame);
        Assert.Equal("Calm", machine.CurrentStateName);
        machine.SetFlag("Low", true);
        host.Step(Frame);
        Assert.Equal("Warn", machine.CurrentStateName);
        Assert.Equal(1.5f, machine.Object.Look.scale);
        // A second rest, now in Warn, so that the way back is also taken from a settled state.
        for (var i = 0; i < 60; i++) host.Step(Frame);
        machine.SetFlag("Low", false);
        host.Step(Frame);
        Assert.Equal("Calm", machine.CurrentStateName);
        Assert.Equal(1f, machine.Object.Look.scale);
    }

    [Fact]
    public void A_held_state_keeps_writing_its_look_over_whatever_else_wrote_it()
    {
        var (host, machine) = Resting(new AnimGraph().State(new AnimState("Shown", 0.2f).Key(0).Key(0.2f, scale: 0.5f)));
        Assert.Equal(0.5f, machine.Object.Look.scale);
        // An outside write while the state is held at its end; one frame later the last key's 0.5
        // is back.
        machine.Object.Look = AnimatedLook.Identity with { scale = 3 };
        host.Step(Frame);
        Assert.Equal(0.5f, machine.Object.Look.scale);
        // Time stops at the state's length of 0.2, although two seconds have passed.
        Assert.Equal(0.2f, machine.TimeInState);
    }

    [Fact]
    public void A_state_without_an_end_keeps_its_time_and_makes_a_late_call_after_its_look_has_settled()
    {
        var calls = 0;
        // The look settles at 0.1 seconds but the call is due at 1.5. It has not come after 60
        // frames (1 second), has come once after 120, and is not repeated by 240, when the time
        // reads 4.
        var (host, machine) = Resting(new AnimGraph()
            .State(new AnimState("Idle").Key(0, scale: 2).Key(0.1f).Call(1.5f, () => calls++)), frames: 60);
        Assert.Equal(0, calls);
        for (var i = 0; i < 60; i++) host.Step(Frame);
        Assert.Equal(1, calls);
        for (var i = 0; i < 120; i++) host.Step(Frame);
        Assert.Equal(1, calls);
        Assert.Equal(4f, machine.TimeInState, 3);
    }

    [Fact]
    public void What_is_added_to_the_graph_or_the_state_while_it_rests_is_taken_up()
    {
        var idle = new AnimState("Idle");
        var graph = new AnimGraph().State(idle).State(new AnimState("Lit").Key(0, scale: 1.25f));
        var (host, machine) = Resting(graph);
        machine.SetFlag("On", true); // no transition reads it yet
        host.Step(Frame);
        // Changes a state that is already in the graph and playing; its look must follow in the
        // next frame.
        idle.Key(0, scale: 0.75f);
        host.Step(Frame);
        Assert.Equal(0.75f, machine.Object.Look.scale);
        // The flag was set before this transition existed, so its stored value has to set the
        // transition off without a new SetFlag.
        graph.OnFlag("Idle", "On", true, "Lit");
        host.Step(Frame);
        Assert.Equal("Lit", machine.CurrentStateName);
        Assert.Equal(1.25f, machine.Object.Look.scale);
    }
}
