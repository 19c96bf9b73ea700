namespace Quorvane;

/// <summary>
/// Which of a scene's canvases lies over which, said once. The order the builders make them in is the
/// hub's order only; it says nothing about what is drawn on top or takes the pointer first.
/// </summary>
internal static class CanvasDepths
{
    /// <summary>The screen itself: the play screen's bar and word list, the menu, the word book, the maker.</summary>
    public const int Screen = 0;

    /// <summary>The word card, over the screen (and, drawn apart, over the ad banner).</summary>
    public const int WordCard = 10;

    /// <summary>The offer of an ad for more time.</summary>
    public const int AdOffer = 20;

    /// <summary>The in-game panels: pause, settings, the results and their words page; the menu's panels.</summary>
    public const int Panels = 30;

    /// <summary>A level that could not be loaded: its button must be the one on top of every panel.</summary>
    public const int LevelNotice = 40;

    /// <summary>The level selector, over every panel, the pause panel it may be opened from too.</summary>
    public const int Selector = 50;
}
