namespace Quorvane.Host;

/// <summary>
/// Makes a world object hittable by the pointer within a circle around its position. The radius is in
/// the object's own units, scaled with it, so a tile can keep a diagonal drag off its neighbours' corners.
/// </summary>
public sealed class HitCircle : Component
{
    public float radius = 0.42f;

    public bool Contains(Vec2 world)
    {
        var p = Object.Position;
        var r = radius * MathF.Abs(Object.Scale.x);
        var dx = world.x - p.x;
        var dy = world.y - p.y;
        return dx * dx + dy * dy <= r * r;
    }
}
