/*
 * Lays out the three daily cards, attaches the component that runs each to the shared panels
 * object, and hands it the widgets it will fill; figures, month title and day numbers therefore
 * start blank. DailyScene builds the result first, then the statistics and the calendar, which can
 * open over it. What follows a press or a closing comes in as callbacks, either as arguments or
 * through members such as closed and pick, which the scene sets after building. Offsets run from
 * the card's top edge to an item's centre, so a height and the offsets inside it must be changed
 * together.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>The daily screen's own cards: the result after a solve, the statistics, the month calendar.</summary>
internal static class DailyPanelsBuilder
{
    private const float StatisticsHeight = 1340;
    private const float ChartWidth = 760;
    private const float ChartHeight = 220;
    /// <summary>
    /// Distance from the card's top to the line the bars stand on. The chart box is centred half
    /// its height above it, at 1100 - 110 = 990, and so spans 880 to 1100, below its caption, which
    /// ends at 858.
    /// </summary>
    private const float ChartFoot = 1100;
    private const float CalendarHeight = 1230;
    private const float CellWidth = 110;
    private const float CellHeight = 100;
    /// <summary>
    /// Steps run from centre to centre, so they must stay larger than a cell: 120 - 110 leaves 10
    /// between columns, and 112 - 100 leaves 12 between weeks.
    /// </summary>
    private const float CellStep = 120;
    private const float RowStep = 112;
    private const float GridTop = 250;

    /// <summary>
    /// Monday is column 0, so cells 0, 7, 14 and so on must hold Mondays for these headings to be
    /// true.
    /// </summary>
    private static readonly string[] Weekdays = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    public static DailyResultPanel BuildResult(SceneObject canvas, SceneObject panels, Action statistics, Action calendar, Action words, Action menu)
    {
        var overlay = PanelKit.Overlay(canvas, "DailyResultPanel", 1080, "Solved!", out var card);
        var panel = panels.Attach(new DailyResultPanel { overlay = overlay });
        panel.resultText = UiKit.Label(card, "Result", "", 56, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 800, 80, dy: 220));
        panel.streakText = UiKit.Label(card, "Streak", "", 50, Palette.Accent, bold: true, place: b => b.At(0.5f, 0, 800, 70, dy: 310));
        panel.rewardText = UiKit.Label(card, "Reward", "", 46, Palette.MutedText, place: b => b.At(0.5f, 0, 800, 64, dy: 390));
        var share = PanelKit.BigButton(card, "ShareButton", "Share", 530, panel.OnShare);
        share.IsDefault = true;
        // The wording is complete from the start and the label begins hidden, so confirming a copy
        // only needs it shown.
        panel.copiedText = UiKit.Label(card, "Copied", DailyResultPanel.CopiedLine, 40, Palette.BarFill, place: b => b.At(0.5f, 0, 800, 56, dy: 640));
        panel.copiedText.Object.SetShown(false);
        Quiet(PanelKit.BigButton(card, "StatisticsButton", "Statistics", 770, statistics, width: 380, dx: -200));
        Quiet(PanelKit.BigButton(card, "CalendarButton", "Calendar", 770, calendar, width: 380, dx: 200));
        Quiet(PanelKit.BigButton(card, "WordsButton", "Words", 940, words, width: 380, dx: -200));
        Quiet(PanelKit.BigButton(card, "MenuButton", "Main menu", 940, menu, width: 380, dx: 200));
        BackKeyBuilder.Closable(overlay);
        return panel;
    }

    public static DailyStatisticsPanel BuildStatistics(SceneObject canvas, SceneObject panels)
    {
        var overlay = PanelKit.Overlay(canvas, "DailyStatisticsPanel", StatisticsHeight, "Daily statistics", out var card);
        // chartHeight is the same constant that sizes the chart box below, so that bars scaled by
        // the panel and the box they stand in agree.
        var panel = panels.Attach(new DailyStatisticsPanel
        {
            overlay = overlay,
            chartHeight = ChartHeight,
            barColour = Palette.BarFill,
            emptyBarColour = Palette.CardEdge,
        });
        panel.currentStreakText = Figure(card, "CurrentStreak", "Current streak", 0, 0);
        panel.bestStreakText = Figure(card, "BestStreak", "Best streak", 1, 0);
        panel.playedText = Figure(card, "Played", "Played", 0, 1);
        panel.solvedText = Figure(card, "Solved", "Solved", 1, 1);
        panel.rateText = Figure(card, "SolveRate", "Solve rate", 0, 2);
        panel.noHintText = Figure(card, "NoHints", "Solved without a hint", 1, 2);
        panel.averageText = Figure(card, "AverageTime", "Average time", 0, 3);
        panel.bestTimeText = Figure(card, "BestTime", "Best time", 1, 3);
        UiKit.Label(card, "ChartCaption", "Times of the last 30 days", 42, Palette.MutedText, place: b => b.At(0.5f, 0, ChartWidth, 56, dy: 830));
        var chart = UiKit.Box(card, "Chart", b => b.At(0.5f, 0, ChartWidth, ChartHeight, dy: ChartFoot - ChartHeight / 2));
        // The width is shared equally among the days, each bar taking 0.7 of its step and standing
        // at the step's middle. With 30 days a step is about 25.3, a bar about 17.7 wide, and the
        // first is centred at about 12.7. The caption above spells out its 30, so it must be
        // changed along with ChartDays.
        var step = ChartWidth / DailyStatistics.ChartDays;
        for (var i = 0; i < DailyStatistics.ChartDays; i++)
        {
            // Standing on the chart's foot, grown upwards by the panel.
            var bar = UiKit.Box(chart, $"Bar{i + 1}", b => b.Placement = new UiPlacement(
                new Vec2(0, 1), new Vec2(0, 1), new Vec2(0.5f, 1), new Vec2(step * (i + 0.5f), 0), new Vec2(step * 0.7f, 6)));
            UiKit.Image(bar, Picture.None, Palette.CardEdge, roundness: 0.3f);
            // Bars are added from left to right, so an index in this list is also a position on
            // the chart.
            panel.bars.Add(bar.Get<UiBox>()!);
        }
        PanelKit.BigButton(card, "CloseButton", "Close", StatisticsHeight - 110, panel.Close).IsDefault = true;
        // closed is read when the lambda runs, not now: the scene assigns it only after this
        // method returns, and passing its present value would pass null.
        BackKeyBuilder.Closable(overlay, () => panel.closed?.Invoke());
        return panel;
    }

    public static DailyCalendar BuildCalendar(SceneObject canvas, SceneObject panels, Action statistics, Action menu)
    {
        var overlay = PanelKit.Overlay(canvas, "DailyCalendarPanel", CalendarHeight, "", out var card);
        var calendar = panels.Attach(new DailyCalendar
        {
            overlay = overlay,
            onTheDayColour = Palette.BarFill,
            laterColour = Palette.BarFrozen,
            startedColour = Palette.Accent,
            missedColour = Palette.Tile,
            todayColour = Palette.Text,
            closedColour = Palette.Card,
            numberColour = Palette.Text,
            darkNumberColour = Palette.AccentText,
            closedNumberColour = Palette.LockedText,
        });
        // The overlay was given an empty title; its label is picked up here by name to carry the
        // month. Without a child called "Title" the build would throw.
        calendar.monthText = card.FindChild("Title")!.Get<TextWidget>();
        calendar.previousButton = UiKit.Button(card, "PreviousMonth", b => b.At(0.5f, 0, 110, 100, dx: -360, dy: 100), calendar.OnPreviousMonth,
            picture: new Picture("arrow.left"), tint: Palette.Text);
        calendar.nextButton = UiKit.Button(card, "NextMonth", b => b.At(0.5f, 0, 110, 100, dx: 360, dy: 100), calendar.OnNextMonth,
            picture: new Picture("arrow.right"), tint: Palette.Text);
        for (var d = 0; d < 7; d++)
            UiKit.Label(card, $"Weekday{d + 1}", Weekdays[d], 42, Palette.MutedText, place: b => b.At(0.5f, 0, CellWidth, 50, dx: (d - 3) * CellStep, dy: 185));
        for (var i = 0; i < DailyCalendarMonth.Cells; i++)
        {
            // Each handler needs its own copy: a for loop has a single i, and by the time a day is
            // pressed it would hold the value that ended the loop.
            var cell = i;
            // Cells fill week by week: cell 9 gives column 2, row 1, and so lies at dx (2 - 3) *
            // 120 = -120 and dy 250 + 112 = 362.
            var (column, row) = (i % 7, i / 7);
            var button = UiKit.Button(card, $"Day{i + 1}", b => b.At(0.5f, 0, CellWidth, CellHeight, dx: (column - 3) * CellStep, dy: GridTop + row * RowStep),
                () => calendar.OnCellPressed(cell), tint: Palette.Tile);
            var number = UiKit.Label(button.Object, "Number", "", 44, Palette.Text, bold: true);
            // Added in the order of the numbers passed to OnCellPressed, so that a cell's place in
            // the list and its press number match.
            calendar.cells.Add(new DailyCalendarCell(button, button.Image!, number));
        }
        // These colours repeat the ones given to the calendar above; change both together, or the
        // legend will explain a colour the days don't have.
        Legend(card, 0, "Solved on the day", Palette.BarFill);
        Legend(card, 1, "Solved later", Palette.BarFrozen);
        Legend(card, 2, "Started", Palette.Accent);
        Legend(card, 3, "Missed", Palette.Tile);
        Legend(card, 4, "Today", Palette.Text);
        Quiet(PanelKit.BigButton(card, "StatisticsButton", "Statistics", CalendarHeight - 110, () =>
        {
            // Hides the card without invoking closed. In DailyScene closed restarts a game paused
            // for the calendar, so the clock stays stopped while the statistics are read, and
            // their own closed restarts it.
            overlay.SetShown(false);
            statistics();
        }, width: 260, dx: -280));
        Quiet(PanelKit.BigButton(card, "MenuButton", "Menu", CalendarHeight - 110, menu, width: 260));
        PanelKit.BigButton(card, "CloseButton", "Close", CalendarHeight - 110, calendar.Close, width: 260, dx: 280).IsDefault = true;
        BackKeyBuilder.Closable(overlay, () => calendar.closed?.Invoke());
        return calendar;
    }

    /// <summary>A figure of the statistics: the value large, what it is small under it; two columns of four.</summary>
    private static TextWidget Figure(SceneObject card, string name, string caption, int column, int row)
    {
        // Columns of width 400 centred at -205 and 205 leave 10 between them; rows are as tall as
        // their step, so they touch. Row 3 is centred at 250 + 450 = 700 and ends at 775, just
        // above the chart's caption.
        var box = UiKit.Box(card, name, b => b.At(0.5f, 0, 400, 150, dx: column == 0 ? -205 : 205, dy: 250 + row * 150));
        UiKit.Label(box, "Caption", caption, 42, Palette.MutedText, place: b => b.At(0.5f, 1, 400, 54, dy: -30));
        return UiKit.Label(box, "Value", "", 72, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 400, 90, dy: 50));
    }

    private static void Legend(SceneObject card, int index, string caption, Rgba colour)
    {
        // Two rows under the six weeks: the solved kinds first, then the rest.
        var (column, row) = index < 2 ? (index, 0) : (index - 2, 1);
        // Entries are centred about the card's middle with 20 between them: two of 400 stand at
        // -210 and 210, three of 240 at -260, 0 and 260. The rows fall at 892 and 956, clear of
        // the last week, which ends at 860.
        var width = row == 0 ? 400f : 240f;
        var across = row == 0 ? 2 : 3;
        var box = UiKit.Box(card, $"Legend{index + 1}", b => b.At(0.5f, 0, width, 56, dx: (column - (across - 1) / 2f) * (width + 20), dy: GridTop + 6 * RowStep - 30 + row * 64));
        UiKit.Image(UiKit.Box(box, "Swatch", b => b.At(0, 0.5f, 36, 36, dx: 18)), Picture.None, colour, roundness: 0.3f);
        UiKit.Label(box, "Caption", caption, 42, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 46));
    }

    /// <summary>A button of the second rank: the card's edge colour, light text.</summary>
    public static void Quiet(ButtonWidget button)
    {
        // Recolours a finished button, so it must have an image and a child named "Caption"; a
        // button lacking either throws here.
        button.Image!.Tint = Palette.CardEdge;
        button.Object.FindChild("Caption")!.Get<TextWidget>()!.Colour = Palette.Text;
    }
}
