using Quorvane.Host;

namespace Quorvane;

/// <summary>The back key's controller, and the two kinds of screen a panel can be for it.</summary>
internal static class BackKeyBuilder
{
    public const string RefusedHint = "Choose Replay or Next to go on";

    public static BackButtonController Build(Scene scene) =>
        scene.CreateObject("BackButton").Attach<BackButtonController>();

    /// <summary>The back key closes the panel, running the given action first (for panels that must undo something).</summary>
    public static GameScreen Closable(SceneObject panel, Action? onClose = null) =>
        panel.Attach(new GameScreen { eventToTrigger = onClose });

    /// <summary>The back key leaves the panel open and shows a short hint near the bottom, clear of the banner.</summary>
    public static GameScreen Refusing(SceneObject panel, string hint = RefusedHint)
    {
        var box = UiKit.Box(panel, "CantGoBack", b => b.At(0.5f, 1, 820, 110, dy: -(AdsBuilder.BannerRoom + 40 + 55)));
        UiKit.Place(box, ScreenShape.Landscape, LandscapePanels.AboveBanner(820, 110, gap: 12));
        UiKit.Image(box, Picture.None, Palette.CardEdge, roundness: 0.5f);
        UiKit.Label(box, "Text", hint, 46, Palette.Text, bold: true);
        box.SetShown(false);
        return panel.Attach(new GameScreen { canGoBack = false, cantGoBackScreen = box });
    }
}
