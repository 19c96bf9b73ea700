using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks;

/// <summary>What the sound bank costs at start-up, and its heaviest part, one background track made alone.</summary>
/// <remarks>They return sample counts: the generated runner sees only this assembly, not the game's types.</remarks>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public int CreateBank() => SoundBank.Create().All.Sum(c => c.Samples.Length);

    [Benchmark]
    public int RenderOneTrack() => MusicRenderer.Render(MusicScores.Morning, 0.3f).Samples.Length;
}
