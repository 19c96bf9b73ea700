using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// What a window being resized shows until its size rests: the last frame drawn exactly, kept aside and
/// stretched over the new size. Each new size costs the software driver a fresh back buffer, and a whole
/// frame drawn again on top of that would cost several times what the window's own resize does; the exact
/// frame is drawn once the size has kept still for a moment. A size far from the kept frame's, or of
/// another shape, is not stretched but drawn exactly.
/// </summary>
internal sealed class ResizePreview : IDisposable
{
    /// <summary>Frames a new size must keep still before it is drawn exactly: a tenth of a second.</summary>
    private const int RestFrames = 6;

    /// <summary>How far each side may be stretched, and how far the two sides' stretches may differ.</summary>
    private const float MaxStretch = 0.25f;
    private const float MaxDistortion = 0.1f;

    private RenderTexture2D _kept;
    private int _keptWidth, _keptHeight;
    private int _stillFrames;

    /// <summary>Whether the window shows a stretched frame that waits for its size to rest.</summary>
    public bool Showing { get; private set; }

    /// <summary>Whether the shown stretch has waited long enough: the size has rested.</summary>
    public bool Rested => _stillFrames >= RestFrames;

    /// <summary>A frame passed without a new size.</summary>
    public void Tick() => _stillFrames++;

    /// <summary>
    /// Whether the window, last drawn exactly at <paramref name="fromWidth"/> x <paramref name="fromHeight"/>
    /// (or kept at a size while stretched), may be stretched to its new size.
    /// </summary>
    public bool Fits(int fromWidth, int fromHeight, int width, int height)
    {
        if (Showing) (fromWidth, fromHeight) = (_keptWidth, _keptHeight);
        if (fromWidth <= 0 || fromHeight <= 0 || width <= 0 || height <= 0) return false;
        if (Canvas.ShapeOf(fromWidth, fromHeight) != Canvas.ShapeOf(width, height)) return false;
        float sx = (float)width / fromWidth, sy = (float)height / fromHeight;
        return MathF.Abs(sx - 1) <= MaxStretch && MathF.Abs(sy - 1) <= MaxStretch && MathF.Abs(sx / sy - 1) <= MaxDistortion;
    }

    /// <summary>
    /// Keeps the window's back buffer, which holds the last frame drawn exactly at this size, unless a
    /// stretch shows already; call before the swap that makes the buffer follow the window's new size.
    /// </summary>
    public void Keep(int width, int height)
    {
        if (Showing) return;
        if (_kept.Id == 0 || _kept.Texture.Width < width || _kept.Texture.Height < height)
        {
            if (_kept.Id != 0) Raylib.UnloadRenderTexture(_kept);
            _kept = Raylib.LoadRenderTexture(width + width / 8, height + height / 8); // room for a growing window
            Raylib.SetTextureFilter(_kept.Texture, TextureFilter.Bilinear);
        }
        Rlgl.DrawRenderBatchActive();
        FramebufferBlit.Between(0, _kept.Id, (0, 0, width, height), (0, 0, width, height));
        FramebufferBlit.Bind(0);
        (_keptWidth, _keptHeight) = (width, height);
        Showing = true;
    }

    /// <summary>Draws the kept frame over the whole window, <paramref name="width"/> x <paramref name="height"/>, as it is.</summary>
    public void Draw(int width, int height)
    {
        _stillFrames = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Kept bottom row first, as the window's rows count.
        Raylib.DrawTexturePro(_kept.Texture, new Rectangle(0, 0, _keptWidth, -_keptHeight), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The window is drawn exactly again: what is kept no longer stands for it.</summary>
    public void Drop() => (Showing, _stillFrames) = (false, 0);

    public void Dispose()
    {
        if (_kept.Id != 0) Raylib.UnloadRenderTexture(_kept);
    }
}
