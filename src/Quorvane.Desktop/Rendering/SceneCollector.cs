using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Reads what a scene holds into a <see cref="DrawList"/>, in drawing order: the world's tiles, then its
/// lines, then its outlines (the tile cursor, a hint's mark), then its letters, then its pictures, then each
/// canvas in turn. Each object's look (scale about its centre, offset, turn, tint) applies to it and
/// everything under it; inactive objects and dead components are left out.
/// </summary>
internal sealed class SceneCollector(TextLayouts layouts)
{
    private const float TooltipTextSize = 44;
    private const float TooltipHeight = 80;
    private const float TooltipPadding = 28;
    private const float TooltipGap = 14;
    private const float TooltipMargin = 16;

    /// <summary>The focus ring stands this far outside its button and is this wide, in canvas pixels.</summary>
    private const float FocusGap = 12f;
    private const float FocusWidth = 9f;
    private Color _focusColour;
    private ButtonWidget? _focused;

    private readonly DrawList _lines = new();
    private readonly DrawList _letters = new();
    /// <summary>Outlines around tiles go over the lines, so a ring around a found word's tile still shows.</summary>
    private readonly DrawList _outlines = new();
    /// <summary>World pictures (the falling star) go over the board, not under its letters.</summary>
    private readonly DrawList _pictures = new();
    private DrawList _out = null!;
    private OrthoView? _view;
    private InputRouter _input = null!;
    private float _canvasWidth;
    private float _textScale = 1;
    private RectF _canvasRect;
    private float _veilAlpha;
    private Rgba _veil;

    /// <summary>
    /// The veils of the panels shown, as one colour, for the ads drawn after the scene to be dimmed as the
    /// scene is; clear when no panel is open.
    /// </summary>
    public Color AdsVeil { get; private set; }
    /// <summary>The button under the pointer that can be pressed, for the window's cursor.</summary>
    public ButtonWidget? ClickableUnderPointer { get; private set; }

