/*
 * Pins BoardRandom to literal numbers, so any change to how it mixes, hashes or maps its draws
 * shows up as a failing test. The raw 64-bit outputs, the text hash, the date seeds and the drawn
 * ranges are each compared with fixed values, while generated seeds and bounds check the rules of
 * ranges. A BoardRandom moves on with every draw, so tests that compare sequences start a new one
 * from the same seed.
 */
using CsCheck;

namespace Quorvane.Tests;

/// <summary>The board source's sequence is fixed for good: these numbers are its definition.</summary>
public sealed class BoardRandomTests
{
    [Theory]
    [InlineData(0UL, 0xE220A8397B1DCDAFUL, 0x6E789E6AA1B965F4UL, 0x06C45D188009454FUL, 0xF88BB8A8724C81ECUL)]
    [InlineData(1234567UL, 0x599ED017FB08FC85UL, 0x2C73F08458540FA5UL, 0x883EBCE5A3F27C77UL, 0x3FBEF740E9177B3FUL)]
    public void The_raw_outputs_are_those_of_splitmix64(ulong seed, ulong first, ulong second, ulong third, ulong fourth)
    {
        var random = new BoardRandom(seed);
        Assert.Equal([first, second, third, fourth], Enumerable.Range(0, 4).Select(_ => random.NextUInt64()));
    }

    [Theory]
    [InlineData("", 0xCBF29CE484222325UL)]
    [InlineData("a", 0xAF63DC4C8601EC8CUL)]
    [InlineData("foobar", 0x85944171F73967E8UL)]
    [InlineData("2026-12-31", 0x1865264C13492904UL)]
    public void A_text_seed_is_its_64_bit_fnv1a_hash(string text, ulong hash) => Assert.Equal(hash, BoardRandom.HashText(text));

    [Fact]
    public void Ranges_and_dates_draw_the_same_numbers_everywhere()
    {
        var random = new BoardRandom(42);
        Assert.Equal([3, 1, 8, 4, 0, 2, 5, 8, 5, 4, 7, 6], Enumerable.Range(0, 12).Select(_ => random.Range(0, 10)));
        // Starting again from 42 ties the second list to the seed alone, not to the twelve draws
        // above. The upper bound is exclusive: -3 to 4 can give seven values, -3 to 3.
        random = new BoardRandom(42);
        Assert.Equal([2, 2, -3, -1, 3, 1, -1, 3, 3, 2, 2, 3], Enumerable.Range(0, 12).Select(_ => random.Range(-3, 4)));
        // The same number as the hash of "2026-12-31" above, so a date is seeded through its
        // year-month-day text.
        Assert.Equal(0x1865264C13492904UL, BoardRandom.SeedFor(new DateOnly(2026, 12, 31)));
        var day = BoardRandom.FromDate(new DateOnly(2026, 12, 31));
        Assert.Equal([21, 25, 15, 3, 22, 10, 19, 4], Enumerable.Range(0, 8).Select(_ => day.Range(0, 26)));
    }

    [Fact]
    public void A_range_stays_inside_its_bounds_and_an_empty_one_gives_its_lower_end()
    {
        Gen.Select(Gen.ULong, Gen.Int[-1000, 1000], Gen.Int[-5, 1000]).Sample((seed, min, width) =>
        {
            var value = new BoardRandom(seed).Range(min, min + width);
            // Widths from -5 to 0 make empty or reversed ranges, which give the lower end instead
            // of throwing: Range(7, 4) is 7.
            if (width <= 0) Assert.Equal(min, value);
            else Assert.InRange(value, min, min + width - 1);
        });
        // This range is 2^32 - 1 wide, more than an int can hold; as a wrapped int the width would
        // be -1.
        var wide = new BoardRandom(9);
        Assert.InRange(wide.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void A_shuffle_keeps_every_item_and_follows_the_seed()
    {
        var items = Enumerable.Range(0, 50).ToArray();
        // Copied before the first shuffle, because Shuffle reorders the span in place and both
        // arrays must start in the same order.
        var again = items.ToArray();
        new BoardRandom(5).Shuffle(items.AsSpan());
        new BoardRandom(5).Shuffle(again.AsSpan());
        Assert.Equal(again, items);
        Assert.NotEqual(Enumerable.Range(0, 50), items);
        Assert.Equal(Enumerable.Range(0, 50), items.Order());
    }
}
