/*
 * Distinguishes the kinds of change a PointerEvent can report.
 */
namespace Quorvane.Host;

public enum PointerEventKind
{
    Press,
    Move,
    Release,
}
