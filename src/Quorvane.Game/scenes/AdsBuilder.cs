using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The advertising of the game screen: the ad offers with their panel on a canvas of their own, and the
/// provider. The offers come first so they listen before the provider binds.
/// </summary>
internal static class AdsBuilder
{
    public const string WatchTitle = "Need more coins?";
    public const string WatchText = "Watch a short video for 100 coins";

    /// <summary>Canvas height the banner strip takes at the bottom of the screen; the play screen keeps clear of it.</summary>
    public const float BannerRoom = 150;

    private static readonly Picture Video = new("video");

    public static AdsManager Build(Scene scene, WordCatalogue words)
    {
        var ads = scene.CreateObject("Ads");
        var offers = ads.Attach(new AdsManager());
        ads.Attach(new WordAds { words = words });

        var canvas = scene.CreateObject("AdsCanvas");
        LandscapePanels.Canvas(canvas, CanvasDepths.AdOffer);
        offers.adPanel = Panel(canvas, offers);

        ads.Attach(new AdsScript { app_Key = AdKeys.Read(scene.Host.Services.Data).AppKey });
        return offers;
    }

    private static SceneObject Panel(SceneObject canvas, AdsManager offers)
    {
        var panel = PanelKit.Overlay(canvas, "AdPanel", 760, WatchTitle, out var card);
        UiKit.Label(card, "Text", WatchText, 46, Palette.MutedText, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 80, 80, dy: 230));

        var watch = PanelKit.BigButton(card, "Watch", "Watch", 420, offers.OnWatchAdButtonPressed);
        UiKit.Image(UiKit.Box(watch.Object, "Icon", b => b.At(0, 0.5f, 84, 84, dx: 90)), Video, Palette.AccentText);

        var cancel = PanelKit.BigButton(card, "Cancel", "Cancel", 600, offers.OnCancelButtonPressed);
        cancel.Image!.Tint = Palette.CardEdge;
        cancel.Object.FindChild("Caption")!.Get<TextWidget>()!.Colour = Palette.Text;

        // The back key closes it as cancel would, so that time runs again.
        BackKeyBuilder.Closable(panel, offers.OnCancelButtonPressed);
        return panel;
    }
}
