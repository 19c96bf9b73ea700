/*
 * Draws icons by number, building each from Painter's circles, segments, arcs and polygons. IdOf
 * turns a name into its index in Names, and Draw switches on the name at that index, so the name
 * table, the map built from it and the switch have to agree. Pictures of several shapes depend on
 * drawing order, since a later shape covers an earlier one. Coordinates are in the square's units
 * with y downward, and the transform takes them to the canvas. The tables are filled once when the
 * type is initialised and only read afterwards.
 */
using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The game's pictures as vector shapes, each drawn in a 100 x 100 square. Objects (stars, coin, clock, lock)
/// have colours of their own, which the tint multiplies; symbols are white, so their tint is their colour.
/// </summary>
internal static class Pictures
{
    /// <summary>
    /// The slot BuildIds leaves out of the map, so IdOf gives it only when a lookup fails.
    /// </summary>
    public const int Box = 0;

    /// <summary>
    /// A picture's id is its position here, so inserting a name shifts the ids after it. A name
    /// without a case in Draw falls to the default box.
    /// </summary>
    private static readonly string[] Names =
    [
        "", "star.full", "star.empty", "lock", "clock", "clock.frozen", "coin", "pause", "music.on", "music.off",
        "fx.on", "fx.off", "powerup.letter", "powerup.word", "powerup.freeze", "arrow.left", "arrow.right",
        "close", "replay", "next", "play", "levels", "video",
    ];

    /// <summary>
    /// Must stay below Names: static initialisers run in textual order, and BuildIds reads that
    /// array.
    /// </summary>
    private static readonly Dictionary<string, int> Ids = BuildIds();

    private static readonly Color Gold = new(255, 200, 61, 255);
    private static readonly Color GoldDeep = new(233, 162, 26, 255);
    private static readonly Color GoldRim = new(196, 128, 12, 255);
    private static readonly Color Slate = new(60, 74, 92, 255);
    private static readonly Color Ice = new(47, 155, 214, 255);
    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The id of a picture by name; unknown names draw as a plain box.</summary>
    public static int IdOf(string name) => Ids.TryGetValue(name, out var id) ? id : Box;

    /// <summary>
    /// Includes the box, so valid ids run from 0 to Count - 1.
    /// </summary>
    public static int Count => Names.Length;

    /// <summary>Draws a picture; <paramref name="t"/> maps its 100 x 100 square onto the canvas.</summary>
    public static void Draw(Painter p, in Affine t, int id, Color tint)
    {
        // An id outside the table throws here; only unknown names, through IdOf, fall back to the
        // box.
        switch (Names[id])
        {
            case "star.full":
                Star(p, t, Times(Gold, tint));
                StarOutline(p, t, Times(GoldDeep, tint));
                break;
            case "star.empty":
                Star(p, t, Times(new Color(197, 204, 214, 255), tint));
                StarOutline(p, t, Times(new Color(140, 150, 163, 255), tint));
                break;
            case "lock": Lock(p, t, tint); break;
            case "clock": Clock(p, t, Times(White, tint), Times(Slate, tint)); break;
            case "clock.frozen": Clock(p, t, Times(new Color(230, 246, 255, 255), tint), Times(Ice, tint)); break;
            case "coin": Coin(p, t, tint); break;
            case "pause":
                p.RoundedRect(t, new RectF(24, 16, 18, 68), 6, tint);
                p.RoundedRect(t, new RectF(58, 16, 18, 68), 6, tint);
                break;
            case "music.on": Note(p, t, tint); break;
            case "music.off":
                Note(p, t, Faded(tint));
                p.Segment(t, new(16, 16), new(84, 84), 10, tint);
                break;
            case "fx.on":
                Speaker(p, t, tint);
                // Both waves share a centre and span 0.8 radians either side of the positive x
                // axis, so they open to the right, away from the cone.
                p.Arc(t, new(50, 50), 19, -0.8f, 0.8f, 8, tint);
                p.Arc(t, new(50, 50), 34, -0.8f, 0.8f, 8, tint);
                break;
            case "fx.off":
                Speaker(p, t, Faded(tint));
                p.Segment(t, new(64, 38), new(88, 62), 9, tint);
                p.Segment(t, new(88, 38), new(64, 62), 9, tint);
                break;
            case "powerup.letter":
                RoundedOutline(p, t, new RectF(12, 12, 76, 76), 18, 8, tint);
                Label(p, t, "A", 50, 50, 62, tint);
                break;
            case "powerup.word":
                RoundedOutline(p, t, new RectF(6, 28, 88, 44), 22, 7, tint);
                Label(p, t, "ABC", 50, 50, 30, tint);
                break;
            case "powerup.freeze": Snowflake(p, t, tint); break;
            case "arrow.left": Chevron(p, t, 62, 34, tint); break;
            case "arrow.right": Chevron(p, t, 38, 66, tint); break;
            case "close":
                p.Segment(t, new(26, 26), new(74, 74), 14, tint);
                p.Segment(t, new(74, 26), new(26, 74), 14, tint);
                break;
            case "replay":
                // With y downward a growing angle runs clockwise: from the upper right, round the
                // bottom and left, to the top at (50, 24). The arrowhead sits at that end and
                // points right, carrying the turn on.
                p.Arc(t, new(50, 54), 30, -0.55f, 1.5f * MathF.PI, 12, tint);
                RoundTriangle(p, t, new(66, 24), new(44, 10), new(44, 38), tint);
                break;
            case "next":
                RoundTriangle(p, t, new(66, 50), new(24, 20), new(24, 80), tint);
                p.RoundedRect(t, new RectF(66, 18, 14, 64), 5, tint);
                break;
            case "play": RoundTriangle(p, t, new(82, 50), new(30, 18), new(30, 82), tint); break;
            case "levels":
                // Tiles of 20 at a pitch of 28 leave gaps of 8 and end at 88, matching the margin
                // of 12 at the start.
                for (var row = 0; row < 3; row++)
                    for (var col = 0; col < 3; col++)
                        p.RoundedRect(t, new RectF(12 + col * 28, 12 + row * 28, 20, 20), 5, tint);
                break;
            case "video":
                p.RoundedRect(t, new RectF(8, 26, 60, 48), 11, tint);
                // The tip is at 72, but the rounding stroke reaches 4 further, to 68, where the
                // camera's body ends.
                RoundTriangle(p, t, new(72, 50), new(92, 32), new(92, 68), tint);
                break;
            default:
                p.RoundedRect(t, new RectF(0, 0, 100, 100), 0, tint);
                break;
        }
    }

