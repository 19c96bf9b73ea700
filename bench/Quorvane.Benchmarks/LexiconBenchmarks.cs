using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks;

/// <summary>What reading the whole lexicon costs the worker that loads it, and one lookup after.</summary>
/// <remarks>They return counts: the generated runner sees only this assembly, not the game's types.</remarks>
[MemoryDiagnoser]
public class LexiconBenchmarks
{
    private Lexicon _lexicon = null!;

    [GlobalSetup]
    public void Setup() => _lexicon = LexiconFile.Read(LexiconFile.DefaultPath) ?? throw new InvalidOperationException("no lexicon");

    [Benchmark]
    public int ReadFile() => LexiconFile.Read(LexiconFile.DefaultPath)?.WordCount ?? 0;

    [Benchmark]
    public int FindOneWord() => _lexicon.Find("thunder")?.Meaning.Length ?? 0;
}
