/*
 * Checks when the host calls a component's life methods, and in what order, when a scene loads, a
 * frame steps, or an object is hidden, shown, copied or destroyed. Probe, Spawner's child and
 * Listener append a word per call to the shared _log, and the tests compare that list, or parts of
 * it, with the expected order. Creation and enabling are already logged when Hosts.WithScene or
 * Attach returns, while first frames and frames need a host.Step. Several tests clear the log
 * after setup, so what follows holds just the calls under test.
 */
namespace Quorvane.Host.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each theory row starts with
    /// an empty log.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void A_scene_creates_everything_then_enables_in_order_then_runs_first_frames_before_any_frame()
    {
        var host = Hosts.WithScene(s =>
        {
            s.CreateObject("A").Attach(new Probe("a", _log));
            s.CreateObject("B").Attach(new Probe("b", _log));
        });
        // The order goes by phase, not by object: b is created before a is enabled, so an enabling
        // component can count on its neighbours existing.
        Assert.Equal(["a.created", "b.created", "a.enabled", "b.enabled"], _log);
        host.Step(0.1f);
        // Skip(4) drops the entries checked above. Again the phase leads: b.first comes before
        // a.frame.
        Assert.Equal(["a.first", "b.first", "a.frame", "b.frame"], _log.Skip(4));
    }

    [Fact]
    public void A_component_made_mid_frame_starts_next_frame_and_inactive_objects_get_no_calls()
    {
        Probe? late = null;
        var host = Hosts.WithScene(s => s.CreateObject("A").Attach(new Probe("a", _log)));
        host.Step(0.1f);
        _log.Clear();
        // Attached between two steps, the probe is created and enabled at once, but its first
        // frame waits for the next Step.
        late = host.Scene!.CreateObject("L").Attach(new Probe("l", _log));
        Assert.Equal(["l.created", "l.enabled"], _log);
        host.Step(0.1f);
        // l.first precedes a.frame although a is the older component, because waiting first frames
        // run before the frame calls.
        Assert.Equal(["l.created", "l.enabled", "l.first", "a.frame", "l.frame"], _log);

        _log.Clear();
        late.Object.SetShown(false);
        // Hiding twice logs a single l.disabled, since the second call changes nothing.
        late.Object.SetShown(false);
        host.Step(0.1f);
        late.Object.SetShown(true);
        // The step taken while hidden gives a.frame alone. Showing enables again without a second
        // l.created, and no step follows it, so no l.frame is expected.
        Assert.Equal(["l.disabled", "a.frame", "l.enabled"], _log);
    }

    /// <summary>Makes a child with a probe of its own when it is created or enabled.</summary>
    private sealed class Spawner(bool onEnable, List<string> log) : Component
    {
        protected internal override void WhenCreated()
        {
            if (!onEnable) Spawn();
        }

        protected internal override void WhenEnabled()
        {
            if (onEnable) Spawn();
        }

        /// <summary>
        /// Runs inside the spawner's own callback, so the child appears while the host is still in
        /// the middle of starting its parent.
        /// </summary>
        private void Spawn() => Object.CreateChild("Child").Attach(new Probe("child", log));
    }

    /// <summary>
    /// The rows cross the callback that spawns with the moment of attaching: while the scene is
    /// being built, or afterwards on the loaded scene. The latter happens between steps, before the
    /// first Step call. The same log is expected from all four.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_object_made_while_another_is_created_or_enabled_joins_the_same_start(bool onEnable, bool midFrame)
    {
        var host = Hosts.WithScene(s =>
        {
            if (!midFrame) s.CreateObject("S").Attach(new Spawner(onEnable, _log));
        });
        if (midFrame) host.Scene!.CreateObject("S").Attach(new Spawner(onEnable, _log));
        Assert.Equal(["child.created", "child.enabled"], _log);
        host.Step(0.1f);
        // Comparing the whole list also shows that no call is repeated when the step picks the
        // child up.
        Assert.Equal(["child.created", "child.enabled", "child.first", "child.frame"], _log);
    }

    [Fact]
    public void Destroying_disables_then_destroys_the_whole_tree_once_and_detaches_it()
    {
        SceneObject? parent = null;
        Hosts.WithScene(s =>
        {
            parent = s.CreateObject("P");
            parent.Attach(new Probe("p", _log));
            parent.CreateChild("C").Attach(new Probe("c", _log));
        });
        _log.Clear();
        // Fetched before the destruction, so the child can still be examined once the tree is
        // taken apart.
        var child = parent!.Children[0];
        parent.Destroy();
        parent.Destroy();
        // Children go before their parent, and each object is disabled and destroyed before the
        // next is touched. The second Destroy adds nothing.
        Assert.Equal(["c.disabled", "c.destroyed", "p.disabled", "p.destroyed"], _log);
        Assert.True(child.IsDestroyed);
        Assert.Empty(parent.Scene.Roots);
    }

    [Fact]
    public void A_template_copy_has_its_scale_and_is_whole_before_its_components_are_created()
    {
        SceneObject? parent = null;
        var host = Hosts.WithScene(s => parent = s.CreateObject("P"));
        var template = new Template("T", new Vec3(2, 2, 1), o =>
        {
            o.Attach(new Probe("t", _log));
            o.CreateChild("Inner");
        });
        parent!.RelativePosition = new Vec3(1, 1, 0);
        var copy = template.CopyUnder(parent);
        // The template has already made Inner, so X is the copy's second child, Children[1] below.
        copy.CreateChild("X").RelativePosition = new Vec3(1, 0, 0);

        Assert.Equal(new Vec3(2, 2, 1), copy.Scale);
        // The copy sits at its parent's origin (1, 1, 0). X is 1 along in the copy's space,
        // doubled by the scale of 2, so x = 1 + 2 = 3 while y stays 1.
        Assert.Equal(new Vec3(3, 1, 0), copy.Children[1].Position);
        Assert.Equal(["t.created", "t.enabled"], _log);
        Assert.Same(parent, copy.Parent);
        // A frame of no length must also run without throwing.
        host.Step(0);
    }

    [Fact]
    public void Switching_scenes_destroys_the_old_one_after_the_frame_that_asked()
    {
        var host = new HostRuntime(HostServices.Headless());
        host.RegisterScene("One", s => s.CreateObject("A").Attach(new Probe("one", _log)));
        host.RegisterScene("Two", s => s.CreateObject("B").Attach(new Probe("two", _log)));
        host.LoadScene("One");
        host.Step(0.1f);
        _log.Clear();
        // The asker joins the old scene, so its request to switch comes from a routine inside the
        // very step that must still finish that scene's frame.
        host.Scene!.Roots[0].Attach(new Probe("asker", _log) { RoutineOnFirstFrame = Ask });
        host.Step(0.1f);
        // The switch is complete when Step returns, with no further step needed.
        Assert.Equal("Two", host.Scene.Name);
        Assert.Contains("one.destroyed", _log);
        Assert.True(_log.IndexOf("one.frame") < _log.IndexOf("one.destroyed"));

        // An iterator's body runs when the routine is first advanced, not when Ask is called, so
        // LoadScene is reached through the host's own routine handling.
        IEnumerator<Wait> Ask(Probe p)
        {
            host.LoadScene("Two");
            yield break;
        }
    }

    /// <summary>Writes down its enablings and what it hears between them.</summary>
    private sealed class Listener(List<string> log) : Component
    {
        protected internal override void WhenEnabled() => log.Add("enabled");

        protected internal override void Listen(bool on) => log.Add(on ? "listens" : "stops");

        protected internal override void WhenDisabled() => log.Add("disabled");

        protected internal override void WhenDestroyed() => log.Add("destroyed");
    }

    /// <summary>Hears only while enabled: after the enabling, until before the disabling, once per change, and not again at its end when already off.</summary>
    [Theory]
    [InlineData(false, new[] { "enabled", "listens", "stops", "disabled", "enabled", "listens", "stops", "disabled", "destroyed" })]
    [InlineData(true, new[] { "enabled", "listens", "stops", "disabled", "destroyed" })]
    public void A_component_listens_from_each_enabling_to_the_next_disabling(bool destroyedWhileHidden, string[] expected)
    {
        Listener? listener = null;
        var host = Hosts.WithScene(s => listener = s.CreateObject("L").Attach(new Listener(_log)));
        var o = listener!.Object;
        // Gives \"stops\", \"disabled\". Switching the component off while hidden and then showing
        // the object adds nothing, as hearing needs both the object shown and the component
        // enabled.
        o.SetShown(false);
        listener.Enabled = false;
        o.SetShown(true); // still switched off itself
        if (!destroyedWhileHidden)
        {
            listener.Enabled = true;
            // Listener has no frame methods, so the step logs nothing; it shows that a frame does
            // not announce the listening again.
            host.Step(0.1f);
        }
        else o.SetShown(false);
        // In the first row the component is on, so this logs \"stops\", \"disabled\",
        // \"destroyed\". In the second it is already off, and \"destroyed\" comes alone.
        o.Destroy();

        Assert.Equal(expected, _log);
    }
}
