/*
 * Works out how high text stands in window pixels: laid-out size, times the item's scale, times
 * window pixels per canvas pixel. One test walks each scene at both minimum sizes, opening the
 * word card and then each panel, and passes every state to Check. The other reads the word card's
 * boxes from a short-lived host and fits all meanings and examples to them directly. Both gather
 * the texts that are too small and assert once at the end, so a single run reports more than the
 * first failure.
 */
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// Every text of every screen and panel, as the collector lays it out (after any shrink to its box), drawn
/// 12 window pixels high at least in the smallest windows of each shape.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class SmallestTextTests
{
    /// <summary>
    /// In window pixels. The comparisons allow 0.05 less for float rounding, so 11.96 passes and
    /// 11.94 fails.
    /// </summary>
    private const float Smallest = 12;

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        var (pw, ph) = DesktopOptions.MinSize(ScreenShape.Portrait);
        var (lw, lh) = DesktopOptions.MinSize(ScreenShape.Landscape);
        foreach (var scene in QuorvaneGame.SceneNames)
        {
            data.Add(scene, pw, ph);
            data.Add(scene, lw, lh);
        }
        return data;
    }

    [DesktopTheory]
    [MemberData(nameof(Screens))]
    public void No_text_of_a_screen_or_its_panels_is_drawn_under_twelve_pixels_in_the_smallest_window(string scene, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "smallest text test");
        try
        {
            using var atlas = new FontAtlas();
            var collector = new SceneCollector(new TextLayouts(atlas));
            var words = new List<PlacedWordInfo>();
            // The subscription is handed to Start so that words placed while the scene comes up
            // are recorded. A scene that places none leaves the list empty and skips the word card
            // step.
            var host = HeadlessGame.Start(5, scene, () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add), width, height);
            try
            {
                Run(host, 1.5f);
                var perPixel = WindowPixelsPerCanvasPixel(host, width, height);
                var small = new List<string>();
                Check(collector, host, perPixel, "the screen", small);
                if (words.Count > 0)
                {
                    // A find shows the word's card, with its meaning and example.
                    var grid = WordGrid.Instance!;
                    // Plays the find as a drag: press the word's first cell, enter the others in
                    // order, then release.
                    grid.PressTile(grid.GetTileAtPosition(words[0].gridPositions[0])!);
                    foreach (var cell in words[0].gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                    grid.ReleaseTile();
                    Run(host, 0.8f);
                    // Without this the check after it could pass on a screen where no card had
                    // opened.
                    Assert.NotNull(host.Scene!.Find<WordCard>()!.ShownWord);
                    Check(collector, host, perPixel, "the word card", small);
                }
                // The list is taken once, hidden panels included, before the loop starts to show
                // and hide them.
                var panels = host.Scene!.FindAll<ImageWidget>().Where(IsVeil).Select(v => v.Object).ToList();
                foreach (var panel in panels)
                {
                    // Hides the panel itself too, which the next line shows again, so that each
                    // panel is measured alone and named correctly in the report.
                    foreach (var other in panels) other.SetShown(false);
                    panel.SetShown(true);
                    Run(host, 0.6f);
                    Check(collector, host, perPixel, panel.Name, small);
                }
                Assert.True(small.Count == 0, $"{scene} at {width}x{height}:\n" + string.Join('\n', small.Distinct()));
            }
            finally
            {
                host.Shutdown();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    public static TheoryData<int, int> SmallestWindows()
    {
        var (pw, ph) = DesktopOptions.MinSize(ScreenShape.Portrait);
        var (lw, lh) = DesktopOptions.MinSize(ScreenShape.Landscape);
        return new TheoryData<int, int> { { pw, ph }, { lw, lh } };
    }

    /// <summary>
    /// The word card's meaning and example for every word the game can show one for (the levels' and the
    /// lexicon's), at every text size, fitted to the card's boxes as the collector fits a paragraph: none
    /// shrinks under 12 pixels. The boxes are the smallest the card gives them, under a meaning of two lines.
    /// </summary>
    [DesktopTheory]
    [MemberData(nameof(SmallestWindows))]
    public void Every_meaning_and_example_fits_the_word_card_at_twelve_pixels_or_more(int width, int height)
    {
        // The flag decides later which of the card's two boxes and widgets the text is fitted
        // with.
        var texts = new List<(string Word, string Text, bool Example)>();
        foreach (var theme in new LexiconLoader(LexiconFile.DefaultPath).Begin().Result!.Themes)
            foreach (var e in theme.Words) texts.AddRange([(e.Word, e.Meaning, false), (e.Word, e.Example, true)]);
        var levels = GameContent.LevelStore(GameContent.DefaultContentRoot);
        // Levels count up from 1 and the first number that fails to load ends the loop, so they
        // must be numbered without gaps. A word with no usage adds an empty example, which the
        // size check passes over.
        for (var n = 1; levels.Load<LevelData>($"WordData/Level{n}") is { } level; n++)
            foreach (var w in level.words)
                texts.AddRange([(w.word, w.meaning, false), (w.word, w.sentenceUsages.Count > 0 ? w.sentenceUsages[0].usageInSentence : "", true)]);
        // Guards against content that loads short or not at all, which would leave the loops below
        // with little to fail on.
        Assert.True(texts.Count > 10_000, $"only {texts.Count} texts to try");

        // The host is needed only for geometry. The boxes and scale are copied out before it shuts
        // down; afterwards the two widgets serve just for their Bold and FontSize.
        var host = HeadlessGame.Start(5, "GameScene", width: width, height: height);
        Rect meaningBox, exampleBox;
        TextWidget meaning, example;
        float perPixel;
        try
        {
            Run(host, 0.2f);
            // The parent's name is part of the match because the object's name alone need not be
            // unique; Single fails the test if the card has none or two.
            meaning = host.Scene!.FindAll<TextWidget>().Single(t => t.Object.Name == "Meaning" && t.Object.Parent!.Name == "WordCard");
            example = host.Scene!.FindAll<TextWidget>().Single(t => t.Object.Name == "Example" && t.Object.Parent!.Name == "WordCard");
            (meaningBox, exampleBox) = (meaning.Object.Get<UiBox>()!.Rect, example.Object.Get<UiBox>()!.Rect);
            perPixel = WindowPixelsPerCanvasPixel(host, width, height);
        }
        finally
        {
            host.Shutdown();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "word card text test");
        try
        {
            using var atlas = new FontAtlas();
            var layouts = new TextLayouts(atlas);
            var small = new List<string>();
            // Steps are percentages: 150 asks for one and a half times the widget's own font size
            // before fitting.
            foreach (var percent in TextSize.Steps)
                foreach (var (word, text, isExample) in texts)
                {
                    var (widget, box) = isExample ? (example, exampleBox) : (meaning, meaningBox);
                    var (fitted, size) = layouts.Fit(text, widget.Bold, box.width, box.height, widget.FontSize * percent / 100f, 1.2f);
                    // Layout widths are measured at the atlas's base size, so size / BaseSize
                    // brings them to the fitted size.
                    var wide = layouts.Get(fitted, widget.Bold).Width * size / FontAtlas.BaseSize;
                    // A line still too wide after fitting is scaled down in proportion: at size
                    // 30, 750 wide in a box of 600, it ends at 24.
                    if (wide > box.width) size *= box.width / wide;
                    if (text.Length > 0 && size * perPixel < Smallest - 0.05f)
                        small.Add($"{word}'s {(isExample ? "example" : "meaning")} at {percent}%: {size * perPixel:F1} px");
                }
            // The message gives the full count but lists only twenty, as one bad box could fail
            // thousands of texts.
            Assert.True(small.Count == 0, $"{small.Count} texts under {Smallest} px at {width}x{height}:\n" + string.Join('\n', small.Take(20)));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Check(SceneCollector collector, HostRuntime host, float perPixel, string where, List<string> small)
    {
        // Text over the ads goes to a list of its own and has to meet the same limit, so both
        // lists are walked.
        DrawList scene = new(), overAds = new();
        collector.Collect(host, scene, overAds);
        foreach (var list in new[] { scene, overAds })
        {
            var items = list.Items;
            var keys = list.Keys;
            for (var i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                // The kind is tested first because only text items carry a text size; blank text
                // shows nothing to read.
                if (item.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(item.Text)) continue;
                // A size of 30 at length scale 1 and half a window pixel per canvas pixel comes to
                // 15 px.
                var px = item.Data.Text.Size * item.Transform.LengthScale * perPixel;
                if (px < Smallest - 0.05f) small.Add($"{where}: {keys[i].Object.Name} \"{item.Text}\" {px:F1} px");
            }
        }
    }

    /// <summary>A tall window shows the frame letterboxed; a wide one's canvas takes the window's proportions.</summary>
    private static float WindowPixelsPerCanvasPixel(HostRuntime host, int width, int height) =>
        MathF.Min(width / host.CanvasSize.x, height / host.CanvasSize.y);

    /// <summary>A panel's root: a blocking image over its whole canvas.</summary>
    private static bool IsVeil(ImageWidget image)
    {
        if (!image.BlocksPointer || image.Object.Get<UiBox>() is not { } box) return false;
        // The canvas may sit on the parent or the grandparent and no higher. The box must equal
        // its bounds exactly, so a blocking image that covers only part of the canvas is not taken
        // for a panel.
        var canvas = image.Object.Parent?.Get<Canvas>() ?? image.Object.Parent?.Parent?.Get<Canvas>();
        return canvas != null && box.Rect == canvas.Bounds;
    }

    private static void Run(HostRuntime host, float seconds)
    {
        // Advances in fixed sixtieths, so 0.2 seconds is about 12 steps; rounding in the float sum
        // can add one.
        for (var t = 0f; t < seconds; t += 1f / 60f) host.Step(1f / 60f);
    }
}
