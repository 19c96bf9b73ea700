using Quorvane.Host;
using Quorvane.MainMenu;

namespace Quorvane;

/// <summary>The main menu: the title, a line under it, and the play button that leads to the game screen.</summary>
internal static class MainMenuScene
{
    public const string Name = "MainMenu";

    private static readonly AnimGraph PlayLooks = new AnimGraph()
        .State(new AnimState("Idle"))
        .State(new AnimState("Pressed", 0.25f).Key(0).Key(0.1f, scale: 0.88f).Key(0.25f, scale: 1.06f))
        .OnFlag("Idle", ButtonController.PlayAnimParameterName, true, "Pressed");

    public static void Build(Scene scene)
    {
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background });

        var menu = scene.CreateObject("MainMenu");
        menu.Attach<MainMenuEvents>();
        menu.Attach<MainMenuController>();

        var canvas = scene.CreateObject("Canvas");
        canvas.Attach<Canvas>();
        UiKit.Label(canvas, "Title", "Quorvane", 150, Palette.Accent, bold: true, place: b => b.At(0.5f, 0.3f, 1000, 200));
        UiKit.Label(canvas, "Subtitle", "Find the hidden words", 56, Palette.MutedText, place: b => b.At(0.5f, 0.3f, 1000, 90, dy: 150));

        var button = UiKit.Button(canvas, "PlayButton", b => b.At(0.5f, 0.62f, 520, 180), () => { },
            caption: "Play", captionSize: 84);
        var machine = button.Object.Attach(new AnimationMachine { Graph = PlayLooks });
        var controller = button.Object.Attach(new ButtonController { playButton = machine });
        button.OnClick = controller.OnPlayButtonPressed;
        WordBookScene.MenuButton(scene, canvas, b => b.At(0.5f, 0.62f, 520, 140, dy: 220));
    }
}
