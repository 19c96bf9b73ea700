namespace Quorvane.Host;

/// <summary>
/// A value for each shape of window: the portrait one, and an entry for any other shape that differs. A shape
/// with no entry of its own takes the portrait value, so a screen names only what changes. A table never
/// changes once made: <see cref="In"/> makes another.
/// </summary>
public sealed class PerShape<T>
{
    private static readonly int ShapeCount = Enum.GetValues<ScreenShape>().Length;
    private readonly T[] _values;
    private readonly bool[] _given;

    public PerShape(T portrait)
    {
        _values = new T[ShapeCount];
        _given = new bool[ShapeCount];
        _values[(int)ScreenShape.Portrait] = portrait;
        _given[(int)ScreenShape.Portrait] = true;
    }

    private PerShape(T[] values, bool[] given)
    {
        _values = values;
        _given = given;
    }

    /// <summary>This table with the shape's own value, so that a screen's shapes read as one line.</summary>
    public PerShape<T> In(ScreenShape shape, T value)
    {
        var values = (T[])_values.Clone();
        var given = (bool[])_given.Clone();
        values[(int)shape] = value;
        given[(int)shape] = true;
        return new PerShape<T>(values, given);
    }

    public bool Has(ScreenShape shape) => _given[(int)shape];

    public T For(ScreenShape shape) => _given[(int)shape] ? _values[(int)shape] : _values[(int)ScreenShape.Portrait];

    public static implicit operator PerShape<T>(T portrait) => new(portrait);
}
