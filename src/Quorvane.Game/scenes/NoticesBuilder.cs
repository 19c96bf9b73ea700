using Quorvane.Host;

namespace Quorvane;

/// <summary>The play screen's two notices: a level that could not be loaded, and progress that cannot be saved.</summary>
internal static class NoticesBuilder
{
    private static readonly Rgba ProblemFill = Rgba.Hex(0x7A2331);

    /// <summary>Builds both, hidden; returns the level notice's button, which leads to the level selector.</summary>
    public static ButtonWidget Build(SceneObject canvas)
    {
        var notices = UiKit.Box(canvas, "Notices", b => b.Fill());

        var panel = PanelKit.Overlay(notices, "LevelUnavailable", 560, "", out var card);
        var message = UiKit.Label(card, "Message", "", 60, Palette.Text, bold: true, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 60, 100, dy: 110));
        UiKit.Label(card, "Reason", "Its level file is missing or damaged.", 44, Palette.MutedText, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 60, 70, dy: 210));
        var choose = PanelKit.BigButton(card, "ChooseLevelButton", "Choose a level", 400, null);
        notices.Attach(new LevelUnavailableNotice { notice = panel, messageText = message });

        // Just under the time bar, over the board's top edge: seen, but not in the way of the letters.
        var line = UiKit.Box(notices, "SaveProblem", b => b.At(0.5f, 0, 960, 50, dy: 267));
        UiKit.InLandscape(line, LandscapeColumn.SaveProblem);
        UiKit.Image(line, Picture.None, ProblemFill, roundness: 0.5f);
        var lineText = UiKit.Label(line, "Text", "", 32, Palette.Text, bold: true);
        line.SetShown(false);
        notices.Attach(new SaveProblemLine { line = line, lineText = lineText });
        return choose;
    }
}
