using Raylib_cs;

namespace Quorvane.Desktop;

// Painting the damaged parts of the canvas, each through its clip, from the layers kept where they hold.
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
        // The framebuffer drawn into, for the layers' copies.
        var (target, height) = _front != null ? (0u, Raylib.GetScreenHeight()) : (_target.Id, _target.Texture.Height);
        var veil = _veil.Veil;
        if (!everyItem && _veil.Copying)
        {
            // What changed under the veil first, as it is without the veil, into the layer; taken after all are
            // drawn (the parts never overlap), as a take waits for the drawing before it.
            foreach (var part in _veil.Refresh.Rects)
            {
                var p = Pixels(part);
                Raylib.BeginScissorMode(x + p.X0, y + p.Y0, p.X1 - p.X0, p.Y1 - p.Y0);
                PaintItems(x, y, p, 0, veil, target, height);
                Raylib.EndScissorMode();
            }
            foreach (var part in _veil.Refresh.Rects) _veil.Take(target, x, y, height, Pixels(part));
        }
        foreach (var damaged in rects)
        {
            // The clip takes whole pixels; every item that reaches into them is drawn again, and only those:
            // the menu's backdrop, for one, reaches far past the canvas.
            var p = Pixels(damaged);
            Raylib.BeginScissorMode(x + p.X0, y + p.Y0, p.X1 - p.X0, p.Y1 - p.Y0);
            if (everyItem)
            {
                Raylib.ClearBackground(_current.Background);
                foreach (ref readonly var item in items) ItemDrawers.Paint(_painter, item, _current.Points);
            }
            else if (_veil.Copying)
            {
                _veil.Put(p, _scale);
                PaintItems(x, y, p, veil, items.Length, target, height);
            }
            else if (_veil.Taking)
            {
                PaintItems(x, y, p, 0, veil, target, height);
                _veil.Take(target, x, y, height, p);
                PaintItems(x, y, p, veil, items.Length, target, height);
            }
            else PaintItems(x, y, p, 0, items.Length, target, height);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
        }
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Draws items <paramref name="from"/> up to <paramref name="to"/> that reach into <paramref name="part"/>;
    /// from the first item, over the tile layer's copy where it holds, else over the background.
    /// </summary>
    private void PaintItems(int x, int y, (int X0, int Y0, int X1, int Y1) part, int from, int to, uint target, int height)
    {
        var (x0, y0, x1, y1) = part;
        var clip = RectF.FromEdges(x0 / _scale, y0 / _scale, x1 / _scale, y1 / _scale);
        var items = _current.Items;
        var points = _current.Points;
        var first = from;
        if (from == 0)
        {
            // A part mostly of changed tiles (a find's word popping) is quicker painted tile by tile whole.
            var copy = _tiles.Copying && FreshShare(part) < 0.5f;
            if (copy)
            {
                _tiles.Put(part, _scale);
                first = _tiles.Count;
                foreach (var fresh in _tiles.Fresh) PaintFreshTiles(x, y, part, fresh, target, height);
            }
            else Raylib.ClearBackground(_current.Background);
            if (_tiles.Taking || (_tiles.Copying && !copy))
            {
                for (; first < _tiles.Count; first++)
                    if (items[first].Bounds.Intersects(clip)) ItemDrawers.Paint(_painter, items[first], points);
                if (!_tiles.Copying || _tiles.Retaking) _tiles.Take(target, x, y, height, part);
            }
        }
        for (var i = first; i < to; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Bounds.Intersects(clip)) ItemDrawers.Paint(_painter, item, points);
        }
    }

    /// <summary>How much of <paramref name="part"/> the tile layer's out-of-date parts cover.</summary>
    private float FreshShare((int X0, int Y0, int X1, int Y1) part)
    {
        var covered = 0f;
        foreach (var fresh in _tiles.Fresh)
        {
            var (fx0, fy0, fx1, fy1) = Pixels(fresh);
            covered += (float)Math.Max(0, Math.Min(fx1, part.X1) - Math.Max(fx0, part.X0)) * Math.Max(0, Math.Min(fy1, part.Y1) - Math.Max(fy0, part.Y0));
        }
        return covered / Math.Max(1, (part.X1 - part.X0) * (part.Y1 - part.Y0));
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
