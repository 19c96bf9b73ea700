/*
 * Holds the daily plan to its promises over the shipped lexicon: the same date gives the same
 * theme, words and board, words keep their distance, and the week grows harder. Plan.Day turns a
 * date into a puzzle, MakeBoard lays its words out, and the puzzle's request makes an equal board
 * through PuzzleMaker. One plan is shared by the tests and asked for dates in any order, so a
 * day's answer must not depend on earlier calls. Two tests walk 366 dates, and the last pins three
 * boards letter by letter.
 */
using System.Globalization;

namespace Quorvane.Tests;

/// <summary>The day's puzzle from the date alone: the week's rhythm, words that do not come back, and boards fixed for good.</summary>
public sealed class DailyPlanTests
{
    /// <summary>
    /// Must stand above Plan: static fields are set in the order they are written, and Plan reads
    /// the themes from here. A missing lexicon throws, which fails the tests of this class at once.
    /// </summary>
    private static readonly Lexicon Shipped = LexiconFile.Read(LexiconFile.DefaultPath) ?? throw new InvalidOperationException("The lexicon is missing.");
    private static readonly DailyPlan Plan = new(Shipped.Themes);

    /// <summary>
    /// Parsed with the invariant culture, so the dates mean the same whatever the machine's own
    /// settings.
    /// </summary>
    private static DateOnly Date(string text) => DateOnly.Parse(text, CultureInfo.InvariantCulture);

    [Fact]
    public void Over_366_dates_no_word_list_repeats_and_no_word_comes_back_within_30_days()
    {
        // 366 days from here end on 31 December 2027, so that date is covered in both years.
        var first = Date("2026-12-31");
        var lists = new Dictionary<string, DateOnly>(StringComparer.Ordinal);
        var lastSeen = new Dictionary<string, DateOnly>(StringComparer.Ordinal);
        for (var i = 0; i < 366; i++)
        {
            var date = first.AddDays(i);
            var puzzle = Plan.Day(date)!;
            var words = puzzle.Words.Select(w => w.Word).ToList();
            // A word given twice on one day would make the distinct count fall short of the day's
            // word count.
            Assert.Equal(puzzle.Rhythm.WordCount, words.Distinct().Count());
            Assert.All(puzzle.Words, w => Assert.True(w.Word.Length <= puzzle.Rhythm.Columns && w.Meaning.Length > 0, w.Word));
            // Sorted first, so the same words in another order count as the same list.
            var list = string.Join(' ', words.Order(StringComparer.Ordinal));
            Assert.True(lists.TryAdd(list, date), $"{date} repeats the list of {lists.GetValueOrDefault(list)}");
            foreach (var word in words)
            {
                // The gap has to be 31 days or more: a word of 31 December may come back on 31
                // January, but not on the 30th.
                if (lastSeen.TryGetValue(word, out var before)) Assert.True(date.DayNumber - before.DayNumber > 30, $"{word} on {before} and {date}");
                lastSeen[word] = date;
            }
        }
    }

    [Fact]
    public void The_week_grows_from_a_small_board_with_two_directions_to_a_large_one_with_all_eight()
    {
        var monday = Date("2026-12-28");
        var week = Enumerable.Range(0, 7).Select(i => Plan.Day(monday.AddDays(i))!).ToList();
        Assert.Equal(DayOfWeek.Monday, week[0].Date.DayOfWeek);
        // Columns and directions may stay level from one day to the next, but the word count has
        // to rise each day.
        for (var i = 1; i < 7; i++)
        {
            Assert.True(week[i].Rhythm.Columns >= week[i - 1].Rhythm.Columns);
            Assert.True(week[i].Rhythm.WordCount > week[i - 1].Rhythm.WordCount);
            Assert.True(week[i].Rhythm.Directions >= week[i - 1].Rhythm.Directions);
        }
        // Needed because the loop would also accept seven boards of equal width.
        Assert.True(week[6].Rhythm.Columns > week[0].Rhythm.Columns);

        var mondayBoard = week[0].MakeBoard();
        Assert.All(mondayBoard.Words, w => Assert.Contains(w.Direction, new[] { BoardDirection.Right, BoardDirection.Down }));
        // Twelve Sundays are pooled, from 3 January to 21 March, since one board need not use all
        // eight directions.
        var sundays = Enumerable.Range(0, 12).SelectMany(k => Plan.Day(week[6].Date.AddDays(7 * k))!.MakeBoard().Words.Select(w => w.Direction));
        Assert.Equal(8, sundays.Distinct().Count());
    }

