namespace Quorvane.Host;

/// <summary>A world position, offset or scale, in world units.</summary>
public readonly record struct Vec3(float x, float y, float z)
{
    public static readonly Vec3 Zero = new(0, 0, 0);
    public static readonly Vec3 One = new(1, 1, 1);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator *(Vec3 a, float k) => new(a.x * k, a.y * k, a.z * k);

    /// <summary>Component-wise product, used to compose scales.</summary>
    public Vec3 Scaled(Vec3 by) => new(x * by.x, y * by.y, z * by.z);
}
