namespace Quorvane.Host;

/// <summary>The banner as the window should draw it.</summary>
public readonly record struct BannerState(bool Loaded, bool Visible, BannerPosition Position, BannerSize Size, string Caption);
