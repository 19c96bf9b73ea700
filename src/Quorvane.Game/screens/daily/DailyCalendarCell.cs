using Quorvane.Host;

namespace Quorvane;

/// <summary>One date's square in the calendar: a button with its face and its number.</summary>
public sealed record DailyCalendarCell(ButtonWidget Button, ImageWidget Face, TextWidget Number);