    /// <summary>
    /// Multiplies channel by channel, alpha too, with 255 as one: 200 by 128 gives 25600 / 255, cut
    /// to 100. The products are ints, so nothing overflows before the cast.
    /// </summary>
    public static Color Times(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private static Color Faded(Color c) => new(c.R, c.G, c.B, (byte)(c.A * 0.45f));

    /// <summary>
    /// Fills ten points, tips at even indices and notches at odd, 36 degrees apart from straight
    /// up. The two lower tips reach down only about 0.81 of the outer radius, so the centre is at
    /// 54 rather than 50: with 44 the star spans 10 to about 89.6, nearly even in the square.
    /// </summary>
    private static void StarPoints(Span<Vector2> pts, float outer, float inner)
    {
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = (i & 1) == 0 ? outer : inner;
            pts[i] = new Vector2(50 + MathF.Cos(a) * r, 54 + MathF.Sin(a) * r);
        }
    }

    private static void Star(Painter p, in Affine t, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        StarPoints(pts, 44, 19);
        // Polygon fans from the mean of the points, which symmetry puts at the star's own centre,
        // where the whole outline is in view.
        p.Polygon(t, pts, c);
    }

    private static void StarOutline(Painter p, in Affine t, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        StarPoints(pts, 44, 19);
        // The stroke straddles the edge, 3 units each way, so it has to follow the fill to show at
        // full width.
        p.Stroke(t, pts, 6, c, closed: true);
    }

    private static void Lock(Painter p, in Affine t, Color tint)
    {
        var shackle = Times(new Color(107, 118, 135, 255), tint);
        // From pi to two pi is the upper half, ending at (32, 42) and (68, 42), where the legs
        // begin. The legs run to 52, and the body, drawn next from 46 down, hides their ends.
        p.Arc(t, new(50, 42), 18, MathF.PI, 2 * MathF.PI, 10, shackle);
        p.Segment(t, new(32, 42), new(32, 52), 10, shackle);
        p.Segment(t, new(68, 42), new(68, 52), 10, shackle);
        p.RoundedRect(t, new RectF(18, 46, 64, 46), 10, Times(new Color(138, 150, 168, 255), tint));
        var hole = Times(new Color(62, 71, 86, 255), tint);
        p.Circle(t, new(50, 64), 7, hole);
        p.Segment(t, new(50, 64), new(50, 78), 6, hole);
    }

    private static void Clock(Painter p, in Affine t, Color face, Color ink)
    {
        p.RoundedRect(t, new RectF(41, 2, 18, 10), 3, ink);
        p.Segment(t, new(78, 22), new(84, 16), 8, ink);
        p.Circle(t, new(50, 56), 42, ink);
        // Covers all but the outer 8 units of the ink disc, which remain as the rim; the hands
        // must come after it.
        p.Circle(t, new(50, 56), 34, face);
        p.Segment(t, new(50, 56), new(50, 32), 7, ink);
        p.Segment(t, new(50, 56), new(66, 64), 7, ink);
        p.Circle(t, new(50, 56), 5, ink);
    }

