using Quorvane.Host;

namespace Quorvane;

/// <summary>The play screen's two notices: a level that could not be loaded, and progress that cannot be saved.</summary>
internal static class NoticesBuilder
{
    public const string LevelRefusedHint = "Choose a level to go on";

    private static readonly Rgba ProblemFill = Rgba.Hex(0x7A2331);

    /// <summary>The line that says why progress cannot be saved, hidden, on the play screen's canvas.</summary>
    public static void BuildSaveProblem(SceneObject canvas)
    {
        var notices = UiKit.Box(canvas, "Notices", b => b.Fill());
        // Just under the time bar, over the board's top edge: seen, but not in the way of the letters.
        var line = UiKit.Box(notices, "SaveProblem", b => b.At(0.5f, 0, 960, 50, dy: 267));
        UiKit.Place(line, ScreenShape.Landscape, LandscapeColumn.SaveProblem);
        UiKit.Image(line, Picture.None, ProblemFill, roundness: 0.5f);
        var lineText = UiKit.Label(line, "Text", "", 32, Palette.Text, bold: true);
        line.SetShown(false);
        notices.Attach(new SaveProblemLine { line = line, lineText = lineText });
    }

    /// <summary>
    /// The level notice, hidden, on a canvas of its own deeper than the in-game panels': whichever way led
    /// into the level (the first start, "Next" on a result panel, the selector), its button must be on top.
    /// The panels it lists are closed when it shows. Returns its button, which leads to the level selector.
    /// </summary>
    public static ButtonWidget BuildLevelNotice(Scene scene, params SceneObject[] covered)
    {
        var canvas = scene.CreateObject("NoticeCanvas");
        LandscapePanels.Canvas(canvas, CanvasDepths.LevelNotice);
        var panel = PanelKit.Overlay(canvas, "LevelUnavailable", 560, "", out var card);
        var message = UiKit.Label(card, "Message", "", 60, Palette.Text, bold: true, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 60, 100, dy: 110));
        UiKit.Label(card, "Reason", "Its level file is missing or damaged.", 44, Palette.MutedText, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 60, 70, dy: 210));
        var choose = PanelKit.BigButton(card, "ChooseLevelButton", "Choose a level", 400, null);
        panel.Get<UiLayer>()!.DefaultButton = choose;
        BackKeyBuilder.Refusing(panel, LevelRefusedHint);
        canvas.Attach(new LevelUnavailableNotice { notice = panel, messageText = message, covered = [.. covered] });
        return choose;
    }
}
