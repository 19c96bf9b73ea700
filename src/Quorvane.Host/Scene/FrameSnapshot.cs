namespace Quorvane.Host;

/// <summary>
/// A reusable copy of a list, so that the frame loop can walk a fixed set while callbacks create or
/// destroy objects, without allocating in a steady frame.
/// </summary>
internal sealed class FrameSnapshot<T>
{
    private T[] _items = new T[64];

    public ReadOnlySpan<T> Take(List<T> source)
    {
        if (_items.Length < source.Count) _items = new T[Math.Max(source.Count, _items.Length * 2)];
        source.CopyTo(_items);
        return new ReadOnlySpan<T>(_items, 0, source.Count);
    }
}
