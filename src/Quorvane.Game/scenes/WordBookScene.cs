using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The word book's screen: a back button and the title, the filter line, the count, and a page of rows
/// with a scroll bar beside them. The words come from the progress file and from this run's progress,
/// read only; nothing here writes.
/// </summary>
internal static class WordBookScene
{
    public const string Name = "WordBook";

    private const string ProgressFile = "PlayerStats.json";
    private const int Rows = 4;
    private const float ListTop = 310;
    private const float RowGap = 16;
    private const float RowWidth = 1000;
    private const float WideRowWidth = 900;
    // Top to bottom in a row: the word line, two lines of meaning, the example, the synonyms.
    private const float FullRowHeight = 370;
    private const float ShortRowHeight = 318;
    private const float MeaningSize = 48;
    private const float TrackHeight = Rows * (FullRowHeight + RowGap) - RowGap;
    private const float WideTrackHeight = Rows / 2 * (FullRowHeight + RowGap) - RowGap;

    /// <summary>The main menu's button to the word book.</summary>
    public static ButtonWidget MenuButton(Scene scene, SceneObject canvas, Action<UiBox> place)
    {
        var button = UiKit.Button(canvas, "WordBookButton", place, () => scene.Host.LoadScene(Name), caption: "Word book",
            tint: Palette.CardEdge, captionSize: 60);
        button.Object.FindChild("Caption")!.Get<TextWidget>()!.Colour = Palette.Text;
        return button;
    }

