/*
 * Decides whether a hint shows a hidden word's first cell or all its cells.
 */
namespace Quorvane;

public enum HintType
{
    SingleLetter = 0,
    FullWord = 1,
}
