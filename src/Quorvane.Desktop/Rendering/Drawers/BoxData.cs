namespace Quorvane.Desktop;

internal struct BoxData
{
    public float Radius;
    /// <summary>The outline's width, 0 for a filled box.</summary>
    public float Ring;
}
