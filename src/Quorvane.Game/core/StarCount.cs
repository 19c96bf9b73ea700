/*
 * Tells how many stars have dropped, from 0 to 3; LevelManager keeps the latest value.
 */
namespace Quorvane;

public enum StarCount
{
    None = 0,
    FirstStarDropped = 1,
    SecondStarDropped = 2,
    ThirdStarDropped = 3,
}
