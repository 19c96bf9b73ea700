namespace Quorvane.Host;

/// <summary>An axis-aligned rectangle on the canvas: top-left corner and size, y downward.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float Right => x + width;
    public float Bottom => y + height;
    public Vec2 Centre => new(x + width * 0.5f, y + height * 0.5f);

    public bool Contains(Vec2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;
}
