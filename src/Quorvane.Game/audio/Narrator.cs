using System.Globalization;
using System.Text;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Says aloud, while its setting is on, what a player who cannot see the board needs: the tile under the
/// keyboard's cursor, the letters of a selection as it grows, each word found with its meaning and what
/// is left, the clock when asked, each button as it takes the focus and each panel as it opens. What
/// happens in one frame is said as one line, which cuts off the last; nothing is built while nothing changes.
/// </summary>
public sealed class Narrator : Component, IRunsEveryFrame, IKnowsNextChange
{
    public BoardCursor? cursor;
    public WordGrid? grid;
    public TimerScript? timer;
    public WordMeanings? meanings;

    private readonly List<string> _left = [];
    private readonly StringBuilder _line = new();
    private bool _on;
    private GridCoord _saidCell = new(-1, -1);
    private ButtonWidget? _saidButton;
    private SceneObject? _saidVeil;

    protected override void Listen(bool on)
    {
        GameEvents.OnGridCreated.Listen(OnGridCreated, on);
        GameEvents.OnWordSelection.Listen(OnWordSelection, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
    }

    /// <summary>Silent and still while it is off; when on it follows panels, focus and the cursor every frame.</summary>
    public double SecondsToNextChange() =>
        !_on && !GameSettings.IsOn(Host.Services.Preferences, GameSettings.NarratorKey) ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        var on = GameSettings.IsOn(Host.Services.Preferences, GameSettings.NarratorKey);
        if (on != _on)
        {
            _on = on;
            if (!on) Host.Services.Speaker.Stop();
        }
        if (!on)
        {
            _line.Clear();
            return;
        }
        // A panel that opens gives its focus to a button only in the next frame: its name waits for that.
        var opened = SayPanel();
        SayFocus();
        SayCursor();
        if (Host.Input.WasPressed(GameAction.TellTime)) Add(ClockLine());
        if (_line.Length == 0 || opened) return;
        Host.Services.Speaker.Say(_line.ToString());
        _line.Clear();
    }

    private bool SayPanel()
    {
        var veil = Host.Input.Focus.TopModal(Host.Scene!);
        if (veil == _saidVeil) return false;
        _saidVeil = veil;
        if (veil == null || FirstText(veil) is not { } title) return false;
        Add(title);
        return true;
    }

    private void SayFocus()
    {
        var button = Host.Input.FocusedButton;
        if (button == _saidButton) return;
        _saidButton = button;
        if (button != null) Add(Label(button));
    }

    private void SayCursor()
    {
        if (cursor?.cursorObject is not { ShownSelf: true } || grid == null) return;
        var cell = cursor.Cell;
        if (cell == _saidCell) return;
        _saidCell = cell;
        // While selecting, the letters say where the cursor went.
        if (grid.IsSelectingWord || grid.GetTileAtPosition(cell) is not { } tile) return;
        var rows = grid.CurrentBoard?.Rows ?? (int)grid.currentDifficulty + 1;
        Add(string.Create(CultureInfo.InvariantCulture, $"row {rows - cell.y}, column {cell.x + 1}, letter {tile.Letter}"));
    }

    private void OnGridCreated()
    {
        _left.Clear();
        if (grid?.CurrentBoard is { } board)
            foreach (var w in board.Words) _left.Add(w.Word);
        _saidCell = new GridCoord(-1, -1);
    }

    private void OnWordSelection(StringBuilder selection)
    {
        if (!_on || selection.Length == 0) return;
        _line.Clear(); // the letters so far say it all
        for (var i = 0; i < selection.Length; i++)
        {
            if (i > 0) _line.Append(' ');
            _line.Append(selection[i]);
        }
    }

    private void OnWordFound(string word)
    {
        _left.Remove(word);
        if (!_on) return;
        _line.Clear();
        _line.Append("Found ").Append(word);
        if (meanings?.For(word) is { meaning.Length: > 0 } data) _line.Append(": ").Append(data.meaning.TrimEnd('.'));
        _line.Append(". ");
        if (_left.Count == 0) _line.Append("Every word found.");
        else _line.Append(_left.Count).Append(_left.Count == 1 ? " word left: " : " words left: ").AppendJoin(", ", _left).Append('.');
    }

    private string ClockLine()
    {
        if (timer == null) return "";
        if (timer.IsRelaxed) return "No clock in relaxed mode";
        var seconds = (int)MathF.Ceiling(timer.RemainingTime);
        var minutes = seconds / 60;
        seconds %= 60;
        var m = minutes == 0 ? "" : minutes == 1 ? "1 minute " : $"{minutes} minutes ";
        return string.Create(CultureInfo.InvariantCulture, $"{m}{seconds} {(seconds == 1 ? "second" : "seconds")} left");
    }

    private void Add(string part)
    {
        if (part.Length == 0) return;
        if (_line.Length > 0) _line.Append(_line[^1] == '.' ? " " : ". ");
        _line.Append(part);
    }

    /// <summary>A button says its caption, else what its tooltip says, else its name.</summary>
    private static string Label(ButtonWidget button)
    {
        if (FirstText(button.Object) is { } caption) return caption;
        if (button.Tooltip.Length > 0) return button.Tooltip;
        var name = button.Object.Name;
        return name.EndsWith("Button", StringComparison.Ordinal) ? name[..^6] : name;
    }

    private static string? FirstText(SceneObject o)
    {
        if (!o.ShownSelf) return null;
        if (o.Get<TextWidget>() is { IsLive: true, Text.Length: > 0 } text) return text.Text;
        foreach (var child in o.Children)
            if (FirstText(child) is { } found) return found;
        return null;
    }
}
