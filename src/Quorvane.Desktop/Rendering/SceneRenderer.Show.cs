using Raylib_cs;

namespace Quorvane.Desktop;

// Showing a drawn frame: a swap, or copies of the parts drawn again into the window.
internal sealed partial class SceneRenderer
{
    /// <summary>
    /// What one more copy is taken to cost the software driver, in pixels copied: kept small, so that a merge
    /// never copies much more than it saves (bench/measure's one- and two-copy floors show the fixed cost).
    /// </summary>
    private const long CopyCostInPixels = 16_000;

    /// <summary>
    /// Shows what was drawn since BeginDrawing: a swap, or a copy of the parts drawn again, or of the whole
    /// window when <paramref name="all"/> (a window uncovered heals, a screenshot sees everything). Input is
    /// left for the frame loop to read, just before the next frame is stepped.
    /// </summary>
    public void Show(Letterbox box, bool all)
    {
        if (_front == null || _swapsToSettle > 0)
        {
            if (_front != null)
            {
                // A resized window's back buffer follows the new size only through swaps; a part copied
                // before it does would reach past the old buffer, which the X server refuses for good.
                _swapsToSettle--;
                _targetValid = false; // what a swap leaves behind is not known
            }
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            _damage.Clear();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var height = Raylib.GetScreenHeight();
        if (all || _damage.IsWhole || Stretching) _front.Show(0, 0, Raylib.GetScreenWidth(), height, height);
        else if (_shift.Planned)
        {
            // The copied rows and what was drawn around them lie together: one copy of their bounds.
            var shown = _shift.Area.Union(_shift.Landing);
            foreach (var damaged in _damage.Rects) shown = shown.Union(damaged);
            var (sx0, sy0, sx1, sy1) = Pixels(shown);
            _front.Show((int)box.OffsetX + sx0, (int)box.OffsetY + sy0, sx1 - sx0, sy1 - sy0, height);
        }
        else if (MergedCopy() is var (x0, y0, x1, y1) && x1 > x0)
            _front.Show((int)box.OffsetX + x0, (int)box.OffsetY + y0, x1 - x0, y1 - y0, height);
        else
        {
            foreach (var damaged in _damage.Rects)
            {
                (x0, y0, x1, y1) = Pixels(damaged);
                _front.Show((int)box.OffsetX + x0, (int)box.OffsetY + y0, x1 - x0, y1 - y0, height);
            }
        }
        _damage.Clear();
    }

    /// <summary>
    /// The parts drawn again as one copy of their bounds, when the pixels that adds cost less than the copies
    /// it saves (each copy has a fixed cost in the driver); an empty box when they are better copied apart.
    /// The back buffer holds the whole last frame, so what lies between the parts is shown unchanged.
    /// </summary>
    private (int X0, int Y0, int X1, int Y1) MergedCopy()
    {
        if (_damage.Count < 2) return default;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
        long parts = 0;
        foreach (var damaged in _damage.Rects)
        {
            var p = Pixels(damaged);
            parts += (long)(p.X1 - p.X0) * (p.Y1 - p.Y0);
            (x0, y0, x1, y1) = (Math.Min(x0, p.X0), Math.Min(y0, p.Y0), Math.Max(x1, p.X1), Math.Max(y1, p.Y1));
        }
        var extra = (long)(x1 - x0) * (y1 - y0) - parts;
        return extra <= CopyCostInPixels * (_damage.Count - 1) ? (x0, y0, x1, y1) : default;
    }

    /// <summary>Keeps this frame's copy of moved items away from <paramref name="canvas"/>, where a window overlay lies.</summary>
    public void KeepCopyOff(RectF canvas) => _shift.KeepOff(canvas, _damage);

    /// <summary>Whether this frame started from what lies under the veil, kept aside, and drew only from the veil on; for measuring.</summary>
    public bool LastFromVeilLayer => _veil.Copying;

    /// <summary>Whether this frame copies moved items within the window rather than drawing them; for measuring.</summary>
    public bool LastShifted => _shift.Planned;

    /// <summary>Copies the moved items' pixels to where they now stand.</summary>
    private void CopyShifted(Letterbox box)
    {
        var (x0, y0, x1, y1) = Pixels(_shift.Area);
        var (dx, dy) = _shift.ByPixels;
        FramebufferBlit.Shift((int)box.OffsetX + x0, (int)box.OffsetY + y0, x1 - x0, y1 - y0, dx, dy, Raylib.GetScreenHeight());
    }
}
