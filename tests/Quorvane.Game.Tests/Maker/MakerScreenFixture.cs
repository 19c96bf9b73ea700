using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The real maker screen on a fresh run, with a printer that keeps what it is asked to print.</summary>
public sealed class MakerScreenFixture : IDisposable
{
    public const string PrintFolder = "/home/teacher/Quorvane/Prints";

    public sealed class RecordingPrinter : IPuzzlePrinter
    {
        public List<(PrintJob Job, string Path)> Printed { get; } = [];

        public string? Refusal { get; set; }

        public string? Print(PrintJob job, string path)
        {
            Printed.Add((job, path));
            return Refusal;
        }
    }

    public MakerScreenFixture(MemoryDataDirectory? data = null)
    {
        Data = data ?? new MemoryDataDirectory();
        Game = new TestGame(data: Data);
        Assets = QuorvaneGame.Install(Game.Host, new GameContent(SoundBank.Empty) { Printer = Printer, PrintFolder = PrintFolder });
        Assets.Lexicon.Begin().GetAwaiter().GetResult();
        Game.Host.LoadScene(MakerScene.Name);
        Player.Step(2);
    }

    public MemoryDataDirectory Data { get; }

    public TestGame Game { get; }

    public GameAssets Assets { get; }

    public RecordingPrinter Printer { get; } = new();

    public HeadlessPlayer Player => Game.Player;

    public MakerController Screen => Game.Find<MakerController>();

    public RecordingClipboard Clipboard => (RecordingClipboard)Game.Host.Services.Clipboard;

    public TextField Field(string name) => Game.ObjectAt(name).Get<TextField>()!;

    public string Text(string path) => Game.ObjectAt(path).Get<TextWidget>()!.Text;

    public void Click(string button) => Player.Click(Game.ObjectAt(button).Get<ButtonWidget>()!);

    public string? Focused => Game.Host.Input.Focus.Focused?.Object.Name;

    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Game.Host.Input.PressKey(key);
            Player.Step();
        }
    }

    public void Type(string text)
    {
        foreach (var c in text) Game.Host.Input.TypeCharacter(c);
        Player.Step();
    }

    /// <summary>Tab until the focus is on the named button or field; fails after a round of the screen.</summary>
    public void TabTo(string name)
    {
        for (var i = 0; i < 40 && Focused != name; i++) Press(Key.Tab);
        Assert.Equal(name, Focused);
    }

    /// <summary>Steps until the worker has made the board for what the screen holds.</summary>
    public void AwaitBoard()
    {
        Player.Step();
        while (Screen.Making is { } making)
        {
            making.GetAwaiter().GetResult();
            Player.Step();
        }
    }

    /// <summary>The preview's letters, row by row as the board prints them.</summary>
    public string PreviewText()
    {
        var preview = Game.Find<MakerPreview>();
        var board = preview.Shown!;
        var rows = Enumerable.Range(0, board.Rows).Select(r =>
            string.Join(' ', Enumerable.Range(0, board.Columns).Select(c => preview.cells[r * board.Columns + c].Text)) + "\n");
        return string.Concat(rows);
    }

    public void Dispose() => Game.Dispose();
}
