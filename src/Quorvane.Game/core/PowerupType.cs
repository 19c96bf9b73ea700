/*
 * Names the powerups that OnPowerupUsed can report.
 */
namespace Quorvane;

public enum PowerupType
{
    SingleHint = 0,
    FullWord = 1,
    TimeFreeze = 2,
}
