namespace Quorvane.Desktop;

/// <summary>The window's size and place on the desktop (none when not known), and whether it fills the screen.</summary>
internal readonly record struct WindowPlacement(int Width, int Height, (int X, int Y)? Position, bool FullScreen);
