using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The advertising of the game screen: the ad offers with their panel on a canvas of its own, over every
/// other panel, and the provider. The offers come first so they listen before the provider binds.
/// </summary>
internal static class AdsBuilder
{
    public const string WatchTitle = "Need more coins?";
    public const string WatchText = "Watch a short video for 100 coins";
    private static readonly Picture Video = new("video");

    public static AdsManager Build(Scene scene)
    {
        var ads = scene.CreateObject("Ads");
        var offers = ads.AddComponent(new AdsManager());

        var canvas = scene.CreateObject("AdsCanvas");
        canvas.AddComponent<Canvas>();
        offers.adPanel = Panel(canvas, offers);

        ads.AddComponent(new AdsScript { app_Key = AdKeys.Read(scene.Host.Services.Data).AppKey });
        return offers;
    }

    private static SceneObject Panel(SceneObject canvas, AdsManager offers)
    {
        var panel = UiKit.Box(canvas, "AdPanel", b => b.Fill());
        UiKit.Image(panel, Picture.None, Palette.Veil, blocks: true);

        var card = UiKit.Box(panel, "Card", b => b.At(0.5f, 0.5f, 880, 700));
        UiKit.Image(card, Picture.None, Palette.Card, roundness: 0.08f);
        UiKit.Label(card, "Title", WatchTitle, 68, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 800, 100, dy: 110));
        UiKit.Label(card, "Text", WatchText, 44, Palette.MutedText, place: b => b.At(0.5f, 0, 800, 80, dy: 220));

        var watch = UiKit.Button(card, "Watch", b => b.At(0.5f, 0, 600, 130, dy: 400), offers.OnWatchAdButtonPressed, caption: "Watch");
        UiKit.Image(UiKit.Box(watch.Object, "Icon", b => b.At(0, 0.5f, 84, 84, dx: 90)), Video, Palette.AccentText);

        var cancel = UiKit.Button(card, "Cancel", b => b.At(0.5f, 0, 600, 110, dy: 570), offers.OnCancelButtonPressed,
            caption: "Cancel", tint: Palette.CardEdge, captionSize: 46);
        cancel.Object.FindChild("Caption")!.GetComponent<TextWidget>()!.Colour = Palette.Text;

        panel.SetActive(false);
        return panel;
    }
}
