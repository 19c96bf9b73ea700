namespace Quorvane.Host;

/// <summary>What the pointer touches in the world: the topmost hit circle at a point, or the nearest press square.</summary>
internal static class WorldHits
{
    internal static SceneObject? HitWorld(Scene scene, Vec2 canvas) =>
        scene.View == null ? null : HitWorldAt(scene, scene.View.CanvasToWorld(canvas));

    internal static SceneObject? HitWorldAt(Scene scene, Vec2 world)
    {
        SceneObject? found = null;
        var circles = scene.HitCircles;
        for (var i = 0; i < circles.Count; i++)
            if (circles[i].IsLive && circles[i].Contains(world)) found = circles[i].Object; // later objects lie on top
        return found;
    }

    internal static SceneObject? NearestForPress(Scene scene, Vec2 world)
    {
        SceneObject? found = null;
        var best = float.MaxValue;
        var circles = scene.HitCircles;
        for (var i = 0; i < circles.Count; i++)
        {
            if (!circles[i].IsLive) continue;
            var d = circles[i].PressDistance(world);
            if (d >= 0 && d <= best) { best = d; found = circles[i].Object; } // a tie goes to the one on top
        }
        return found;
    }

    internal static void Send(SceneObject target, Action<IPointerReceiver> call)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerReceiver r && components[i].IsLive) call(r);
    }
}
