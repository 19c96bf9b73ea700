/*
 * Builds a fixed mock-up of the play screen. Register hands Build to the host under the scene's
 * name; Build makes the view, the board and the canvas, and four methods fill the canvas through
 * the Box, Image and Label helpers. One selector on the board object is shared by the tiles, which
 * report touches to it, while a timer drives the time bar's slider. The level, coin count, prices
 * and words are plain text that nothing here updates.
 */
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// A board screen to draw until the game's own scenes arrive: a 7 x 8 grid of letter tiles that can be
/// dragged across, a time bar that runs down, and the bars above and below the board.
/// </summary>
internal static class StandInGame
{
    public const string SceneName = "Board";

    public static readonly Rgba Background = Rgba.Hex(0x23395B);
    public static readonly Rgba Card = Rgba.Hex(0xF6F2EA);
    public static readonly Rgba Ink = Rgba.Hex(0x2D3A4A);
    public static readonly Rgba Accent = Rgba.Hex(0xFF8A3D);

    private const int Columns = 7;
    private const int Rows = 8;
    /// <summary>
    /// Serves as the tile template's size and as the step between centres, so changing it rescales
    /// tiles and gaps together.
    /// </summary>
    private const float Pitch = 0.68f;
    /// <summary>
    /// Dealt out row by row: the 60 letters cover the 56 tiles without wrapping, and a board of
    /// more than 60 would start them again.
    /// </summary>
    private const string Letters = "QUORVANEWORDSEARCHPUZZLETILESGRIDLETTERSFOUNDSTARSCOINSHINTS";

    /// <summary>Registers the stand-in scene and returns its name.</summary>
    public static string Register(HostRuntime host)
    {
        host.RegisterScene(SceneName, Build);
        return SceneName;
    }

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("View");
        camera.AddComponent(new OrthoView { Size = 5f, Background = Background });

