namespace Quorvane.Host;

/// <summary>
/// Makes a world object hittable by the pointer within a circle around its position. The radius is in
/// the object's own units, scaled with it, so a tile can keep a diagonal drag off its neighbours' corners.
/// </summary>
public sealed class HitCircle : Component
{
    public float radius = 0.42f;

    /// <summary>
    /// Half the side of a square about the object, in its own units, in which a press that hits no circle
    /// still lands on it (the nearest such object wins); 0 for none. Enters keep to the circle.
    /// </summary>
    public float pressReach;

    public bool Contains(Vec2 world)
    {
        var p = Object.Position;
        var r = radius * MathF.Abs(Object.Scale.x);
        var dx = world.x - p.x;
        var dy = world.y - p.y;
        return dx * dx + dy * dy <= r * r;
    }

    /// <summary>The squared distance from the object's position when the point is within its press square, else -1.</summary>
    public float PressDistance(Vec2 world)
    {
        if (pressReach <= 0) return -1;
        var p = Object.Position;
        var reach = pressReach * MathF.Abs(Object.Scale.x);
        var dx = world.x - p.x;
        var dy = world.y - p.y;
        if (MathF.Abs(dx) > reach || MathF.Abs(dy) > reach) return -1;
        return dx * dx + dy * dy;
    }
}
