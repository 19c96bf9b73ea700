namespace Quorvane.Host;

/// <summary>A point or size on the canvas (reference pixels, y grows downward) or in the plane of the world.</summary>
public readonly record struct Vec2(float x, float y)
{
    public static readonly Vec2 Zero = new(0, 0);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.x * k, a.y * k);

    public float Length => MathF.Sqrt(x * x + y * y);
}