        var board = scene.CreateObject("Board");
        board.LocalPosition = new Vec3(0, 0.42f, 0);
        // Made before the template, whose set-up hands it to the tiles. It must sit on their
        // parent, because Extend looks for tiles among its own object's children.
        var selector = board.AddComponent<StandInSelector>();
        var tile = new Template("Tile", new Vec3(Pitch, Pitch, 1), o =>
        {
            o.AddComponent(new WorldShape { Colour = Card, Side = 0.92f, Roundness = 0.2f });
            o.AddComponent(new TextWidget { Colour = Ink, FontSize = 0.5f, Bold = true });
            o.AddComponent<HitCircle>();
            o.AddComponent(new StandInTile { selector = selector });
        });
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var o = tile.CopyUnder(board);
                // Centres the grid on the board: columns run from -2.04 to 2.04, rows from 2.38
                // for row 0 to -2.38 for row 7.
                o.LocalPosition = new Vec3((col - (Columns - 1) * 0.5f) * Pitch, ((Rows - 1) * 0.5f - row) * Pitch, 0);
                o.GetComponent<TextWidget>()!.Text = Letters[(row * Columns + col) % Letters.Length].ToString();
                // The selector finds tiles by cell alone, so each copy needs its own; left at the
                // default, it would count as (0, 0).
                o.GetComponent<StandInTile>()!.cell = (col, row);
            }
        var line = scene.CreateObject("Line").AddComponent(new Polyline { StartWidth = 0.5f, EndWidth = 0.5f });
        // Begin, Extend and End use the line without a null check, so it has to be set before a
        // tile is touched.
        selector.line = line;

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        TopBar(canvas);
        TimeBar(canvas);
        WordList(canvas);
        PowerUps(canvas);
    }

    private static void TopBar(SceneObject canvas)
    {
        var bar = Box(canvas, "TopBar", Rgba.Clear).Fill(0, 0, 0, 1920 - 150);
        Label(bar.Object, "Level", "Level 12", 56, Rgba.White, TextAlign.Left).Fill(40, 0, 540, 0);
        var coins = Box(bar.Object, "Coins", Rgba.White.WithAlpha(0.14f), 0.5f).At(1, 0.5f, 230, 84, -300, 0);
        Image(coins.Object, "Coin", "coin").At(0, 0.5f, 60, 60, 46, 0);
        Label(coins.Object, "Count", "120", 46, Rgba.White, TextAlign.Right).Fill(80, 0, 28, 0);
        var pause = Box(bar.Object, "Pause", Accent, 0.5f).At(1, 0.5f, 104, 104, -80, 0);
        pause.Object.AddComponent<ButtonWidget>();
        Image(pause.Object, "Icon", "pause").At(0.5f, 0.5f, 50, 50);
    }

    private static void TimeBar(SceneObject canvas)
    {
        var slot = Box(canvas, "TimeBar", Rgba.Black.WithAlpha(0.25f), 0.5f).At(0.5f, 0, 860, 40, 40, 210);
        var fill = Box(slot.Object, "Fill", Rgba.Hex(0x5ED38A), 0.5f);
        fill.AnchorMin = new Vec2(0, 0);
        fill.AnchorMax = new Vec2(1, 1);
        fill.Pivot = new Vec2(0, 0);
        var slider = slot.Object.AddComponent(new SliderWidget { Fill = fill });
        // The timer lowers the slider from 1 as scene time passes: 30 seconds into the 120 it
        // stands at 0.75.
        slot.Object.AddComponent(new StandInTimer { slider = slider, seconds = 120 });
        Image(canvas, "Clock", "clock").At(0.5f, 0, 92, 92, -430, 210);
        // Anchored at fractions of the bar, so 0.3 falls 258 units along its 860. Only 0.85 passes
        // the 0.8 test and gets the empty star.
        foreach (var f in new[] { 0.3f, 0.6f, 0.85f })
            Image(slot.Object, "Star", f > 0.8f ? "star.empty" : "star.full").At(f, 0.5f, 64, 64, 0, -34);
    }

    private static void WordList(SceneObject canvas)
    {
        var card = Box(canvas, "Words", Card, 0.08f).At(0.5f, 1, 1000, 230, 0, -370);
        var grid = Box(card.Object, "Grid", Rgba.Clear).Fill(20, 20, 20, 20);
        // The insets leave 960 units of the card's 1000: three cells of 300 with two gaps of 12
        // take 924, and a fourth would not fit.
        grid.Object.AddComponent(new LayoutGroup { CellSize = new Vec2(300, 56), Spacing = new Vec2(12, 8) });
        string[] words = ["QUORVANE", "WORD", "SEARCH", "PUZZLE", "TILES", "LETTERS"];
        for (var i = 0; i < words.Length; i++)
        {
            var colour = i == 1 ? new Rgba(0.5f, 0.5f, 0.5f, 1) : Ink;
            var o = grid.Object.CreateChild(words[i]);
            o.AddComponent<UiBox>();
            o.AddComponent(new TextWidget { Text = words[i], FontSize = 44, Colour = colour, Bold = true });
        }
    }

    private static void PowerUps(SceneObject canvas)
    {
        string[] pictures = ["powerup.letter", "powerup.word", "powerup.freeze"];
        string[] prices = ["25", "60", "40"];
        for (var i = 0; i < 3; i++)
        {
            // Offsets of -330, 0 and 330 centre exactly three buttons; another one needs this
            // formula and the loop's limit changed along with both arrays.
            var b = Box(canvas, pictures[i], Accent, 0.22f).At(0.5f, 1, 300, 140, (i - 1) * 330, -135);
            b.Object.AddComponent(new ButtonWidget { Interactable = i != 1 });
            Image(b.Object, "Icon", pictures[i]).At(0, 0.5f, 80, 80, 70, 0);
            Label(b.Object, "Price", prices[i], 48, Rgba.White, TextAlign.Right).Fill(120, 0, 78, 0);
            Image(b.Object, "Coin", "coin").At(1, 0.5f, 46, 46, -44, 0);
        }
    }

    /// <summary>
    /// Returns the UiBox so that callers can chain At or Fill, then add children through its
    /// Object.
    /// </summary>
    private static UiBox Box(SceneObject parent, string name, Rgba tint, float roundness = 0)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new ImageWidget { Tint = tint, Roundness = roundness });
        return o.AddComponent<UiBox>();
    }

    private static UiBox Image(SceneObject parent, string name, string picture)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new ImageWidget { Picture = new Picture(picture) });
        return o.AddComponent<UiBox>();
    }

    private static UiBox Label(SceneObject parent, string name, string text, float size, Rgba colour, TextAlign align)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new TextWidget { Text = text, FontSize = size, Colour = colour, Bold = true, Align = align });
        return o.AddComponent<UiBox>();
    }
}