    [Fact]
    public void Every_board_of_a_year_holds_all_its_words_each_reading_back_and_its_request_makes_it_again()
    {
        var first = Date("2026-12-31");
        for (var i = 0; i < 366; i++)
        {
            var puzzle = Plan.Day(first.AddDays(i))!;
            var board = puzzle.MakeBoard();
            Assert.Empty(board.Unplaced);
            // Both sides are sorted, because the board may hold its words in another order than
            // the puzzle lists them.
            Assert.Equal(puzzle.Words.Select(w => w.Word).Order(), board.Words.Select(w => w.Word).Order());
            Assert.All(board.Words, w => Assert.Equal(w.Word, board.Read(w)));
            Assert.Equal(board, PuzzleMaker.Make(puzzle.Request).Board); // what a share code carries makes the same board
        }
    }

    [Fact]
    public void The_plan_does_not_hang_on_the_order_the_lexicon_keeps_its_themes_in()
    {
        // Reversing the themes must change neither the words nor their order.
        var shuffled = new DailyPlan([.. Shipped.Themes.Reverse()]);
        var date = Date("2027-05-17");
        Assert.Equal(Plan.Day(date)!.Words.Select(w => w.Word), shuffled.Day(date)!.Words.Select(w => w.Word));
        Assert.Null(Plan.Day(DailyPlan.FirstDay.AddDays(-1)));
        Assert.True(Plan.ThemeCycle > 30);
    }

    /// <summary>
    /// A Monday, a Thursday and a Sunday, with 5, 8 and 12 words on boards of 7 by 8, 8 by 9 and 10
    /// by 11. Rows are parted by slashes. If one of these has to be edited to pass, that date now
    /// gives players a different board than before.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28", "Body actions", "FROWN DON GLOWER CHOKE TWITCH", "GLOWERA/OAIAAAC/THESLEH/WAIBOYO/IFROWNK/TNNMDAE/CSAIOAW/HHNNNAA")]
    [InlineData("2026-12-31", "Feelings", "PRIDE AGONY ANGER SHAME TERROR FURY GRUDGE EGO", "AWTAGSMP/LEAFRART/AFOCUITU/EGNIDRBS/GEOEGNYH/AIENEHNA/NGRRYOPM/OTERRORE/ANGERTTA")]
    [InlineData("2027-01-03", "Describing words", "SHADED NICE BOLD MISSING NOBLE FANTASTIC MASCULINE BITING ELASTIC APPROVED FORLORN SENSELESS", "NNDEVORPPA/IMASCULINE/CSLDCDMGEF/LIEOIANNLO/QDTNTISOBR/BRISSHDTOL/IGISAENLNO/TMIDTLLIRR/IMEENWEECN/NDDSAWHTSE/GHTHFDLOBS")]
    public void A_date_gives_the_same_board_letter_for_letter_on_every_copy_and_in_every_later_release(string date, string theme, string words, string rows)
    {
        var puzzle = Plan.Day(Date(date))!;
        var made = puzzle.MakeBoard();
        Assert.Equal(theme, puzzle.Theme);
        // Words are compared in the board's own order, so a change in that order fails even when
        // the letters agree.
        Assert.Equal(words, string.Join(' ', made.Words.Select(w => w.Word)));
        // The board's text puts spaces between letters and ends each row with a newline, so the
        // slashes become newlines, one is added at the end, and the spaces are taken out.
        Assert.Equal(rows.Replace('/', '\n') + "\n", made.ToText().Replace(" ", "", StringComparison.Ordinal));
    }
}
