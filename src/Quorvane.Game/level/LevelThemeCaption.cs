using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Shows the theme of the level on the board beside its caption, in the theme's own accent, and gives the
/// screen the theme's ground; a record without a theme shows no caption on the first ground.
/// </summary>
public sealed class LevelThemeCaption : Component
{
    public TextWidget? themeText;
    /// <summary>Whose background is the screen's ground.</summary>
    public OrthoView? view;

    protected override void WhenEnabled() => GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, true);

    protected override void WhenDisabled() => GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, false);

    public void OnLevelLoaded(LevelData levelData)
    {
        var look = ThemeLook.For(levelData.theme);
        if (themeText != null)
        {
            themeText.Text = levelData.theme;
            themeText.Colour = look.Caption;
        }
        if (view != null) view.Background = look.Ground;
    }
}
