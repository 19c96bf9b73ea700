/*
 * Names the stages of the lexicon's single background read; Ready and Unavailable are final.
 */
namespace Quorvane;

public enum LexiconState
{
    NotStarted = 0,
    Loading = 1,
    Ready = 2,
    Unavailable = 3,
}
