/*
 * Times one pass of the blocklist's automaton over a board, with board and automaton prepared once
 * per side length so that only the scan is measured.
 */
using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks;

/// <summary>One scan of a finished board for the English blocklist, all eight directions of every line, by side.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BlocklistScanBenchmarks
{
    private Board _board = null!;
    private LetterAutomaton _automaton = null!;

    [Params(6, 8, 10, 12, 14, 16, 18, 20)]
    public int Side { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        // The seed stays 1, so every run of a given side makes the same request and its times
        // compare.
        _board = PuzzleMaker.Make(new PuzzleRequest(["CAT", "DOG"], Side, Side, PuzzleDifficulty.Hard, 1)).Board;
        _automaton = Blocklist.English.Automaton;
    }

    [Benchmark]
    public int Scan()
    {
        // Passed by ref: the visitor is a struct, and counting in a copy would leave this one at
        // zero.
        var counter = new MatchCounter();
        BoardScan.Scan(_automaton, _board.Letters, _board.Columns, _board.Rows, ref counter);
        return counter.Count;
    }

    private struct MatchCounter : IBoardMatchVisitor
    {
        public int Count;

        public bool OnMatch(int pattern, int column, int row, BoardDirection direction, int length)
        {
            Count++;
            return true;
        }
    }
}
