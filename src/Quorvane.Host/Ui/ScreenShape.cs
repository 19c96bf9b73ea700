namespace Quorvane.Host;

/// <summary>The two shapes a window falls into; each screen has an arrangement for both.</summary>
public enum ScreenShape
{
    Portrait,
    Landscape,
}