    public static void Build(Scene scene, PlayerStats progress, WordCatalogue catalogue, DailyRecord? daily = null, LexiconLoader? lexicon = null)
    {
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background });
        scene.CreateObject("Narrator").Attach<Narrator>();
        var canvas = scene.CreateObject("Canvas");
        canvas.Attach(new Canvas { Depth = CanvasDepths.Screen });
        canvas.Attach(new UiLayer { KeepsArrows = true, TakesTyping = Typing.Letters }); // the book scrolls by the arrows; letters are its filter's

        UiKit.Label(canvas, "Title", "Word book", 72, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 600, 110, dy: 70));
        UiKit.Button(canvas, "BackButton", b => b.At(0, 0, 200, 96, dx: 40 + 100, dy: 70), () => scene.Host.LoadScene(MainMenuScene.Name),
            caption: "Back", captionSize: 46);

        var filterBox = UiKit.Box(canvas, "Filter", b => b.At(0.5f, 0, RowWidth, 96, dy: 180));
        UiKit.Place(filterBox, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 2 * WideRowWidth + RowGap, 96, dy: 180));
        UiKit.Image(filterBox, Picture.None, Palette.Tile, roundness: 0.3f);
        var filter = UiKit.Label(filterBox, "Text", "", 46, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 40, right: 40));
        var count = UiKit.Label(canvas, "Count", "", 42, Palette.MutedText, TextAlign.Left,
            place: b => b.At(0.5f, 0, RowWidth, 56, dy: 265));
        UiKit.Place(count.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 2 * WideRowWidth + RowGap, 56, dy: 265));

        var book = canvas.Attach(new WordBookController
        {
            filterText = filter,
            countText = count,
            backScene = MainMenuScene.Name,
            placeholderColour = Palette.MutedText,
            typedColour = Palette.Text,
            caretColour = Palette.Accent,
        });
        // One under another, or two abreast in a wide window.
        var list = UiKit.Box(canvas, "Rows", b => b.Fill());
        book.rowsLayout = list.Attach(new RowsLayout
        {
            WholePixelLines = true,
            Columns = new PerShape<int>(1).In(ScreenShape.Landscape, 2),
            Width = new PerShape<float>(RowWidth).In(ScreenShape.Landscape, WideRowWidth),
            Offset = new PerShape<float>(-10).In(ScreenShape.Landscape, 0),
            Gap = RowGap,
            Top = ListTop,
        });
        for (var i = 0; i < Rows; i++) book.rows.Add(Row(list, i));
        book.emptyText = UiKit.Label(canvas, "Empty", "", 48, Palette.MutedText, place: b => b.At(0.5f, 0, 1000, 100, dy: 600));
        var track = UiKit.Box(canvas, "ScrollTrack", b => b.At(1, 0, 12, TrackHeight, dx: -16, dy: ListTop + TrackHeight / 2));
        UiKit.Place(track, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 12, WideTrackHeight, dx: WideRowWidth + RowGap / 2 + 20, dy: ListTop + WideTrackHeight / 2));
        UiKit.Image(track, Picture.None, Palette.Bar, roundness: 0.5f);
        var thumb = UiKit.Box(track, "ScrollThumb", b => b.At(0.5f, 0, 12, 100, dy: 50));
        UiKit.Image(thumb, Picture.None, Palette.CardEdge, roundness: 0.5f);
        book.scrollThumb = thumb.Get<UiBox>();
        book.letterPad = LetterPadBuilder.Build(canvas, book);

        var levelWords = WordBook.Collected(catalogue, progress, StoredProgress(scene.Host.Services.Data));
        book.SetWords(levelWords, catalogue.AllWords.Count);
        canvas.Attach(new DailyWordsInBook
        {
            book = book,
            lexicon = lexicon,
            record = daily ?? StoredDaily(scene.Host.Services.Data),
            levelWords = levelWords,
            levelTotal = catalogue.AllWords.Count,
        });
    }

    /// <summary>
    /// The progress file as it stands, or an empty record when it is missing or unreadable: the game screen
    /// is the one that keeps a bad file aside, so here it is only left alone.
    /// </summary>
    private static PlayerStats StoredProgress(IDataDirectory data)
    {
        var stored = new PlayerStats();
        if (!data.Exists(ProgressFile)) return stored;
        var text = data.ReadText(ProgressFile, PlayerStatsFile.MaxBytes);
        // A partly readable file still names the levels it holds well.
        if (text == null || PlayerStatsFile.Read(text, stored) == PlayerStatsReading.Unreadable) stored.levels = [];
        return stored;
    }

    /// <summary>The daily file as it stands, read only: the daily screen is the one that keeps a bad file aside.</summary>
    private static DailyRecord StoredDaily(IDataDirectory data)
    {
        var record = new DailyRecord();
        // A partly readable file still names the days it holds well.
        if (data.ReadText(DailyFile.FileName, DailyFile.MaxBytes) is { } text) DailyFile.Read(text, record);
        return record;
    }

    private static WordBookRow Row(SceneObject list, int index)
    {
        // Placed by the list, as tall as what it shows; its lines hang from its top.
        var o = UiKit.Box(list, $"Row{index + 1}", b => b.At(0.5f, 0, RowWidth, FullRowHeight));
        UiKit.Image(o, Picture.None, Palette.Card, roundness: 0.1f);
        var word = UiKit.Label(o, "Word", "", 64, Palette.Accent, TextAlign.Left, bold: true, place: b => Strip(b, 40, 22, 300, 80));
        var part = UiKit.Label(o, "PartOfSpeech", "", 42, Palette.MutedText, TextAlign.Right,
            place: b => b.At(1, 0, 300, 80, dx: -40 - 150, dy: 22 + 40));
        var meaning = UiKit.Label(o, "Meaning", "", MeaningSize, Palette.Text, TextAlign.Left, place: b => Strip(b, 40, 108, 40, 118));
        var example = UiKit.Label(o, "Example", "", 44, Palette.MutedText, TextAlign.Left, place: b => Strip(b, 40, 236, 40, 56));
        var synonyms = UiKit.Label(o, "Synonyms", "", 40, Palette.MutedText, TextAlign.Left, place: b => Strip(b, 40, 296, 40, 50));
        meaning.Wrap = true;
        return o.Attach(new WordBookRow
        {
            wordText = word,
            partOfSpeechText = part,
            meaningText = meaning,
            exampleText = example,
            synonymsText = synonyms,
            markColour = Palette.Accent,
            fullHeight = FullRowHeight,
            shortHeight = ShortRowHeight,
            meaningWidth = RowWidth - 80,
            wideMeaningWidth = WideRowWidth - 80,
            meaningSize = MeaningSize,
            meaningLine = MeaningSize * 1.2f,
        });
    }

    /// <summary>A line of the row: a fixed height from the row's top, inset from its sides.</summary>
    private static void Strip(UiBox box, float left, float top, float right, float height) =>
        box.Placement = new UiPlacement(new Vec2(0, 0), new Vec2(1, 0), new Vec2(0, 0), new Vec2(left, top), new Vec2(-left - right, height));
}
