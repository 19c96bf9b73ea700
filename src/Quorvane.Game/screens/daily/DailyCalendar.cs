/*
 * Draws one month of boards into its cells and turns a press on a cell into a date for the owner.
 * Show hands in the record, the day and the month, and drawing, turning and picking all work from
 * those three, so it comes before any press. No date is stored per cell: DateOf works it out from
 * the month both when drawing and when pressed, so the number seen and the date opened agree.
 * DailyCalendarMonth decides each date's look and whether it can be played.
 */
using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The month calendar of daily boards: each date solved on the day or later, started, missed or still to
/// come; the arrows turn the months of the last year; a date that can be played opens its board.
/// </summary>
public sealed class DailyCalendar : Component
{
    public SceneObject? overlay;
    public TextWidget? monthText;
    public ButtonWidget? previousButton;
    public ButtonWidget? nextButton;
    public List<DailyCalendarCell> cells = [];
    public Rgba onTheDayColour;
    public Rgba laterColour;
    public Rgba startedColour;
    public Rgba missedColour;
    public Rgba todayColour;
    public Rgba closedColour;
    public Rgba numberColour;
    public Rgba darkNumberColour;
    public Rgba closedNumberColour;

    /// <summary>Runs when the player closes the card (not when it gives way to another).</summary>
    public Action? closed;

    /// <summary>Opens the board of the date picked.</summary>
    public Action<DateOnly>? pick;

    private DailyRecord _record = new();
    /// <summary>
    /// Handed in by Show, not read from a clock: looks, playable dates and the arrows' limits
    /// follow this day until the next Show.
    /// </summary>
    private DateOnly _today;
    private DateOnly _month;

    public void Show(DailyRecord record, DateOnly today, DateOnly month)
    {
        _record = record;
        _today = today;
        // Kept as the first of the month because CanShow compares whole dates: with today 15 May,
        // 20 May would count as later than 1 May and be refused.
        _month = new DateOnly(month.Year, month.Month, 1);
        Draw();
        overlay?.SetShown(true);
    }

    public void Close()
    {
        GameEvents.PlayButtonPressFX.Raise();
        overlay?.SetShown(false);
        closed?.Invoke();
    }

    public void OnPreviousMonth() => Turn(-1);

    public void OnNextMonth() => Turn(1);

    /// <summary>The date of a cell of the month shown.</summary>
    public DateOnly DateOf(int cell) => DailyCalendarMonth.FirstCell(_month).AddDays(cell);

    public void OnCellPressed(int cell)
    {
        var date = DateOf(cell);
        if (!DailyCalendarMonth.CanPlay(date, _today)) return;
        GameEvents.PlayButtonPressFX.Raise();
        overlay?.SetShown(false);
        pick?.Invoke(date);
    }

    private void Turn(int months)
    {
        var month = _month.AddMonths(months);
        // The same test sets the arrows in Draw; a turn past either end changes nothing and makes
        // no sound.
        if (!CanShow(month)) return;
        GameEvents.PlayButtonPressFX.Raise();
        _month = month;
        Draw();
    }

    private bool CanShow(DateOnly month)
    {
        var oldest = DailyCalendarMonth.Oldest(_today);
        // Both ends are firsts of months, so an oldest date of 10 March still lets 1 March
        // through.
        return month <= new DateOnly(_today.Year, _today.Month, 1) && month >= new DateOnly(oldest.Year, oldest.Month, 1);
    }

    private void Draw()
    {
        if (monthText != null) monthText.Text = _month.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        if (previousButton != null) previousButton.Interactable = CanShow(_month.AddMonths(-1));
        if (nextButton != null) nextButton.Interactable = CanShow(_month.AddMonths(1));
        for (var i = 0; i < cells.Count; i++)
        {
            var date = DateOf(i);
            var look = DailyCalendarMonth.Look(date, _month, _today, _record);
            var cell = cells[i];
            // A hidden cell still gets its number and colours below, so nothing is left over from
            // the month drawn before.
            cell.Button.Object.SetShown(look != DailyDayLook.Outside);
            cell.Button.Interactable = look is not (DailyDayLook.Outside or DailyDayLook.Closed);
            cell.Number.Text = date.Day.ToString(CultureInfo.InvariantCulture);
            cell.Face.Tint = look switch
            {
                DailyDayLook.SolvedOnTheDay => onTheDayColour,
                DailyDayLook.SolvedLater => laterColour,
                DailyDayLook.Started => startedColour,
                DailyDayLook.Today => todayColour,
                DailyDayLook.Missed => missedColour,
                _ => closedColour,
            };
            cell.Number.Colour = look switch
            {
                DailyDayLook.SolvedOnTheDay or DailyDayLook.SolvedLater or DailyDayLook.Started or DailyDayLook.Today => darkNumberColour,
                DailyDayLook.Closed => closedNumberColour,
                _ => numberColour,
            };
        }
    }
}
