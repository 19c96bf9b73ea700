/*
 * Keeps a line's points and style, and counts each real change on the scene once attached.
 * PointCount must be raised before SetPoint can fill the new places.
 */
namespace Quorvane.Host;

/// <summary>A line through world points, with widths and colours at its ends and rounded caps and corners.</summary>
public sealed class Polyline : Component
{
    private Vec3[] _points = new Vec3[16];

    public int PointCount
    {
        get;
        set
        {
            value = Math.Max(0, value);
            if (value == field) return;
            field = value;
            Object?.Scene.Touch();
            // Grows at least twofold, so 17 points make 32 places; shrinking keeps the array, and
            // points past the count reappear with their old values if it rises again.
            if (_points.Length < field) Array.Resize(ref _points, Math.Max(field, _points.Length * 2));
        }
    }

    public float StartWidth { get; set => Change(ref field, value); } = 0.1f;

    public float EndWidth { get; set => Change(ref field, value); } = 0.1f;

    public Rgba StartColour { get; set => Change(ref field, value); } = Rgba.White;

    public Rgba EndColour { get; set => Change(ref field, value); } = Rgba.White;

    public int CapVertices { get; set => Change(ref field, value); }

    public int CornerVertices { get; set => Change(ref field, value); }

    public LineMaterial Material { get; set => Change(ref field, value); }

    public LineTexture Texture { get; set => Change(ref field, value); }

    /// <summary>
    /// The cast turns a negative index into a huge one, so one comparison rejects both ends.
    /// </summary>
    public Vec3 GetPoint(int i) => (uint)i < (uint)PointCount ? _points[i] : throw new ArgumentOutOfRangeException(nameof(i));

    public void SetPoint(int i, Vec3 p)
    {
        if ((uint)i >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(i));
        if (_points[i] == p) return;
        _points[i] = p;
        Object?.Scene.Touch();
    }
}
