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
            field = Math.Max(0, value);
            if (_points.Length < field) Array.Resize(ref _points, Math.Max(field, _points.Length * 2));
        }
    }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Rgba StartColour { get; set; } = Rgba.White;

    public Rgba EndColour { get; set; } = Rgba.White;

    public int CapVertices { get; set; }

    public int CornerVertices { get; set; }

    public LineMaterial Material { get; set; }

    public LineTexture Texture { get; set; }

    public Vec3 GetPoint(int i) => (uint)i < (uint)PointCount ? _points[i] : throw new ArgumentOutOfRangeException(nameof(i));

    public void SetPoint(int i, Vec3 p)
    {
        if ((uint)i >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(i));
        _points[i] = p;
    }
}
