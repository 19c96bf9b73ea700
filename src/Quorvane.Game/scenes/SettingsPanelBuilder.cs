using Quorvane.Host;

namespace Quorvane;

/// <summary>The settings panel's overlay and its switches, for a scene to bind.</summary>
internal sealed record SettingsPanelHandles(SceneObject Overlay, IReadOnlyList<SettingSwitch> Switches, ButtonWidget Done)
{
    public SettingSwitch Switch(string key) => Switches.First(s => s.key == key);
}

/// <summary>
/// The settings panel, the same on the main menu and over the pause panel: one row per setting, the
/// whole row a button, with a short line saying what it does and a switch on the right.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float RowHeight = 112;
    private const float RowGap = 10;
    private const float FirstRow = 210;

    private static readonly (string Key, string Caption, string Detail)[] Rows =
    [
        (GameSettings.FxKey, "Sound effects", "Letters, words and buttons"),
        (GameSettings.MusicKey, "Music", "The tune behind each level"),
        (GameSettings.RelaxedKey, "Relaxed mode", "No clock; counts as one star"),
        (GameSettings.DistinctLinesKey, "Distinct line colours", "Colours for every eye"),
        (GameSettings.EitherEndKey, "Either end", "Words count backwards too"),
        (GameSettings.ReduceMotionKey, "Reduce motion", "No pops, bursts or shakes"),
        (GameSettings.NarratorKey, "Narrator", "Reads aloud; T for the clock"),
        (ScreenSettings.FullScreenKey, "Full screen", "Also F11"),
    ];

    public static SettingsPanelHandles Build(SceneObject canvas)
    {
        var doneY = FirstRow + Rows.Length * (RowHeight + RowGap) + 90;
        var overlay = PanelKit.Overlay(canvas, "SettingsPanel", doneY + 120, "Settings", out var card);
        var switches = new SettingSwitch[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
            switches[i] = Row(card, Rows[i].Key, Rows[i].Caption, Rows[i].Detail, FirstRow + RowHeight / 2 + i * (RowHeight + RowGap));
        var fullScreen = switches[^1];
        fullScreen.changed = on => fullScreen.Host.Services.Screen.FullScreen = on;
        fullScreen.follows = () => fullScreen.Host.Services.Screen.FullScreen;
        var done = PanelKit.BigButton(card, "DoneButton", "Done", doneY, () => overlay.SetShown(false));
        return new SettingsPanelHandles(overlay, switches, done);
    }

    private static SettingSwitch Row(SceneObject card, string key, string caption, string detail, float y)
    {
        var button = UiKit.Button(card, key + "Row", b => b.At(0.5f, 0, PanelKit.CardWidth - 80, RowHeight, dy: y), () => { },
            tint: Palette.CardEdge);
        var row = button.Object;
        UiKit.Label(row, "Caption", caption, 50, Palette.Text, TextAlign.Left, bold: true, place: b => b.Fill(left: 36, top: 6, right: 220, bottom: 56));
        UiKit.Label(row, "Detail", detail, 42, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 36, top: 60, right: 220, bottom: 6));
        var trackBox = UiKit.Box(row, "Switch", b => b.At(1, 0.5f, 150, 78, dx: -36 - 75));
        var track = UiKit.Image(trackBox, Picture.None, Palette.Accent, roundness: 0.5f);
        var knobBox = UiKit.Box(trackBox, "Knob", b => b.At(0.5f, 0.5f, 62, 62));
        UiKit.Image(knobBox, Picture.None, Palette.Text, roundness: 0.5f);
        var setting = row.Attach(new SettingSwitch
        {
            key = key,
            track = track,
            knob = knobBox.Get<UiBox>(),
            onColour = Palette.Accent,
            offColour = Palette.Bar,
        });
        button.OnClick = setting.OnPressed;
        return setting;
    }
}
