/*
 * Lays out the puzzle maker and wires its widgets to one MakerController. Build makes the text
 * fields, preview and report first, because the controller is given them when it is attached; the
 * buttons come after, because their clicks call the controller, and the texts and buttons it
 * updates are then assigned to it one by one. Almost every widget is placed twice, through Top for
 * a tall window and Wide for a wide one. The book of kept puzzles lives on the shared assets, so
 * it outlasts the scene.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The puzzle maker's screen. Tall: the title field across the top, the word list beside the board's
/// preview and its report, the size and the directions, the notes on the words, "Play", "Print" and
/// "Share", the code box and the kept puzzles. Wide: the fields and choices on the left, the preview in the
/// middle, the ways on and the kept puzzles on the right. Places are given as offsets from the top middle.
/// </summary>
internal static class MakerScene
{
    /// <summary>
    /// The main menu and the made puzzle's screen both come here by this name.
    /// </summary>
    public const string Name = "Maker";

    /// <summary>
    /// Matches the four rows that the box in MakerFields.PuzzleList is sized for; change the two
    /// together.
    /// </summary>
    private const int ListRows = 4;
    /// <summary>
    /// Less its insets of 18 above and below, the field has 564 units for these nine lines when
    /// tall, about 62 a line, and 504 when wide, or 56 a line, for text of size 44.
    /// </summary>
    private const int WordLines = 9;

    public static void Build(Scene scene, GameAssets assets, GameContent content)
    {
        // Opened from stored data only if the assets hold no book yet; later visits to this screen
        // get the same instance.
        var book = assets.MadePuzzles ??= MadePuzzleBook.Open(scene.Host.Services.Data);
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background });
        var canvas = scene.CreateObject("Canvas");
        canvas.Attach(new Canvas { Depth = CanvasDepths.Screen });

        var back = UiKit.Button(canvas, "BackButton", b => Top(b, 200, 96, -400, 70), () => scene.Host.LoadScene(MainMenuScene.Name), caption: "Back", captionSize: 46);
        // The wide layout is three columns, measured from the middle: fields and choices from -920
        // to -320, preview and notes from -280 to 340, ways on and kept puzzles from 380 to 920. A
        // widget moved or widened there has to stay within its column.
        Wide(back.Object, 200, 90, -820, 60);
        var heading = UiKit.Label(canvas, "Heading", "Make a puzzle", 68, Palette.Text, bold: true, place: b => Top(b, 600, 100, 60, 70));
        Wide(heading.Object, 380, 90, -510, 60);

        var title = MakerFields.Field(canvas, "TitleField", "Title of the puzzle", multiline: false, 48, b => Top(b, 1000, 96, 0, 185));
        Wide(title.Object, 600, 90, -620, 160);
        var words = MakerFields.Field(canvas, "WordsField", "Words, one a line", multiline: true, 44, b => Top(b, 440, 600, -280, 600));
        Wide(words.Object, 600, 540, -620, 502);
        words.VisibleLines = WordLines;
        // A limit on the whole text, not on a line: it averages twelve characters a word, so a
        // long word can use what short ones leave.
        words.MaxLength = MadePuzzle.MaxWords * 12;
        title.MaxLength = MadePuzzle.MaxTitle;
        // Submitting the title moves the focus on to the word list, so this has to follow the
        // making of both fields.
        title.Submitted = words.Focus;

        var previewBox = UiKit.Box(canvas, "Preview", b => Top(b, 520, 520, 240, 560));
        Wide(previewBox, 620, 620, 30, 430);
        UiKit.Image(previewBox, Picture.None, Palette.Card, roundness: 0.04f);
        var preview = MakerFields.Preview(previewBox);
        var report = UiKit.Label(canvas, "Report", "", 38, Palette.BarFill, place: b => Top(b, 520, 110, 240, 880));
        Wide(report.Object, 620, 90, 30, 790);
        report.Wrap = true;

        // Attached with only what exists so far. The size, directions, notes and status texts, the
        // choice buttons, the code field and the list are assigned further down, so they are still
        // unset while Attach runs. MadeScene, named as the scene for playing, takes its puzzle
        // from assets.ToPlay.
        var screen = canvas.Attach(new MakerController
        {
            titleField = title,
            wordsField = words,
            preview = preview,
            reportText = report,
            book = book,
            assets = assets,
            printer = content.Printer,
            printFolder = content.PrintFolder,
            playScene = MadeScene.Name,
            backScene = MainMenuScene.Name,
            chosenTint = Palette.Accent,
            otherTint = Palette.CardEdge,
            chosenText = Palette.AccentText,
            otherText = Palette.Text,
            statusColour = Palette.MutedText,
            problemColour = Palette.Warning,
        });

        // The two triples are width, x and y of the centre, tall then wide: (90, -455, 990) covers
        // -500 to -410 across.
        Choice(canvas, "SmallerButton", "-", () => screen.SizeBy(-1), (90, -455, 990), (90, -875, 850));
        screen.sizeText = UiKit.Label(canvas, "Size", "", 46, Palette.Text, bold: true, place: b => Top(b, 160, 90, -325, 990));
        Wide(screen.sizeText.Object, 160, 90, -745, 850);
        Choice(canvas, "LargerButton", "+", () => screen.SizeBy(+1), (90, -195, 990), (90, -615, 850));
        Choice(canvas, "AnotherButton", "New board", screen.AnotherBoard, (260, -370, 1140), (230, -435, 850)).Tooltip = "The same words, placed again";
        // This array and the two of places below go by the same index, so another difficulty needs
        // an entry in all three or the loop runs out of range.
        var difficulties = new[] { PuzzleDifficulty.Easy, PuzzleDifficulty.Medium, PuzzleDifficulty.Hard };
        (float W, float X, float Y)[] tall = [(180, -20, 990), (210, 190, 990), (180, 400, 990)];
        (float W, float X, float Y)[] wide = [(180, -830, 960), (200, -625, 960), (180, -420, 960)];
        for (var i = 0; i < difficulties.Length; i++)
        {
            // A copy for the click to capture: a for loop has one i for all its passes, so a click
            // reading difficulties[i] would find i at 3, past the end.
            var d = difficulties[i];
            screen.difficultyButtons.Add(Choice(canvas, $"{MakerChoices.Name(d)}Button", MakerChoices.Name(d), () => screen.Choose(d), tall[i], wide[i]));
        }
        screen.paperButton = Choice(canvas, "PaperButton", "A4 paper", screen.TogglePaper, (250, -75, 1140), (260, 520, 290));
        screen.paperButton.Tooltip = "The paper the PDF is set for";
        screen.largePrintButton = Choice(canvas, "LargePrintButton", "Large print", screen.ToggleLargePrint, (290, 215, 1140), (260, 785, 290));
        screen.directionsText = UiKit.Label(canvas, "Directions", "", 38, Palette.MutedText, place: b => Top(b, 600, 50, 190, 1062));
        Wide(screen.directionsText.Object, 600, 50, -620, 1030);

        screen.notesText = UiKit.Label(canvas, "Notes", "", 38, Palette.Warning, TextAlign.Left, place: b => Top(b, 1000, 155, 0, 1278));
        Wide(screen.notesText.Object, 620, 190, 30, 950);
        screen.notesText.Wrap = true;

        // The three are 300 wide and 340 apart when tall, which leaves gaps of 40; the last number
        // is x in a wide window, where Way fixes y at 170.
        Way(canvas, "PlayButton", "Play", screen.OnPlay, -340, 1420, 465).Tooltip = "Plays it here, with the clock or relaxed";
        Way(canvas, "PrintButton", "Print", screen.OnPrint, 0, 1420, 650).Tooltip = "A PDF of the puzzle and its answer key";
        Way(canvas, "ShareButton", "Share", screen.OnShare, 340, 1420, 835).Tooltip = "Copies the puzzle's code";
        screen.statusText = UiKit.Label(canvas, "Status", "", 38, Palette.MutedText, place: b => Top(b, 1000, 110, 0, 1535));
        Wide(screen.statusText.Object, 540, 130, 650, 410);
        screen.statusText.Wrap = true;

        var code = MakerFields.Field(canvas, "CodeField", "Enter a code", multiline: false, 40, b => Top(b, 720, 90, -130, 1620));
        Wide(code.Object, 380, 90, 570, 530);
        code.MaxLength = 400;
        // Submitting the field and pressing "Open" run the same handler, so a code is treated
        // alike either way.
        code.Submitted = screen.OnOpenCode;
        screen.codeField = code;
        Choice(canvas, "OpenCodeButton", "Open", screen.OnOpenCode, (260, 380, 1620), (150, 845, 530));

        // Top and Wide go in as delegates, so the list's box is placed in this screen's
        // coordinates; its rows are placed within that box.
        screen.list = MakerFields.PuzzleList(canvas, ListRows, screen.Open, Top, Wide);
    }

    /// <summary>A box centred at an offset from the canvas's top middle, in a tall window.</summary>
    private static void Top(UiBox box, float width, float height, float dx, float dy) => box.At(0.5f, 0, width, height, dx, dy);

    /// <summary>The same box's place in a wide window.</summary>
    private static void Wide(SceneObject o, float width, float height, float dx, float dy) =>
        UiKit.Place(o, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, width, height, dx, dy));

    /// <summary>A small button of the choices, in the card colour until the screen marks it chosen.</summary>
    private static ButtonWidget Choice(SceneObject canvas, string name, string caption, Action onClick,
        (float W, float X, float Y) tall, (float W, float X, float Y) wide)
    {
        // The tint and the caption colour are the same as the controller's otherTint and
        // otherText, so a new button already looks like one not chosen. Keep the pairs equal, or
        // buttons will change look when first marked.
        var button = UiKit.Button(canvas, name, b => Top(b, tall.W, 90, tall.X, tall.Y), onClick, caption, tint: Palette.CardEdge, captionSize: 40);
        if (button.Object.FindChild("Caption")?.Get<TextWidget>() is { } text) text.Colour = Palette.Text;
        Wide(button.Object, wide.W, 90, wide.X, wide.Y);
        return button;
    }

    /// <summary>One of the three ways on: "Play", "Print", "Share".</summary>
    private static ButtonWidget Way(SceneObject canvas, string name, string caption, Action onClick, float dx, float dy, float wideDx)
    {
        var button = UiKit.Button(canvas, name, b => Top(b, 300, 120, dx, dy), onClick, caption, captionSize: 56);
        Wide(button.Object, 170, 110, wideDx, 170);
        return button;
    }
}
