using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Canvas pixels kept aside in a texture the canvas's size, taken from the framebuffer drawn into and put back
/// where they came from, as they are: a layer's store.
/// </summary>
internal sealed class KeptPixels : IDisposable
{
    private RenderTexture2D _texture;

    public bool Ready => _texture.Id != 0;

    /// <summary>
    /// A canvas of <paramref name="width"/> x <paramref name="height"/> pixels; what was kept is to be taken
    /// again. The texture is kept while it holds the canvas and is not much larger; one made again for a window
    /// being resized gets some room to spare, as each texture made costs the driver fresh memory to fault in
    /// and clear.
    /// </summary>
    public void Resize(int width, int height)
    {
        if (_texture.Id != 0 && Holds(_texture.Texture, width, height)) return;
        var resized = _texture.Id != 0;
        if (resized) Raylib.UnloadRenderTexture(_texture);
        _texture = resized ? Raylib.LoadRenderTexture(width + width / Spare, height + height / Spare) : Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>The part of each side a texture made again on a resize has to spare.</summary>
    private const int Spare = 8;

    /// <summary>Whether <paramref name="texture"/> holds a canvas of this size, with no more than a resize's room to spare.</summary>
    private static bool Holds(Texture2D texture, int width, int height) =>
        texture.Width >= width && texture.Height >= height
        && texture.Width <= width + width / Spare * 2 && texture.Height <= height + height / Spare * 2;

    /// <summary>
    /// Takes canvas pixels x0..x1, y0..y1 from the framebuffer drawn into (<paramref name="target"/>, 0 for the
    /// window), where the canvas's top-left lies at (<paramref name="x"/>, <paramref name="y"/>) of a
    /// framebuffer <paramref name="height"/> pixels high.
    /// </summary>
    public void Take(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part)
    {
        Rlgl.DrawRenderBatchActive();
        var (x0, y0, x1, y1) = part;
        var keptHeight = _texture.Texture.Height;
        // Framebuffer rows count up from the bottom.
        Rlgl.DisableScissorTest(); // it would clip the texture by the canvas's place in the window
        FramebufferBlit.Between(target, _texture.Id, (x + x0, height - (y + y1), x + x1, height - (y + y0)), (x0, keptHeight - y1, x1, keptHeight - y0));
        FramebufferBlit.Bind(target);
        Rlgl.EnableScissorTest();
    }

    /// <summary>
    /// Draws the kept pixels of <paramref name="part"/> where they were taken from, as they are, under a
    /// transform of canvas units to pixels scaled by <paramref name="scale"/>. A quad, not a copy between
    /// framebuffers, which would wait for all drawing so far to finish.
    /// </summary>
    public void Put((int X0, int Y0, int X1, int Y1) part, float scale)
    {
        var (x0, y0, x1, y1) = part;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.PushMatrix();
        Rlgl.Scalef(1 / scale, 1 / scale, 1);
        var h = _texture.Texture.Height; // stored bottom row first
        Raylib.DrawTextureRec(_texture.Texture, new Rectangle(x0, h - y1, x1 - x0, -(y1 - y0)), new Vector2(x0, y0), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
