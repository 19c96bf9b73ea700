using Quorvane.Host;

namespace Quorvane;

/// <summary>The host's random source as a board maker's draws, so the levels keep the source they always used.</summary>
public sealed class HostBoardDraws(IRandomSource random) : IBoardDraws
{
    public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
}
