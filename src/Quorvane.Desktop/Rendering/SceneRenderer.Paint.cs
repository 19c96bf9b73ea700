using Raylib_cs;

namespace Quorvane.Desktop;

// Painting the damaged parts of the canvas, each through its clip.
internal sealed partial class SceneRenderer
{
    /// <summary>Draws every damaged part, cleared to the background, with the canvas's top-left at window pixel (x, y).</summary>
    private void PaintDamage(int x, int y) => PaintDamage(x, y, _damage.Rects, everyItem: false);

    /// <param name="everyItem">Draw even what lies wholly outside the clip: the reference the tests hold the rest to.</param>
    private void PaintDamage(int x, int y, ReadOnlySpan<RectF> rects, bool everyItem)
    {
        // Keep the canvas opaque: colour blends as usual, alpha only ever adds up.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Rlgl.Scalef(_scale, _scale, 1); // items are in canvas units
        var items = _current.Items;
        var points = _current.Points;
        // The framebuffer drawn into, for the tile layer's copies.
        var (target, height) = _front != null ? (0u, Raylib.GetScreenHeight()) : (_target.Id, _target.Texture.Height);
        foreach (var damaged in rects)
        {
            // The clip takes whole pixels; every item that reaches into them is drawn again, and only those:
            // the menu's backdrop, for one, reaches far past the canvas.
            var (x0, y0, x1, y1) = Pixels(damaged);
            var clip = RectF.FromEdges(x0 / _scale, y0 / _scale, x1 / _scale, y1 / _scale);
            Raylib.BeginScissorMode(x + x0, y + y0, x1 - x0, y1 - y0);
            var first = 0;
            if (!everyItem && _tiles.Copying)
            {
                _tiles.Put((x0, y0, x1, y1), _scale);
                first = _tiles.Count;
                foreach (var fresh in _tiles.Fresh) PaintFreshTiles(x, y, (x0, y0, x1, y1), fresh, target, height);
            }
            else Raylib.ClearBackground(_current.Background);
            if (!everyItem && _tiles.Taking)
            {
                for (; first < _tiles.Count; first++)
                    if (items[first].Bounds.Intersects(clip)) ItemDrawers.Paint(_painter, items[first], points);
                _tiles.Take(target, x, y, height, (x0, y0, x1, y1));
            }
            for (var i = first; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                if (everyItem || item.Bounds.Intersects(clip)) ItemDrawers.Paint(_painter, item, points);
            }
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
        }
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Where the tile layer's copy is out of date within a damaged part (a tile popping, pressed, or just come
    /// to rest), clears to the background and paints the tiles there, taking them into the layer when asked;
    /// leaves the part's own clip set again.
    /// </summary>
    private void PaintFreshTiles(int x, int y, (int X0, int Y0, int X1, int Y1) part, RectF fresh, uint target, int height)
    {
        var (fx0, fy0, fx1, fy1) = Pixels(fresh);
        (fx0, fy0, fx1, fy1) = (Math.Max(fx0, part.X0), Math.Max(fy0, part.Y0), Math.Min(fx1, part.X1), Math.Min(fy1, part.Y1));
        if (fx1 <= fx0 || fy1 <= fy0) return;
        var clip = RectF.FromEdges(fx0 / _scale, fy0 / _scale, fx1 / _scale, fy1 / _scale);
        Raylib.BeginScissorMode(x + fx0, y + fy0, fx1 - fx0, fy1 - fy0);
        Raylib.ClearBackground(_current.Background);
        var items = _current.Items;
        for (var i = 0; i < _tiles.Count; i++)
            if (items[i].Bounds.Intersects(clip)) ItemDrawers.Paint(_painter, items[i], _current.Points);
        if (_tiles.Retaking) _tiles.Take(target, x, y, height, (fx0, fy0, fx1, fy1));
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x + part.X0, y + part.Y0, part.X1 - part.X0, part.Y1 - part.Y0);
    }
}
