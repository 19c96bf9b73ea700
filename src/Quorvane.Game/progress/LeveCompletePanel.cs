using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The level-complete panel: the coins earned at once, then at the end of that frame the kept stars and
/// the result handed on to be recorded, so what is shown and what is saved always agree.
/// The component stays enabled to listen while its panel is hidden.
/// </summary>
public sealed class LeveCompletePanel : InGamePanels
{
    private const string StarAchievedParamName = "StarAchieved";

    public SceneObject? levelCompletePanel;
    public LevelCompleteData? levelCompleteData;
    public TextWidget? coinText;
    public List<ImageWidget> starImages = [];
    public Picture fullStarImage;
    public Picture emptyStarImage;

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnLevelComplete.Listen(OnLevelComplete, on);
    }

    public void OnLevelLoaded(LevelData levelData)
    {
        DisableAllStars();
        levelCompletePanel?.SetShown(false);
    }

    public void OnLevelComplete()
    {
        levelCompletePanel?.SetShown(true);
        StartRoutine(SetLevelCompleteData());
    }

    private void DisableAllStars()
    {
        foreach (var star in starImages) star.Picture = emptyStarImage;
    }

    private IEnumerator<Wait> SetLevelCompleteData()
    {
        if (levelCompleteData == null) yield break;
        var coinData = levelCompleteData.GetCoinData();
        if (coinText != null) coinText.Text = coinData.coins.ToString(CultureInfo.InvariantCulture);
        yield return Wait.EndOfFrame;
        for (var i = 0; i < coinData.stars && i < starImages.Count; i++)
        {
            starImages[i].Picture = fullStarImage;
            starImages[i].Object.Parent?.Get<AnimationMachine>()?.Trigger(StarAchievedParamName);
        }
        GameEvents.UpdatePlayerStats.Raise(new LevelInfo
        {
            level = GameEvents.CurrentLevel,
            starsCollected = coinData.stars,
            coinsCollected = coinData.coins,
        });
    }
}