    /// <summary>Collects the scene into <paramref name="list"/>, and the canvases drawn over the ads into <paramref name="overAds"/>.</summary>
    public void Collect(HostRuntime host, DrawList list, DrawList overAds)
    {
        overAds.Clear();
        _out = list;
        _input = host.Input;
        _canvasWidth = host.CanvasSize.x;
        _textScale = host.Services.Screen.TextScale;
        list.Clear();
        _lines.Clear();
        _letters.Clear();
        _outlines.Clear();
        _pictures.Clear();
        var scene = host.Scene;
        _view = scene?.View is { IsLive: true } v ? v : null;
        list.Background = _view != null ? ToColor(_view.Background) : Palette.Backdrop;
        _focusColour = ToColor(host.Theme.Accent);
        var focus = _input.Focus;
        _focused = focus.KeyboardInUse ? focus.Focused : null;
        var hovered = _input.HoveredButton;
        ClickableUnderPointer = hovered is { IsLive: true, Interactable: true } ? hovered : null;
        _veilAlpha = 0;
        AdsVeil = default;
        if (scene == null) return;

        if (_view != null)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++) World(roots[i], Affine.Identity, Rgba.White);
            TextDrawer.InkOnLines(_letters, _lines, list.Points);
            list.Append(_lines);
            list.Append(_outlines);
            list.Append(_letters);
            list.Append(_pictures);
        }
        var canvases = scene.Canvases; // by depth, the deeper over the shallower
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsLive) continue;
            _out = canvas.OverAds ? overAds : list;
            var k = canvas.Scale;
            _canvasRect = ToRect(canvas.Bounds);
            Ui(canvas.Object, k == 1 ? Affine.Identity : new Affine(k, 0, 0, k, 0, 0), Rgba.White, _canvasRect);
        }
        _out = list;
        if (_veilAlpha > 0) AdsVeil = ToColor(_veil with { a = _veilAlpha });
        if (_input.TooltipButton is { } tip && tip.Object.ShownInTree) Tooltip(tip);
    }

    /// <summary>
    /// A small dark card with the button's one line, centred above it and kept on the canvas. Its items are
    /// keyed by the button, its canvas and its box, which draw nothing of their own.
    /// </summary>
    private void Tooltip(ButtonWidget button)
    {
        var box = button.Object.Get<UiBox>();
        if (box == null) return;
        var anchor = ToRect(box.ScreenRect); // where a panel canvas drawn smaller shows it
        var layout = layouts.Get(button.Tooltip, false);
        var width = layout.Width * TooltipTextSize / FontAtlas.BaseSize + 2 * TooltipPadding;
        var x = Math.Clamp(anchor.X + anchor.W * 0.5f - width * 0.5f, TooltipMargin, _canvasWidth - TooltipMargin - width);
        var card = new RectF(x, anchor.Y - TooltipGap - TooltipHeight, width, TooltipHeight);
        BoxDrawer.Add(_out, button, Affine.Identity, card, TooltipHeight * 0.3f, Palette.TooltipCard);
        // A fine light edge, so the dark card stands off the dark screen; keyed by the button's canvas.
        var canvas = CanvasOf(button.Object);
        if (canvas != null) BoxDrawer.Add(_out, canvas, Affine.Identity, card, TooltipHeight * 0.3f, Palette.TooltipEdge, ring: 2);
        TextDrawer.Add(_out, box, Affine.Identity, new Vector2(card.X + card.W * 0.5f, card.Y + card.H * 0.5f), TooltipTextSize,
            (int)TextAlign.Centre, bold: false, button.Tooltip, Palette.TooltipText, card.Inflate(4));
    }

    private void World(SceneObject o, Affine parent, Rgba tint)
    {
        if (!o.ShownSelf || o.IsDestroyed || HasCanvas(o)) return;
        var view = _view!;
        var ppu = view.PixelsPerUnit;
        var centre = ToVector(view.WorldToCanvas(o.Position));
        var look = o.Look;
        var m = Compose(parent, centre, look, new Vector2(look.offset.x * ppu, -look.offset.y * ppu));
        tint = tint.Times(look.tint);
        var own = o.Rotation == 0 ? m : m.Then(Affine.About(centre, 1, o.Rotation, Vector2.Zero));
        var scale = o.Scale;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive) continue;
            switch (c)
            {
                case WorldShape shape:
                {
                    var w = shape.Side * MathF.Abs(scale.x) * ppu;
                    var h = shape.Side * MathF.Abs(scale.y) * ppu;
                    var rect = new RectF(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
                    var colour = ToColor(shape.Colour.Times(tint));
                    var ring = shape.OutlineWidth * MathF.Abs(scale.x) * ppu;
                    if (ring > 0) BoxDrawer.Add(_outlines, c, own, rect, shape.Roundness * MathF.Min(w, h), colour, ring);
                    else TileDrawer.Add(_out, c, own, rect, shape.Roundness * MathF.Min(w, h), colour, TileState(o));
                    break;
                }
                case ImageWidget image:
                {
                    var w = MathF.Abs(scale.x) * ppu;
                    var h = MathF.Abs(scale.y) * ppu;
                    PictureDrawer.Add(_pictures, image, own, new RectF(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h), image.Tint.Times(tint));
                    break;
                }
                case TextWidget text:
                {
                    var size = text.FontSize * MathF.Abs(scale.x) * ppu;
                    TextDrawer.Add(_letters, layouts, text, own, new RectF(centre.X, centre.Y, 0, 0), size, fit: false,
                        ToColor(text.Colour.Times(tint)), out _, out _);
                    break;
                }
                case Polyline line:
                    LineDrawer.Add(_lines, _out, line, tint, view);
                    break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) World(children[i], m, tint);
    }

    private void Ui(SceneObject o, Affine parent, Rgba tint, RectF parentRect)
    {
        if (!o.ShownSelf || o.IsDestroyed) return;
        var (box, button, image, text) = Widgets(o);
        var rect = box != null ? ToRect(box.Rect) : parentRect;
        var centre = new Vector2(rect.X + rect.W * 0.5f, rect.Y + rect.H * 0.5f);
        var look = o.Look;
        var state = ButtonLook.Of(button, _input);
        if (state != ButtonLook.Normal) look = look with { scale = look.scale * ButtonLook.Scale(state) };
        var m = Compose(parent, centre, look, ToVector(look.offset));
        tint = ButtonLook.Subtree(state, tint.Times(look.tint));
        var own = o.Rotation == 0 ? m : m.Then(Affine.About(centre, 1, o.Rotation, Vector2.Zero));

        if (image != null && image.IsLive)
        {
            var face = ButtonLook.Face(state, image.Tint.Times(tint));
            PictureDrawer.Add(_out, image, own, rect, face);
            if (image.BlocksPointer && rect == _canvasRect) AddVeil(face);
        }
        if (text != null && text.IsLive
            && TextDrawer.Add(_out, layouts, text, own, rect, text.FontSize * _textScale, fit: true, ToColor(text.Colour.Times(tint)), out var left, out var width))
        {
            if (text.MarkLength > 0)
            {
                ref var mark = ref _out.Last.Data.Text;
                mark.MarkStart = text.MarkStart;
                mark.MarkLength = text.MarkLength;
                mark.MarkColour = ToColor(text.MarkColour.Times(tint));
            }
            if (text.Strike > 0 && box != null)
                TextDrawer.AddStrike(_out, box, _out.Last, left, width, text.Strike, ToColor(text.StrikeColour.Times(tint)));
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Ui(children[i], m, tint, rect);
        if (_focused != null && _focused.Object == o && _focused.IsLive)
        {
            var outer = FocusGap + FocusWidth;
            var radius = (image?.Roundness ?? 0) * MathF.Min(rect.W, rect.H) + outer;
            BoxDrawer.Add(_out, _focused, m, rect.Inflate(outer), radius, _focusColour, FocusWidth);
        }
    }

    /// <summary>
    /// The first live one of each widget an object may have, in one walk of its components: asked for one by
    /// one, each is a search with a generic type test, for every object of every frame.
    /// </summary>
    private static (UiBox? Box, ButtonWidget? Button, ImageWidget? Image, TextWidget? Text) Widgets(SceneObject o)
    {
        UiBox? box = null;
        ButtonWidget? button = null;
        ImageWidget? image = null;
        TextWidget? text = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case UiBox b: box ??= b; break;
                case ButtonWidget b: button ??= b; break;
                case ImageWidget m: image ??= m; break;
                case TextWidget t: text ??= t; break;
            }
        }
        return (box, button, image, text);
    }

    private static bool HasCanvas(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas && !components[i].IsDestroyed) return true;
        return false;
    }

    /// <summary>Veils over veils darken as they do on the screen: each lets through what the last let through, once more.</summary>
    private void AddVeil(Rgba veil)
    {
        _veilAlpha = 1 - (1 - _veilAlpha) * (1 - veil.a);
        _veil = veil;
    }

    private static Canvas? CanvasOf(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.Get<Canvas>() is { } canvas) return canvas;
        return null;
    }

    private static Affine Compose(Affine parent, Vector2 centre, AnimatedLook look, Vector2 shift)
    {
        if (look.scale == 1 && look.rotation == 0 && shift == Vector2.Zero) return parent;
        return parent.Then(Affine.About(centre, look.scale, look.rotation, shift));
    }

    /// <summary>A tile lifts under a free pointer and sinks under a held one.</summary>
    private int TileState(SceneObject o)
    {
        if (!ReferenceEquals(_input.PointerOverWorld, o)) return TileLook.Resting;
        return _input.IsPointerDown ? TileLook.Pressed : TileLook.Hovered;
    }

    public static Color ToColor(Rgba c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Vector2 ToVector(Vec2 v) => new(v.x, v.y);

    private static RectF ToRect(Rect r) => new(r.x, r.y, r.width, r.height);
}
