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
internal sealed partial class SceneCollector(TextLayouts layouts)
{
    private const float LineGap = 1.2f;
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
    private const float TranslucentAlpha = 0.8f;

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
    /// <summary>The colour of the last tile collected, the ground of the letter that follows it.</summary>
    private Color _ground;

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
            _ground = list.Background;
            for (var i = 0; i < roots.Count; i++) World(roots[i], Affine.Identity, Rgba.White);
            InkLettersOnLines();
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
        AddBox(_out, button, Affine.Identity, card, TooltipHeight * 0.3f, Palette.TooltipCard);
        // A fine light edge, so the dark card stands off the dark screen; keyed by the button's canvas.
        var canvas = CanvasOf(button.Object);
        if (canvas != null) AddBox(_out, canvas, Affine.Identity, card, TooltipHeight * 0.3f, Palette.TooltipEdge, ring: 2);
        ref var item = ref _out.Add(box);
        item.Kind = DrawKind.Text;
        item.Transform = Affine.Identity;
        item.Rect = new RectF(card.X + card.W * 0.5f, card.Y + card.H * 0.5f, 0, 0);
        item.A = TooltipTextSize;
        item.B = TooltipTextSize * LineGap;
        item.Index = (int)TextAlign.Centre;
        item.Bold = false;
        item.Text = button.Tooltip;
        item.Colour = Palette.TooltipText;
        item.Bounds = card.Inflate(4);
    }

    private void World(SceneObject o, Affine parent, Rgba tint)
    {
        if (!o.ShownSelf || o.IsDestroyed || o.Get<Canvas>() != null) return;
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
                    if (ring > 0) AddBox(_outlines, c, own, rect, shape.Roundness * MathF.Min(w, h), colour, ring);
                    else
                    {
                        _ground = colour; // an outline leaves the ground of the letter as it was
                        AddTile(c, own, rect, shape.Roundness * MathF.Min(w, h), colour, TileState(o));
                    }
                    break;
                }
                case ImageWidget image:
                {
                    var w = MathF.Abs(scale.x) * ppu;
                    var h = MathF.Abs(scale.y) * ppu;
                    AddImage(_pictures, image, own, new RectF(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h), image.Tint.Times(tint));
                    break;
                }
                case TextWidget text:
                {
                    var size = text.FontSize * MathF.Abs(scale.x) * ppu;
                    if (AddText(_letters, text, own, new RectF(centre.X, centre.Y, 0, 0), size, fit: false, ToColor(text.Colour.Times(tint))))
                    {
                        var letter = _letters.Items[^1];
                        letter.Colour2 = _ground;
                        _letters.Keep(_letters.Count - 1, letter);
                    }
                    break;
                }
                case Polyline line:
                    AddLine(line, tint, ppu);
                    break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) World(children[i], m, tint);
    }

    private void Ui(SceneObject o, Affine parent, Rgba tint, RectF parentRect)
    {
        if (!o.ShownSelf || o.IsDestroyed) return;
        var box = o.Get<UiBox>();
        var rect = box != null ? ToRect(box.Rect) : parentRect;
        var centre = new Vector2(rect.X + rect.W * 0.5f, rect.Y + rect.H * 0.5f);
        var look = o.Look;
        var state = ButtonLook.Of(o.Get<ButtonWidget>(), _input);
        if (state != ButtonLook.Normal) look = look with { scale = look.scale * ButtonLook.Scale(state) };
        var m = Compose(parent, centre, look, ToVector(look.offset));
        tint = ButtonLook.Subtree(state, tint.Times(look.tint));
        var own = o.Rotation == 0 ? m : m.Then(Affine.About(centre, 1, o.Rotation, Vector2.Zero));

        var image = o.Get<ImageWidget>();
        if (image != null && image.IsLive)
        {
            var face = ButtonLook.Face(state, image.Tint.Times(tint));
            AddImage(_out, image, own, rect, face);
            if (image.BlocksPointer && rect == _canvasRect) AddVeil(face);
        }
        var text = o.Get<TextWidget>();
        if (text != null && text.IsLive && AddText(_out, text, own, rect, text.FontSize * _textScale, fit: true, ToColor(text.Colour.Times(tint)))
            && text.MarkLength > 0)
        {
            ref var item = ref _out.Last;
            item.MarkStart = text.MarkStart;
            item.Count = text.MarkLength;
            item.Colour2 = ToColor(text.MarkColour.Times(tint));
        }
        if (text is { IsLive: true, Strike: > 0 } && box != null && _out.Count > 0 && ReferenceEquals(_out.Keys[^1], text))
            AddStrike(box, text, tint);

        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Ui(children[i], m, tint, rect);
        if (_focused != null && _focused.Object == o && _focused.IsLive)
        {
            var outer = FocusGap + FocusWidth;
            var radius = (image?.Roundness ?? 0) * MathF.Min(rect.W, rect.H) + outer;
            AddBox(_out, _focused, m, rect.Inflate(outer), radius, _focusColour, FocusWidth);
        }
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

    private static void AddBox(DrawList list, Component key, Affine t, RectF rect, float radius, Color colour, float ring = 0)
    {
        ref var item = ref list.Add(key);
        item.Kind = DrawKind.Box;
        item.Transform = t;
        item.Rect = rect;
        item.A = radius;
        item.B = ring;
        item.Colour = colour;
        item.Bounds = t.Bound(rect).Inflate(2);
    }

    private static void AddImage(DrawList list, ImageWidget image, Affine t, RectF rect, Rgba colour)
    {
        var id = image.Picture.Name.Length == 0 ? Pictures.Box : Pictures.IdOf(image.Picture.Name);
        if (id == Pictures.Box)
        {
            var shorter = MathF.Min(rect.W, rect.H);
            AddBox(list, image, t, rect, image.Roundness * shorter, ToColor(colour), image.Outline * shorter);
            return;
        }
        // Pictures keep their shape: the largest square that fits, centred.
        var side = MathF.Min(rect.W, rect.H);
        var square = new RectF(rect.X + (rect.W - side) * 0.5f, rect.Y + (rect.H - side) * 0.5f, side, side);
        ref var item = ref list.Add(image);
        item.Kind = DrawKind.Picture;
        item.Transform = t;
        item.Rect = square;
        item.Index = id;
        item.Colour = ToColor(colour);
        item.Bounds = t.Bound(square).Inflate(2 + side * 0.02f);
    }

    private bool AddText(DrawList list, TextWidget text, Affine t, RectF rect, float size, bool fit, Color colour)
    {
        var s = text.Text;
        if (s == null) return false;
        if (fit && text.Wrap) (s, size) = layouts.Fit(s, text.Bold, rect.W, rect.H, size, LineGap);
        var layout = layouts.Get(s, text.Bold);
        var width = layout.Width * size / FontAtlas.BaseSize;
        if (fit && width > rect.W && width > 0)
        {
            size *= rect.W / width; // long labels shrink to their box rather than spill out of it
            width = rect.W;
        }
        var align = (int)text.Align;
        var x = align switch { 0 => rect.X, 1 => rect.X + rect.W * 0.5f, _ => rect.Right };
        var gap = size * LineGap;
        var lines = layout.LineWidths.Length;
        // A paragraph reads from the top of its box; a line sits in the middle of it.
        var y = text.Wrap && fit ? rect.Y + gap * 0.5f : rect.Y + rect.H * 0.5f - (lines - 1) * gap * 0.5f;
        ref var item = ref list.Add(text);
        item.Kind = DrawKind.Text;
        item.Transform = t;
        item.Rect = new RectF(x, y, 0, 0);
        item.A = size;
        item.B = gap;
        item.Index = align;
        item.Bold = text.Bold;
        item.Text = s;
        item.Colour = colour;
        var left = x - align * 0.5f * width;
        (_lastTextLeft, _lastTextWidth) = (left, width);
        item.Bounds = t.Bound(new RectF(left, y - size * 0.8f, width, size * 1.6f + (lines - 1) * gap)).Inflate(4 + size * 0.1f);
        return true;
    }

    /// <summary>A letter on a line takes the one ink every line colour reads with.</summary>
    private void InkLettersOnLines()
    {
        var letters = _letters.Items;
        var lines = _lines.Items;
        var points = _out.Points;
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = letters[i];
            var centre = letter.Transform.Apply(letter.Rect.X, letter.Rect.Y);
            for (var j = lines.Length - 1; j >= 0; j--)
            {
                ref readonly var line = ref lines[j];
                if (line.Count < 2 || !LetterInk.Covers(points.Slice(line.Index, line.Count), line.A, centre)) continue;
                letter.Colour = LetterInk.OnLine with { A = letter.Colour.A };
                letter.Edged = true;
                _letters.Keep(i, letter);
                break;
            }
        }
    }

    private void AddLine(Polyline line, Rgba tint, float ppu)
    {
        if (line.Material == LineMaterial.Translucent) tint = tint with { a = tint.a * TranslucentAlpha };
        ref var item = ref _lines.Add(line);
        item.Kind = DrawKind.Line;
        item.A = line.StartWidth * ppu;
        item.B = line.EndWidth * ppu;
        item.Colour = ToColor(line.StartColour.Times(tint));
        item.Colour2 = ToColor(line.EndColour.Times(tint));
        item.Transform = Affine.Identity;
        var n = line.PointCount;
        if (n < 2) return; // kept as an empty item, so that a line coming and going damages only itself
        // A uniform line drops the points that only continue it straight on: a run of tiles becomes one
        // stroke, so that a translucent line does not darken where its pieces would overlap.
        var uniform = item.A == item.B && line.StartColour == line.EndColour;
        var view = _view!;
        item.Index = _out.PointCount;
        var bounds = RectF.Empty;
        for (var i = 0; i < n; i++)
        {
            var p = ToVector(view.WorldToCanvas(line.GetPoint(i)));
            var count = _out.PointCount - item.Index;
            if (uniform && count >= 2 && Straight(_out.Points[^2], _out.Points[^1], p)) _out.SetLastPoint(p);
            else _out.AddPoint(p);
            bounds = bounds.Union(new RectF(p.X, p.Y, 0.01f, 0.01f));
        }
        item.Count = _out.PointCount - item.Index;
        item.Bounds = bounds.Inflate(MathF.Max(item.A, item.B) * 0.5f + LineEdge.Width + 2);
    }

    private static bool Straight(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var bc = c - b;
        var cross = ab.X * bc.Y - ab.Y * bc.X;
        return Vector2.Dot(ab, bc) > 0 && MathF.Abs(cross) <= 0.01f * ab.Length() * bc.Length();
    }

    public static Color ToColor(Rgba c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Vector2 ToVector(Vec2 v) => new(v.x, v.y);

    private static RectF ToRect(Rect r) => new(r.x, r.y, r.width, r.height);
}
