using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks;

// Results are plain numbers: the generated runner sees the game's types only through this assembly.

/// <summary>Making a printed puzzle with every check: placement, filler, repeat and blocklist scans and the report.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PuzzleBenchmarks
{
    private static readonly string[] Twenty =
    [
        "ELEPHANT", "GIRAFFE", "KANGAROO", "PENGUIN", "DOLPHIN", "LEOPARD", "BUFFALO", "OSTRICH", "GORILLA", "HAMSTER",
        "RACCOON", "SQUIRREL", "TORTOISE", "WALRUS", "BADGER", "FERRET", "JACKAL", "MONKEY", "PARROT", "TURKEY",
    ];

    private static readonly string[] Forty =
    [
        .. Twenty,
        "ALMOND", "BAGEL", "CARROT", "DUMPLING", "ENDIVE", "FENNEL", "GARLIC", "HONEY", "NUTMEG", "JUNIPER",
        "KETCHUP", "LENTIL", "MUFFIN", "NOODLE", "OYSTER", "PICKLE", "QUINOA", "RADISH", "SPINACH", "TOFU",
    ];

    private ulong _seed;

    /// <summary>A 15 x 15 board of 20 words, all eight directions.</summary>
    [Benchmark]
    public int Board15With20Words() =>
        PuzzleMaker.Make(new PuzzleRequest(Twenty, 15, 15, PuzzleDifficulty.Hard, _seed++ % 64)).Quality.WordsPlaced;

    /// <summary>A 20 x 20 board of 40 words, all eight directions.</summary>
    [Benchmark]
    public int Board20With40Words() =>
        PuzzleMaker.Make(new PuzzleRequest(Forty, 20, 20, PuzzleDifficulty.Hard, _seed++ % 64)).Quality.WordsPlaced;
}
