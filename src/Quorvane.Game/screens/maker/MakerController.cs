using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The puzzle maker: a title, a word list typed or pasted, the size and the directions, and the board made
/// again off the window's thread at each change, shown in small with the engine's report in plain words and
/// a note for each word it cannot take. "Play" plays it as a level, "Print" writes it with its answer key to
/// a PDF, "Share" copies its code; a code typed in rebuilds the same board. Whatever is played, printed or
/// shared is kept first in the list of made puzzles. The back key leaves for the menu.
/// </summary>
public sealed class MakerController : Component, IRunsEveryFrame
{
    public const string EmptyList = "Type the words to hide, one a line or parted by commas";
    public const string CodeCopied = "Code copied to the clipboard:";

    public TextField? titleField;
    public TextField? wordsField;
    public TextField? codeField;
    public TextWidget? sizeText;
    public TextWidget? directionsText;
    public List<ButtonWidget> difficultyButtons = [];
    public ButtonWidget? paperButton;
    public ButtonWidget? largePrintButton;
    public MakerPreview? preview;
    public TextWidget? reportText;
    public TextWidget? notesText;
    public TextWidget? statusText;
    public MakerPuzzleList? list;
    public MadePuzzleBook? book;
    public GameAssets? assets;
    public IPuzzlePrinter? printer;
    public string? printFolder;
    public string playScene = "";
    public string backScene = "";
    public Rgba chosenTint = Rgba.White;
    public Rgba otherTint = Rgba.White;
    public Rgba chosenText = Rgba.White;
    public Rgba otherText = Rgba.White;
    public Rgba statusColour = Rgba.White;
    public Rgba problemColour = Rgba.White;

    private readonly MakerWork _work = new();
    private int _columns = MakerChoices.DefaultSize;
    private int _rows = MakerChoices.DefaultSize;
    private PuzzleDifficulty _difficulty = PuzzleDifficulty.Hard;
    private ulong _seed = 1;
    private bool _fillFromWords;
    private PrintSettings _print = new();
    private PuzzleRequest? _opened;
    private int _openedChanges;
    private int _wordsSeen = -1;
    private WordListCheckResult _check = new([]);
    private string? _overLimit;

    public PuzzleDifficulty Difficulty => _difficulty;

    public int Columns => _columns;

    public int Rows => _rows;

    public ulong Seed => _seed;

    /// <summary>The board shown, once made for what the screen now holds.</summary>
    public PuzzleResult? Made => _work.Done;

    /// <summary>The worker making the board, for tests to wait on; null when none is running.</summary>
    internal Task? Making => _work.Running;

    protected override void BeforeFirstFrame()
    {
        if (assets?.InMaker is { } kept) Open(kept);
        list?.Show(book?.Record.puzzles ?? []);
        ShowChoices();
        ShowMade();
        // Typing starts at once: in the title of a new puzzle, or at the end of the list of one brought back.
        (assets?.InMaker == null ? titleField : wordsField)?.Focus();
    }

    /// <summary>The preview's side follows the shape's arrangement: it is drawn again to the new size.</summary>
    protected override void WhenShapeChanged(ScreenShape shape) => ShowMade();

    public void EveryFrame()
    {
        if (wordsField != null && wordsField.Changes != _wordsSeen) Remake();
        if (_work.Poll()) ShowMade();
        if (Host.Input.WasPressed(GameAction.Back)) Host.LoadScene(backScene);
    }

    public void SizeBy(int by)
    {
        var columns = Math.Clamp(_columns + by, MakerChoices.SmallestSize, MakerChoices.LargestSize);
        if (columns == _columns && _rows == _columns) return;
        _columns = _rows = columns;
        Changed();
    }

    public void Choose(PuzzleDifficulty difficulty)
    {
        _difficulty = difficulty;
        Changed();
    }

    /// <summary>How "Print" sets its pages: A4 or Letter, large print or not.</summary>
    public PrintSettings Print => _print;

    public void TogglePaper()
    {
        _print = _print with { Paper = _print.Paper == PaperSize.A4 ? PaperSize.Letter : PaperSize.A4 };
        ShowChoices();
    }

    public void ToggleLargePrint()
    {
        _print = _print with { LargePrint = !_print.LargePrint };
        ShowChoices();
    }

    /// <summary>Another board of the same list: the next seed.</summary>
    public void AnotherBoard()
    {
        _seed++;
        Changed();
    }

    public void OnPlay()
    {
        if (Ready() is not { } made || assets == null) return;
        assets.ToPlay = new PuzzleToPlay(Title(), made.Request, made.Result.Board);
        Keep();
        Host.LoadScene(playScene);
    }

    public void OnPrint()
    {
        if (Ready() is not { } made) return;
        if (printer == null || printFolder == null)
        {
            Say("Printing is not available here", problem: true);
            return;
        }
        if (MakerPrintPath.For(printFolder, Title()) is not { } path)
        {
            Say("That title cannot name a file", problem: true);
            return;
        }
        var job = new PrintJob(Title(), [made.Result.Board], _print, null, [ShareCode.Encode(made.Request)]);
        var failed = printer.Print(job, path);
        Keep();
        if (failed != null) Say($"Not printed: {failed}", problem: true);
        else Say($"Printed with its answer key to {path}");
    }

