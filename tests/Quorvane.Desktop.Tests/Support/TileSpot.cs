using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>One tile as the window should show it: its centre and side on the canvas, its letter.</summary>
public sealed record TileSpot(GridCoord Cell, Vec2 Centre, float Side, char Letter);
