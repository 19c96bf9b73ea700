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
    private const float RowHeight = 362; // the rows end above the banner's strip

    /// <summary>The main menu's button to the word book.</summary>
    public static ButtonWidget MenuButton(Scene scene, SceneObject canvas, Action<UiBox> place)
    {
        var button = UiKit.Button(canvas, "WordBookButton", place, () => scene.Host.LoadScene(Name), caption: "Word book",
            tint: Palette.CardEdge, captionSize: 60);
        button.Object.FindChild("Caption")!.Get<TextWidget>()!.Colour = Palette.Text;
        return button;
    }

    public static void Build(Scene scene, PlayerStats progress, WordCatalogue catalogue)
    {
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background });
        var canvas = scene.CreateObject("Canvas");
        canvas.Attach<Canvas>();

        UiKit.Label(canvas, "Title", "Word book", 72, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 600, 110, dy: 70));
        UiKit.Button(canvas, "BackButton", b => b.At(0, 0, 200, 96, dx: 40 + 100, dy: 70), () => scene.Host.LoadScene(MainMenuScene.Name),
            caption: "Back", captionSize: 46);

        var filterBox = UiKit.Box(canvas, "Filter", b => b.At(0.5f, 0, 1000, 96, dy: 180));
        UiKit.Image(filterBox, Picture.None, Palette.Tile, roundness: 0.3f);
        var filter = UiKit.Label(filterBox, "Text", "", 46, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 40, right: 40));
        var count = UiKit.Label(canvas, "Count", "", 42, Palette.MutedText, TextAlign.Left,
            place: b => b.At(0.5f, 0, 1000, 56, dy: 265));

        var book = canvas.Attach(new WordBookScreen
        {
            filterText = filter,
            countText = count,
            backScene = MainMenuScene.Name,
            placeholderColour = Palette.MutedText,
            typedColour = Palette.Text,
            trackTop = ListTop,
            trackHeight = Rows * RowHeight,
        });
        for (var i = 0; i < Rows; i++) book.rows.Add(Row(canvas, i));
        book.emptyText = UiKit.Label(canvas, "Empty", "", 48, Palette.MutedText, place: b => b.At(0.5f, 0, 1000, 100, dy: 600));
        var track = UiKit.Box(canvas, "ScrollTrack", b => b.At(1, 0, 12, Rows * RowHeight, dx: -16, dy: ListTop + Rows * RowHeight / 2));
        UiKit.Image(track, Picture.None, Palette.Bar, roundness: 0.5f);
        var thumb = UiKit.Box(canvas, "ScrollThumb", b => b.At(1, 0, 12, 100, dx: -16, dy: ListTop + 50));
        UiKit.Image(thumb, Picture.None, Palette.CardEdge, roundness: 0.5f);
        book.scrollThumb = thumb.Get<UiBox>();

        book.SetWords(WordBook.Collected(catalogue, progress, StoredProgress(scene.Host.Services.Data)), catalogue.AllWords.Count);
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

    private static WordBookRow Row(SceneObject canvas, int index)
    {
        var o = UiKit.Box(canvas, $"Row{index + 1}", b => b.At(0.5f, 0, 1000, RowHeight - 14, dx: -10, dy: ListTop + RowHeight * (index + 0.5f)));
        UiKit.Image(o, Picture.None, Palette.Card, roundness: 0.1f);
        // Top to bottom in a row of 348: the word line, two lines of meaning, two of example, the synonyms.
        var word = UiKit.Label(o, "Word", "", 56, Palette.Accent, TextAlign.Left, bold: true,
            place: b => b.Fill(left: 36, top: 12, right: 300, bottom: RowHeight - 14 - 74));
        var part = UiKit.Label(o, "PartOfSpeech", "", 38, Palette.MutedText, TextAlign.Right,
            place: b => b.Fill(left: 700, top: 16, right: 36, bottom: RowHeight - 14 - 70));
        var meaning = UiKit.Label(o, "Meaning", "", 44, Palette.Text, TextAlign.Left, place: b => b.Fill(left: 36, top: 78, right: 36, bottom: 162));
        var example = UiKit.Label(o, "Example", "", 40, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 36, top: 204, right: 36, bottom: 56));
        var synonyms = UiKit.Label(o, "Synonyms", "", 36, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 36, top: RowHeight - 14 - 56, right: 36, bottom: 10));
        meaning.Wrap = example.Wrap = true;
        return o.Attach(new WordBookRow
        {
            wordText = word,
            partOfSpeechText = part,
            meaningText = meaning,
            exampleText = example,
            synonymsText = synonyms,
            markColour = Palette.Accent,
        });
    }
}
