using Quorvane.Host;

namespace Quorvane;

/// <summary>Shows the theme of the level on the board beside its caption; a record without one shows nothing.</summary>
public sealed class LevelThemeCaption : Component
{
    public TextWidget? themeText;

    protected override void WhenEnabled() => GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, true);

    protected override void WhenDisabled() => GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, false);

    public void OnLevelLoaded(LevelData levelData)
    {
        if (themeText != null) themeText.Text = levelData.theme;
    }
}
