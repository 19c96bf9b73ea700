using BenchmarkDotNet.Attributes;
using Quorvane.Print;

namespace Quorvane.Benchmarks;

/// <summary>A class pack: thirty boards of one fifteen-word list at 15 x 15, made and printed with their keys.</summary>
[MemoryDiagnoser]
public class PrintBenchmarks
{
    private static readonly string[] Animals =
    [
        "GIRAFFE", "ZEBRA", "ELEPHANT", "LION", "TIGER", "MONKEY", "HIPPO", "RHINO", "CHEETAH", "LEOPARD",
        "BUFFALO", "GAZELLE", "HYENA", "MEERKAT", "OSTRICH",
    ];

    private const int Copies = 30;

    private readonly string _path = Path.Combine(Path.GetTempPath(), $"quorvane-bench-{Guid.NewGuid():N}.pdf");

    private PdfPuzzlePrinter _printer = null!;
    private List<Board> _boards = null!;

    [GlobalSetup]
    public void SetUp()
    {
        static byte[] Font(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", name));
        _printer = new PdfPuzzlePrinter(new PrintFonts(Font("DejaVuSans.ttf"), Font("DejaVuSans-Bold.ttf")));
        _boards = MakeBoards();
    }

    [GlobalCleanup]
    public void CleanUp() => File.Delete(_path);

    /// <summary>The thirty boards alone, as the engine makes them.</summary>
    [Benchmark]
    public int MakeClassPackBoards() => MakeBoards().Count; // the generated runner sees no game types

    /// <summary>The sixty pages of boards already made, to a PDF file on the disk.</summary>
    [Benchmark]
    public string? PrintClassPack() => _printer.Print(new PrintJob("Animals", _boards, new PrintSettings()), _path);

    /// <summary>What `--make --copies 30` does after reading its list: make every board, then print them all.</summary>
    [Benchmark]
    public string? MakeAndPrintClassPack() => _printer.Print(new PrintJob("Animals", MakeBoards(), new PrintSettings()), _path);

    private static List<Board> MakeBoards() =>
        [.. Enumerable.Range(0, Copies).Select(i => PuzzleMaker.Make(new PuzzleRequest(Animals, 15, 15, PuzzleDifficulty.Hard, (ulong)i + 1)).Board)];
}
