namespace Quorvane;

/// <summary>The two sheets a home or school printer holds.</summary>
public enum PaperSize
{
    A4,
    Letter,
}
