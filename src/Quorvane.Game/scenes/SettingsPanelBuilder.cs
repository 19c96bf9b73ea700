using Quorvane.Host;

namespace Quorvane;

/// <summary>The settings panel's overlay and its switches, for a scene to bind.</summary>
internal sealed record SettingsPanelHandles(SceneObject Overlay, IReadOnlyList<SettingSwitch> Switches, ButtonWidget Done)
{
    /// <summary>
    /// Matches the key exactly and throws InvalidOperationException when no switch has it, so only
    /// keys from the Rows table may be asked for.
    /// </summary>
    public SettingSwitch Switch(string key) => Switches.First(s => s.key == key);
}

/// <summary>
/// The settings panel, the same on the main menu and over the pause panel: one row per setting, the
/// whole row a button, with a short line saying what it does and a switch on the right. A wide window
/// shows the rows in two columns, so that the card stays short enough for its type to be drawn large.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float RowHeight = 112;
    private const float RowGap = 10;
    private const float FirstRow = 210;
    private const float RowWidth = PanelKit.CardWidth - 80;
    private const float ColumnGap = 40;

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
        var rows = Rows.Length + 1; // the switches, then the text size
        var doneY = RowsBottom(rows) + 90;
        var overlay = PanelKit.Overlay(canvas, "SettingsPanel", doneY + 120, "Settings", out var card);
        var wideRows = (rows + 1) / 2;
        var wideDone = RowsBottom(wideRows) + 90;
        UiKit.Place(card, ScreenShape.Landscape, LandscapePanels.Card(2 * RowWidth + 3 * ColumnGap, wideDone + 120));
        // Down one column when tall, down the left column then the right when wide.
        var list = UiKit.Box(card, "Rows", b => b.Fill());
        var cell = new Vec2(RowWidth, RowHeight);
        list.Attach(new GridLayout
        {
            Cells = new PerShape<GridCells>(new GridCells(1, cell, new Vec2(0, RowGap), FirstRow))
                .In(ScreenShape.Landscape, new GridCells(2, cell, new Vec2(ColumnGap, RowGap), FirstRow, DownFirst: true)),
        });
        var switches = new SettingSwitch[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
            switches[i] = Row(list, Rows[i].Key, Rows[i].Caption, Rows[i].Detail);
        TextSizeRow(list);
        var fullScreen = switches[^1];
        fullScreen.changed = on => fullScreen.Host.Services.Screen.FullScreen = on;
        fullScreen.follows = () => fullScreen.Host.Services.Screen.FullScreen;
        var done = PanelKit.BigButton(card, "DoneButton", "Done", doneY, () => overlay.SetShown(false));
        UiKit.Place(done.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 640, PanelKit.BigButtonHeight, dy: wideDone));
        return new SettingsPanelHandles(overlay, switches, done);
    }

    private static float RowsBottom(int rows) => FirstRow + rows * (RowHeight + RowGap);

    private static void TextSizeRow(SceneObject list)
    {
        var button = RowButton(list, TextSize.Key, "Text size", "Larger letters on every screen");
        var value = UiKit.Label(button.Object, "Value", "", 50, Palette.Accent, TextAlign.Right, bold: true,
            place: b => b.At(1, 0.5f, 170, 78, dx: -36 - 85));
        var choice = button.Object.Attach(new TextSizeChoice { value = value });
        button.OnClick = choice.OnPressed;
    }

    /// <summary>The next row of the list, placed by it.</summary>
    private static ButtonWidget RowButton(SceneObject list, string key, string caption, string detail)
    {
        var button = UiKit.Button(list, key + "Row", _ => { }, () => { }, tint: Palette.CardEdge);
        var row = button.Object;
        UiKit.Label(row, "Caption", caption, 50, Palette.Text, TextAlign.Left, bold: true, place: b => b.Fill(left: 36, top: 6, right: 220, bottom: 56));
        UiKit.Label(row, "Detail", detail, 44, Palette.MutedText, TextAlign.Left, place: b => b.Fill(left: 36, top: 60, right: 220, bottom: 6));
        return button;
    }

    private static SettingSwitch Row(SceneObject list, string key, string caption, string detail)
    {
        var button = RowButton(list, key, caption, detail);
        var row = button.Object;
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
