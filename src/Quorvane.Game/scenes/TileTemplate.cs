using Quorvane.Host;

namespace Quorvane;

/// <summary>The letter tile: a rounded square, its letter, a hit circle, touch sounds and three short effects.</summary>
internal static class TileTemplate
{
    public const float LetterSize = 0.62f;
    /// <summary>The tile's side in grid steps; the rest of the step is the gap between tiles.</summary>
    private const float TileSide = 0.9f;
    /// <summary>A hint's glow: discs one inside another, faint enough together that the letter still reads at 4.5 : 1.</summary>
    private static readonly (float Side, float Alpha)[] HintGlow = [(0.86f, 0.16f), (0.66f, 0.08f), (0.48f, 0.08f)];

    private static readonly AnimGraph Effects = new AnimGraph()
        .State(new AnimState("Idle"))
        .State(new AnimState("Selected", 0.18f) { Next = "Idle" }.Key(0).Key(0.07f, scale: 1.14f).Key(0.18f))
        // A bought hint must be hard to miss in its short time: a big gold beat on the letter.
        .State(new AnimState("Hinted", 0.4f) { Next = "Idle" }
            .Key(0).Key(0.12f, scale: 1.32f, tint: Palette.Hint).Key(0.3f, scale: 1.1f, tint: Palette.Hint).Key(0.4f))
        .State(new AnimState("Highlighted", 0.3f) { Next = "Idle" }.Key(0).Key(0.15f, tint: Palette.Hint).Key(0.3f))
        // A found word's tiles pop one after another; a wrong drag's letters shake their head.
        .State(new AnimState("Found", 0.22f) { Next = "Idle" }.Key(0).Key(0.08f, scale: 1.2f).Key(0.22f))
        .State(new AnimState("Shaken", 0.28f) { Next = "Idle" }
            .Key(0).Key(0.05f, offset: new Vec2(-0.07f, 0)).Key(0.12f, offset: new Vec2(0.07f, 0))
            .Key(0.19f, offset: new Vec2(-0.04f, 0)).Key(0.28f))
        .OnTrigger(null, LetterTile.LetterSelectedParamName, "Selected")
        .OnTrigger(null, LetterTile.FoundParamName, "Found")
        .OnTrigger(null, LetterTile.ShakeParamName, "Shaken")
        .OnTrigger(null, LetterTile.HintParamName, "Hinted")
        .OnTrigger(null, LetterTile.HighlightParamName, "Highlighted");

    public static Template Create(AudioClip[] touchClips) => new("LetterTile", Vec3.One, tile =>
    {
        tile.Attach(new WorldShape { Colour = Palette.Tile, Side = TileSide, Roundness = 0.22f });
        // Presses reach to the middle of the gap round the tile; a drag's enters keep to the circle, which
        // keeps a diagonal off the neighbours' corners.
        tile.Attach(new HitCircle { radius = 0.42f, pressReach = TileSide / 2 + (1 - TileSide) / 2 });
        tile.Attach(new AnimationMachine { Graph = Effects });
        var source = tile.Attach(new AudioSource { Volume = 0.5f });
        tile.Attach(new TextWidget { Colour = Palette.TileLetter, FontSize = LetterSize, Bold = true });
        // A soft gold glow under the letter: round where the cursor is corners and the found line a band, and
        // kept with the rings, over any line and under the letter.
        var mark = tile.CreateChild("HintMark");
        foreach (var (side, alpha) in HintGlow)
        {
            var glow = new WorldShape { Colour = Palette.HintMark with { a = alpha }, Side = side, Roundness = 0.5f };
            glow.OutlineWidth = BoardBuilder.SolidRing;
            mark.CreateChild("Glow").Attach(glow);
        }
        mark.SetShown(false);
        tile.Attach(new LetterTile { letterSelectedClips = touchClips, audioSource = source, hintMark = mark });
    });
}
