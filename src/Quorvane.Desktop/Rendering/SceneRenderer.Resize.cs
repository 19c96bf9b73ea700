using Raylib_cs;

namespace Quorvane.Desktop;

// A window that changes size: the canvas's new size, the back buffer made to follow, and the stretched
// frame shown while the size keeps changing.
internal sealed partial class SceneRenderer
{
    private const int SettlingSwaps = 3;

    private readonly ResizePreview _preview = new();
    /// <summary>The window's size before this frame's, whose exact frame the back buffer holds while stretching.</summary>
    private int _keptWidth, _keptHeight;
    /// <summary>Frames still to be swapped whole after the window changed size, before parts are copied again.</summary>
    private int _swapsToSettle;
    /// <summary>The window changed size under a kept back buffer, which a swap before this frame's drawing makes follow.</summary>
    private bool _followSize;

    /// <summary>Whether this frame shows the last exact frame stretched over the window's new size, with nothing drawn over it.</summary>
    public bool Stretching { get; private set; }

    /// <summary>Whether the window shows a stretched frame until its size rests: nothing is drawn meanwhile.</summary>
    public bool HoldsStretch => _preview.Showing && !Stretching;

    /// <summary>Whether frames still count toward a resized window's settling: the loop must not rest through them.</summary>
    public bool Settling => _preview.Showing || _swapsToSettle > 0 || _followSize;

    /// <summary>
    /// The window changed size before its first frame: the first frames are swapped whole, as after any
    /// resize, until its buffers have followed.
    /// </summary>
    public void SettleAfterResize() => _swapsToSettle = SettlingSwaps;

    /// <summary>
    /// Takes the letterbox's size, and decides whether this frame stretches the last exact frame over a
    /// new size (true), waits with a stretched frame shown for the size to rest (false), or is drawn as
    /// usual (null). Unless <paramref name="exact"/>, a size near the last exact frame's is stretched.
    /// </summary>
    private bool? Resized(Letterbox box, bool exact)
    {
        var (fromWidth, fromHeight, wasExact) = (_windowWidth, _windowHeight, _targetValid && _swapsToSettle == 0);
        var resized = Resize(box);
        Stretching = !exact && _front != null && _swapsToSettle == 0 && (resized || (_followSize && _preview.Showing))
            && (wasExact || _preview.Showing) && _preview.Fits(fromWidth, fromHeight, _windowWidth, _windowHeight);
        if (Stretching)
        {
            (_keptWidth, _keptHeight) = (fromWidth, fromHeight);
            Unchanged();
            return true;
        }
        if (!_preview.Showing) return null;
        if (!exact && !resized && !_followSize && !_preview.Rested)
        {
            _preview.Tick();
            return Unchanged();
        }
        _preview.Drop(); // drawn whole, as the size changed since the last exact frame
        return null;
    }

    /// <summary>The back buffer holds the last frame drawn exactly until the swap that makes it follow the window.</summary>
    private void PresentStretched()
    {
        _preview.Keep(_keptWidth, _keptHeight);
        FollowWindowSize();
        _preview.Draw(_windowWidth, _windowHeight);
    }

    /// <summary>
    /// Makes the kept back buffer take the window's new size before a whole frame is drawn into it: the GL
    /// driver asks the window's size at the first drawing after a swap. The swap shows the last frame once
    /// more, as the window still holds it, and spares the frames of swaps a settling window would take,
    /// each drawn whole. Should the size change again meanwhile, the copy that shows the frame is refused
    /// or the next frame hears of the new size, and either follows it again.
    /// </summary>
    private void FollowWindowSize()
    {
        _followSize = false;
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// A new window size or shape gets a canvas of its new size in pixels, drawn whole; true when the window
    /// changed size since the last frame.
    /// </summary>
    private bool Resize(Letterbox box)
    {
        var w = Math.Max(1, (int)MathF.Round(box.Width));
        var h = Math.Max(1, (int)MathF.Round(box.Height));
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var canvas = new RectF(0, 0, box.CanvasWidth, box.CanvasHeight);
        if (w == _pixelWidth && h == _pixelHeight && windowWidth == _windowWidth && windowHeight == _windowHeight && canvas == _damage.Canvas)
            return false;
        var resized = _windowWidth != 0 && (windowWidth != _windowWidth || windowHeight != _windowHeight);
        (_pixelWidth, _pixelHeight, _windowWidth, _windowHeight) = (w, h, windowWidth, windowHeight);
        _scale = w / box.CanvasWidth;
        _damage.Canvas = canvas;
        _targetValid = false;
        _tiles.Resize(w, h, canvas);
        _veil.Resize(w, h, canvas);
        if (_front != null)
        {
            _followSize |= resized;
            return resized;
        }
        if (_target.Id != 0 && _target.Texture.Width == w && _target.Texture.Height == h) return resized;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(w, h);
        return resized;
    }
}
