namespace Quorvane.Host.Tests;

/// <summary>Buttons placed by hand on a canvas, keys pressed a frame apart, and the name of the focused button.</summary>
internal static class FocusWidgets
{
    /// <summary>A 200 by 100 button with its top left corner at a point of the canvas; its clicks go to the log.</summary>
    public static ButtonWidget Button(SceneObject parent, string name, float x, float y, List<string> log)
    {
        var o = parent.CreateChild(name);
        var box = o.Attach<UiBox>();
        box.LowAnchor = box.HighAnchor = new Vec2(0, 0);
        box.Origin = new Vec2(0, 0);
        box.OffsetFromAnchor = new Vec2(x, y);
        box.Size = new Vec2(200, 100);
        return o.Attach(new ButtonWidget { OnClick = () => log.Add($"click.{name}") });
    }

    public static void Press(HeadlessPlayer player, params Key[] keys)
    {
        foreach (var k in keys)
        {
            player.Host.Input.PressKey(k);
            player.Step();
        }
    }

    public static string? Focused(HostRuntime host) => host.Input.Focus.Focused?.Object.Name;
}
