using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>A frame's items in drawing order, each keyed by the component it comes from, and the points of its lines.</summary>
internal sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private Component[] _keys = new Component[256];
    private Vector2[] _points = new Vector2[256];

    public int Count { get; private set; }

    public int PointCount { get; private set; }

    public Raylib_cs.Color Background { get; set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public ReadOnlySpan<Component> Keys => _keys.AsSpan(0, Count);

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, PointCount);

    public ref DrawItem Last => ref _items[Count - 1];

    public ref DrawItem Add(Component key)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        _keys[Count] = key;
        ref var item = ref _items[Count++];
        item = default;
        return ref item;
    }

    /// <summary>A new item with what every kind has; its drawer fills in the rest.</summary>
    public ref DrawItem Add(Component key, DrawKind kind, Affine t, RectF rect, Raylib_cs.Color colour)
    {
        ref var item = ref Add(key);
        item.Kind = kind;
        item.Transform = t;
        item.Rect = rect;
        item.Colour = colour;
        return ref item;
    }

    /// <summary>Appends items kept aside (the world's lines and letters, which go after all tiles).</summary>
    public void Append(DrawList other)
    {
        for (var i = 0; i < other.Count; i++)
        {
            ref var item = ref Add(other._keys[i]);
            item = other._items[i];
        }
    }

    /// <summary>Becomes the first <paramref name="count"/> items of <paramref name="other"/>, with all its points and its ground.</summary>
    public void CopyFrom(DrawList other, int count)
    {
        Clear();
        for (var i = 0; i < count; i++)
        {
            ref var item = ref Add(other._keys[i]);
            item = other._items[i];
        }
        if (_points.Length < other.PointCount) Array.Resize(ref _points, Math.Max(other.PointCount, _points.Length * 2));
        other.Points.CopyTo(_points);
        PointCount = other.PointCount;
        Background = other.Background;
    }

    /// <summary>Puts back the item as it was drawn, when this frame's version of it would look the same.</summary>
    public void Keep(int index, in DrawItem drawn) => _items[index] = drawn;

    public int AddPoint(Vector2 p)
    {
        if (PointCount == _points.Length) Array.Resize(ref _points, PointCount * 2);
        _points[PointCount] = p;
        return PointCount++;
    }

    public void SetLastPoint(Vector2 p) => _points[PointCount - 1] = p;

    /// <summary>Whether the two lists draw the same items in the same order.</summary>
    public bool SameAs(DrawList other)
    {
        if (Count != other.Count) return false;
        for (var i = 0; i < Count; i++)
            if (!ItemDrawers.Same(_items[i], other._items[i], Points, other.Points)) return false;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_keys, 0, Count); // let destroyed components go
        Count = 0;
        PointCount = 0;
    }
}