    private static void Coin(Painter p, in Affine t, Color tint)
    {
        p.Circle(t, new(50, 50), 47, Times(GoldRim, tint));
        p.Circle(t, new(50, 50), 42, Times(GoldDeep, tint));
        p.Circle(t, new(50, 50), 34, Times(Gold, tint));
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = (i & 1) == 0 ? 20f : 8.5f;
            pts[i] = new Vector2(50 + MathF.Cos(a) * r, 51 + MathF.Sin(a) * r);
        }
        p.Polygon(t, pts, Times(GoldDeep, tint));
    }

    private static void Note(Painter p, in Affine t, Color c)
    {
        p.Ellipse(t, new(31, 74), 14, 11, c);
        p.Ellipse(t, new(71, 66), 14, 11, c);
        p.Segment(t, new(42, 74), new(42, 24), 8, c);
        p.Segment(t, new(82, 66), new(82, 16), 8, c);
        // Spans 38 to 86, the outer sides of the two stems, and covers their round tops.
        Span<Vector2> beam = [new(38, 20), new(86, 10), new(86, 26), new(38, 36)];
        p.Polygon(t, beam, c);
    }

    private static void Speaker(Painter p, in Affine t, Color c)
    {
        p.RoundedRect(t, new RectF(10, 36, 22, 28), 4, c);
        // Starts 4 units inside the box, at its full height, which hides the box's rounded right
        // corners.
        Span<Vector2> cone = [new(28, 36), new(52, 16), new(52, 84), new(28, 64)];
        p.Polygon(t, cone, c);
    }

    private static void Snowflake(Painter p, in Affine t, Color c)
    {
        var centre = new Vector2(50, 50);
        // Six arms 60 degrees apart, the first straight up, each with two twigs at 45 degrees to
        // it, set 27 units along its 42.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Segment(t, centre, centre + dir * 42, 8, c);
            var at = centre + dir * 27;
            for (var s = -1; s <= 1; s += 2)
            {
                var b = a + s * MathF.PI / 4;
                p.Segment(t, at, at + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 13, 7, c);
            }
        }
    }

    private static void Chevron(Painter p, in Affine t, float outerX, float tipX, Color c)
    {
        // A tipX below outerX points left, one above it right.
        Span<Vector2> pts = [new(outerX, 18), new(tipX, 50), new(outerX, 82)];
        p.Stroke(t, pts, 15, c);
    }

    private static void RoundTriangle(Painter p, in Affine t, Vector2 tip, Vector2 b, Vector2 c2, Color c)
    {
        Span<Vector2> pts = [tip, b, c2];
        p.Polygon(t, pts, c);
        // Also grows the triangle by half the stroke, 4 units, on every side.
        p.Stroke(t, pts, 8, c, closed: true); // round joints soften the corners
    }

    private static void RoundedOutline(Painter p, in Affine t, RectF r, float radius, float width, Color c)
    {
        // Counted from the radius in pixels, so the curve stays smooth at any scale; Segments
        // stops at 64, which bounds the stack buffer at 260 points.
        var seg = Painter.Segments(radius * t.LengthScale, MathF.PI / 2);
        Span<Vector2> pts = stackalloc Vector2[4 * (seg + 1)];
        var n = 0;
        // Corner centres clockwise from the top right, the order in which the angle below advances
        // by a quarter turn for each k. The straight sides come from the stroke joining one
        // corner's last point to the next one's first. The radius is not clamped, so it must not
        // exceed half the shorter side; at exactly half, as with 22 on a height of 44, the ends
        // become half circles.
        ReadOnlySpan<float> cx = [r.Right - radius, r.Right - radius, r.X + radius, r.X + radius];
        ReadOnlySpan<float> cy = [r.Y + radius, r.Bottom - radius, r.Bottom - radius, r.Y + radius];
        for (var k = 0; k < 4; k++)
            for (var i = 0; i <= seg; i++)
            {
                var a = -MathF.PI / 2 + k * MathF.PI / 2 + i * (MathF.PI / 2 / seg);
                pts[n++] = new Vector2(cx[k] + MathF.Cos(a) * radius, cy[k] + MathF.Sin(a) * radius);
            }
        p.Stroke(t, pts[..n], width, c, closed: true);
    }

    /// <summary>
    /// Align 1 centres the text on x, and y is the middle of its capitals. A line gap of 0 serves
    /// only single-line text.
    /// </summary>
    private static void Label(Painter p, in Affine t, string text, float x, float y, float size, Color c) =>
        p.Text(t, p.Layouts.Get(text, bold: true), bold: true, size, x, y, align: 1, lineGap: 0, c);

    private static Dictionary<string, int> BuildIds()
    {
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        // Starts at 1 to leave the box's slot out; a repeated name would keep its last index.
        for (var i = 1; i < Names.Length; i++) ids[Names[i]] = i;
        return ids;
    }
}