    public void OnShare()
    {
        if (Ready() is not { } made) return;
        var code = ShareCode.Encode(made.Request);
        Host.Services.Clipboard.SetText(code);
        Keep();
        Say($"{CodeCopied} {code}");
    }

    /// <summary>Rebuilds the board of a typed code, or says why the code is refused.</summary>
    public void OnOpenCode()
    {
        var decoded = ShareCode.Decode(codeField?.Text);
        if (decoded.Request is not { } request)
        {
            Say(decoded.Problem ?? "That code cannot be read", problem: true);
            return;
        }
        var puzzle = new MadePuzzle
        {
            title = titleField?.Text.Trim() is { Length: > 0 } title ? title : "Shared puzzle",
            words = [.. request.Words],
            size = request.Columns,
            rows = request.Rows,
            difficulty = request.Difficulty,
            seed = request.Seed,
            fillFromWords = request.FillFromWordLettersOnly,
        };
        Open(puzzle);
        // The code's own words make its board, even one this screen would not take from a typed list.
        _opened = request;
        _openedChanges = wordsField?.Changes ?? 0;
        codeField?.SetText("");
        Say("The code's board is open");
    }

    /// <summary>Puts a kept puzzle on the screen, its board made again from its seed.</summary>
    public void Open(MadePuzzle puzzle)
    {
        _opened = null;
        titleField?.SetText(puzzle.title);
        _columns = puzzle.size;
        _rows = puzzle.rows;
        _difficulty = puzzle.difficulty;
        _seed = puzzle.seed;
        _fillFromWords = puzzle.fillFromWords;
        wordsField?.SetText(string.Join("\n", puzzle.words));
        Changed();
    }

    private string Title() => titleField?.Text.Trim() is { Length: > 0 } title ? title : "Word search";

    private void Changed()
    {
        _wordsSeen = -1;
        ShowChoices();
    }

    private void Remake()
    {
        _wordsSeen = wordsField?.Changes ?? 0;
        var typed = MakerChoices.Words(wordsField?.Text ?? "");
        _check = WordListCheck.Check(typed, _columns, _rows);
        // A list the puzzle file or a code could not hold back is not made at all, so nothing loses it later.
        _overLimit = MadePuzzle.Problem(typed);
        var words = _check.AcceptedWords;
        if (_opened is { } code && (_openedChanges != _wordsSeen || code.Columns != _columns || code.Rows != _rows
            || code.Difficulty != _difficulty || code.Seed != _seed)) _opened = null;
        if (_opened != null) _work.Want(_opened);
        else if (words.Count == 0 || _overLimit != null) _work.Clear();
        else _work.Want(new PuzzleRequest(words, _columns, _rows, _difficulty, _seed, _fillFromWords));
        ShowMade();
    }

    /// <summary>The board for what the screen holds now, made on the spot if the worker has not finished it.</summary>
    private MakerWork.Made? Ready()
    {
        if (wordsField != null && wordsField.Changes != _wordsSeen) Remake();
        var made = _work.Finish();
        if (made == null) Say(_overLimit ?? EmptyList, problem: true);
        else ShowMade();
        return made;
    }

    private void Keep()
    {
        if (book == null) return;
        var puzzle = new MadePuzzle
        {
            title = Title(),
            words = MakerChoices.Words(wordsField?.Text ?? ""),
            size = _columns,
            rows = _rows,
            difficulty = _difficulty,
            seed = _seed,
            fillFromWords = _fillFromWords,
        };
        if (assets != null) assets.InMaker = puzzle;
        if (!book.Keep(puzzle)) Say($"The list of puzzles could not be saved: {book.SaveProblem}", problem: true);
        list?.Show(book.Record.puzzles);
    }

    private void ShowMade()
    {
        var made = _work.Done;
        preview?.Show(made?.Board, _overLimit ?? (_check.Entries.Count == 0 ? EmptyList : _work.Running != null ? "Making the board\u2026" : "No word can go on the board yet"));
        if (reportText != null)
            reportText.Text = made == null ? "" : MakerReport.Describe(made.Quality, _difficulty);
        if (notesText != null)
            notesText.Text = _overLimit != null ? "" : string.Join("\n", MakerReport.Notes(_check, made?.Quality, _columns));
    }

    private void ShowChoices()
    {
        if (sizeText != null) sizeText.Text = string.Create(CultureInfo.InvariantCulture, $"{_columns} x {_rows}");
        if (directionsText != null) directionsText.Text = MakerChoices.Directions(_difficulty);
        for (var i = 0; i < difficultyButtons.Count; i++) Mark(difficultyButtons[i], (int)_difficulty == i);
        if (paperButton?.Object.FindChild("Caption")?.Get<TextWidget>() is { } paper) paper.Text = _print.Paper == PaperSize.A4 ? "A4 paper" : "Letter paper";
        if (largePrintButton != null) Mark(largePrintButton, _print.LargePrint);
    }

    private void Mark(ButtonWidget button, bool chosen)
    {
        if (button.Image is { } face) face.Tint = chosen ? chosenTint : otherTint;
        if (button.Object.FindChild("Caption")?.Get<TextWidget>() is { } caption) caption.Colour = chosen ? chosenText : otherText;
    }

    private void Say(string line, bool problem = false)
    {
        if (statusText == null) return;
        statusText.Text = line;
        statusText.Colour = problem ? problemColour : statusColour;
    }
}
