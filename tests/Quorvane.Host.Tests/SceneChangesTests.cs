/*
 * Checks that scene.Changes rises when something shown is altered and stays put otherwise. Build
 * makes a parent and child carrying the widgets under test, Changes names the alterations, and
 * Apply carries out one by name. The theory applies each to a fresh scene, then repeats those that
 * merely set a value. The last test steps a scene whose looping animation alters nothing and
 * expects the count to stand still.
 */
namespace Quorvane.Host.Tests;

/// <summary>The scene's change count, which lets a drawing skip a frame that changed nothing it shows.</summary>
public sealed class SceneChangesTests
{
    private sealed class Parts
    {
        public SceneObject Obj = null!;
        public SceneObject Child = null!;
        public TextWidget Text = null!;
        public ImageWidget Image = null!;
        public UiBox Box = null!;
        public Polyline Line = null!;
        public WorldShape Shape = null!;
    }

    private static (HostRuntime Host, Parts Parts) Build()
    {
        var parts = new Parts();
        var host = Hosts.WithScene(s =>
        {
            parts.Obj = s.CreateObject("O");
            parts.Child = parts.Obj.CreateChild("C");
            parts.Text = parts.Obj.Attach<TextWidget>();
            parts.Image = parts.Child.Attach<ImageWidget>();
            parts.Box = parts.Child.Attach<UiBox>();
            parts.Line = parts.Obj.Attach<Polyline>();
            // Two points give the \"point\" change an index 1 to move, and leave \"point count\" a
            // different number to set.
            parts.Line.PointCount = 2;
            parts.Shape = parts.Child.Attach<WorldShape>();
        });
        return (host, parts);
    }

    /// <summary>
    /// The names are the keys of Apply's switch, so a new entry needs a case there; without one its
    /// row fails on the default's exception.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "text", "colour", "mark", "strike", "tint", "picture", "anchor", "size", "point", "point count", "line colour", "shape side",
        "position", "scale", "turn", "look", "hide", "disable", "destroy", "new child", "new component", "reparent",
    ];

    private static void Apply(string change, Parts p)
    {
        // Every value must differ from what Build leaves behind, or the first application would
        // change nothing and its row would fail.
        switch (change)
        {
            case "text": p.Text.Text = "B"; break;
            case "colour": p.Text.Colour = new Rgba(1, 0, 0); break;
            case "mark": p.Text.Mark(0, 1, new Rgba(0, 1, 0)); break;
            case "strike": p.Text.Strike = 0.5f; break;
            case "tint": p.Image.Tint = new Rgba(0, 0, 1); break;
            case "picture": p.Image.Picture = new Picture("Star"); break;
            case "anchor": p.Box.HighAnchor = new Vec2(0.9f, 0.5f); break;
            case "size": p.Box.Size = new Vec2(10, 20); break;
            case "point": p.Line.SetPoint(1, new Vec3(1, 2, 0)); break;
            case "point count": p.Line.PointCount = 3; break;
            case "line colour": p.Line.EndColour = new Rgba(1, 1, 0); break;
            case "shape side": p.Shape.Side = 0.5f; break;
            case "position": p.Child.Position = new Vec3(1, 0, 0); break;
            case "scale": p.Obj.RelativeScale = new Vec3(2, 2, 1); break;
            case "turn": p.Obj.Rotation = 30; break;
            // Alters one field of the identity look, so a difference in scale alone has to be
            // noticed.
            case "look": p.Obj.Look = AnimatedLook.Identity with { scale = 1.1f }; break;
            case "hide": p.Child.SetShown(false); break;
            case "disable": p.Image.Enabled = false; break;
            case "destroy": p.Child.Destroy(); break;
            case "new child": p.Child.CreateChild("G"); break;
            case "new component": p.Child.Attach<TextWidget>(); break;
            case "reparent": p.Child.SetParent(null); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_to_what_is_shown_counts_and_setting_it_again_to_the_same_does_not(string change)
    {
        var (host, parts) = Build();
        // Lets the scene's start finish first, so that anything it counts is already in the number
        // read next.
        host.Step(0.016f);
        var before = host.Scene!.Changes;

        Apply(change, parts);
        // Read without a step in between: the change must be counted as it is made, not when a
        // frame comes round.
        var after = host.Scene.Changes;
        // Asks for a rise, not for exactly one, since a single alteration may be counted more than
        // once.
        Assert.True(after > before, $"{change} was not counted");

        // A second \"new child\" or \"new component\" would make another one, which is a real
        // change. The changes named here are checked for their first application alone.
        if (change is "destroy" or "new child" or "new component" or "reparent" or "hide" or "disable") return;
        // Apply builds its colours, vectors and picture anew, so the repeat passes equal contents
        // and the setters must compare by value to leave the count alone.
        Apply(change, parts);
        Assert.Equal(after, host.Scene.Changes);
    }

    [Fact]
    public void A_still_scene_with_machines_at_rest_counts_nothing_from_frame_to_frame()
    {
        var (host, parts) = Build();
        // The state loops, but neither key gives a scale or rotation, so the look is the same
        // throughout. Running the machine must not count by itself.
        parts.Obj.Attach(new AnimationMachine { Graph = new AnimGraph().State(new AnimState("Idle", 0.5f) { Loops = true }.Key(0).Key(0.5f)) });
        host.Step(0.016f);
        var before = host.Scene!.Changes;
        // Sixty frames of 0.016 make 0.96 seconds, so the half-second state wraps round at least
        // once while the count is watched.
        for (var i = 0; i < 60; i++) host.Step(0.016f);
        Assert.Equal(before, host.Scene.Changes);
    }
}
