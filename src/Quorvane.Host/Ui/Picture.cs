namespace Quorvane.Host;

/// <summary>A picture by name; the desktop draws each name as vector shapes. <see cref="None"/> is a plain box.</summary>
public readonly record struct Picture(string Name)
{
    public static readonly Picture None = new("");

    public override string ToString() => Name;
}
