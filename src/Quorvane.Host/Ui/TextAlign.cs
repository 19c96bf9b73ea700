/*
 * Sets a TextWidget's alignment, Centre unless changed, though default(TextAlign) is Left.
 */
namespace Quorvane.Host;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
