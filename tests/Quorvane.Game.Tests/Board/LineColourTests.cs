/*
 * Checks that UtilityClass.GetLineColor compares colours by value, not by table row, when it
 * avoids repeating the last one.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class LineColourTests
{
    /// <summary>Always draws the same two rows: cyan and its repeat.</summary>
    private sealed class CyanTwice : IRandomSource
    {
        private int _n;
        /// <summary>
        /// The counter goes up before its parity is tested, so the draws are 14, 3, 14, 3 and then
        /// 0, which lets a caller that refuses both cyan rows get away.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => _n++ < 4 ? (_n % 2 == 0 ? 3 : 14) : 0;
    }

    [Fact]
    public void Two_colours_in_a_row_never_match_even_from_different_rows_of_the_table()
    {
        TestGame.ResetStatics();
        var first = UtilityClass.GetLineColor(new CyanTwice());
        var second = UtilityClass.GetLineColor(new CyanTwice());
        Assert.Equal(new Rgba(0, 1, 1, 1), first);
        Assert.NotEqual(first, second);

        var random = new SeededRandom(11);
        var colours = Enumerable.Range(0, 200).Select(_ => UtilityClass.GetLineColor(random)).ToList();
        Assert.All(colours.Zip(colours.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(25, UtilityClass.Colors.Count);
    }
}
