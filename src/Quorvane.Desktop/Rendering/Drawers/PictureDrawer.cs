using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>An image: one of the painted <see cref="Pictures"/>, or a plain box for an image with none.</summary>
internal static class PictureDrawer
{
    public static void Add(DrawList list, ImageWidget image, Affine t, RectF rect, Rgba colour)
    {
        var id = image.Picture.Name.Length == 0 ? Pictures.Box : Pictures.IdOf(image.Picture.Name);
        if (id == Pictures.Box)
        {
            var shorter = MathF.Min(rect.W, rect.H);
            BoxDrawer.Add(list, image, t, rect, image.Roundness * shorter, SceneCollector.ToColor(colour), image.Outline * shorter);
            return;
        }
        // Pictures keep their shape: the largest square that fits, centred.
        var side = MathF.Min(rect.W, rect.H);
        var square = new RectF(rect.X + (rect.W - side) * 0.5f, rect.Y + (rect.H - side) * 0.5f, side, side);
        ref var item = ref list.Add(image, DrawKind.Picture, t, square, SceneCollector.ToColor(colour));
        item.Data.Picture = new PictureData { Id = id };
        item.Bounds = t.Bound(square).Inflate(2 + side * 0.02f);
    }

    public static bool Same(in PictureData a, in PictureData b) => a.Id == b.Id;

    public static void Paint(Painter p, in DrawItem item)
    {
        // Pictures are drawn on a square of 100 units.
        var r = item.Rect;
        var k = r.W / 100f;
        Pictures.Draw(p, item.Transform.Then(new Affine(k, 0, 0, k, r.X, r.Y)), item.Data.Picture.Id, item.Colour);
    }
}
