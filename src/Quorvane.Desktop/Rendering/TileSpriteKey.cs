namespace Quorvane.Desktop;

/// <summary>
/// What decides a still tile's pixels at one canvas scale: its colour and pointer state, its size and corner in
/// canvas units, and where it starts within a pixel, in 256ths (the rasteriser's own grid).
/// </summary>
internal readonly record struct TileSpriteKey(uint Colour, int State, float W, float H, float Radius, int PhaseX, int PhaseY);
