using System.Text;

namespace Quorvane.Host;

/// <summary>
/// A field the player types into: its text, a caret, typing, Backspace and Delete, the arrows, Home and End,
/// Enter (a new line, or <see cref="Submitted"/> on a one-line field) and a paste from the clipboard. It lives
/// on an object with a <see cref="ButtonWidget"/>: the keyboard's focus reaches it with Tab and a click gives
/// it the focus; while it has the focus it takes the keys before anything else, all but Tab and Shift+Tab,
/// and Escape lets the focus go. What it holds shows in <see cref="Display"/>, the caret as a bar in
/// <see cref="CaretColour"/>; a long text shows the lines round the caret.
/// </summary>
public sealed class TextField : Component, IRunsEveryFrame
{
    private const char CaretBar = '|';
    private const float BlinkSeconds = 0.53f;

    private readonly StringBuilder _text = new();
    private string _value = "";
    private bool _shownFocused;
    private int _shownChanges = -1;
    private float _blink;
    private int _firstLine;

    public TextWidget? Display { get; set; }

    public bool Multiline { get; set; }

    public int MaxLength { get; set; } = 2000;

    /// <summary>Lines shown at once, those round the caret; 0 shows all.</summary>
    public int VisibleLines { get; set; }

    public string Placeholder { get; set; } = "";

    public Rgba TextColour { get; set; } = Rgba.White;

    public Rgba PlaceholderColour { get; set; } = Rgba.White;

    public Rgba CaretColour { get; set; } = Rgba.White;

    /// <summary>Enter on a one-line field.</summary>
    public Action? Submitted { get; set; }

    /// <summary>After every change of the text, by the player or by <see cref="SetText"/>.</summary>
    public Action? Changed { get; set; }

    public string Text => _value;

    public int Caret { get; private set; }

    /// <summary>Counts the changes of the text, so that a reader can tell a new one without comparing.</summary>
    public int Changes { get; private set; }

    public ButtonWidget? Button => Object.Get<ButtonWidget>();

    public bool IsFocused => Button is { } b && Host.Input.Focus.Focused == b && IsLive;

    /// <summary>Takes the keyboard's focus, the caret at the end.</summary>
    public void Focus()
    {
        Caret = _text.Length;
        Host.Input.Focus.FocusOn(Button);
        _shownChanges = -1;
    }

    public void SetText(string text)
    {
        _text.Clear();
        Insert(text, 0);
        Caret = _text.Length;
        Commit();
    }

    protected internal override void WhenCreated()
    {
        if (Button is { } button) button.OnClick ??= Focus;
    }

    public void EveryFrame()
    {
        var focused = IsFocused;
        if (focused) _blink += Clock.UnscaledFrameTime;
        if (focused != _shownFocused || Changes != _shownChanges)
        {
            _blink = 0;
            Show(focused);
        }
        // The caret blinks by its colour, so that a steady frame makes no new text.
        if (focused && Display != null && Display.MarkLength > 0)
            Display.MarkColour = (int)(_blink / BlinkSeconds) % 2 == 0 ? CaretColour : CaretColour with { a = 0 };
    }

    /// <summary>Characters typed while focused; a one-line field takes no line breaks.</summary>
    internal void Type(IReadOnlyList<char> typed)
    {
        var added = 0;
        for (var i = 0; i < typed.Count; i++)
            if (!char.IsControl(typed[i])) added += Insert(typed[i].ToString(), Caret + added);
        Caret += added;
        if (added > 0) Commit();
    }

    /// <summary>
    /// A key's action while focused; false for those it leaves to the focus (Tab and Shift+Tab, and Up and
    /// Down on one line). The keys that type arrive as typed characters, not here.
    /// </summary>
    internal bool ActionPressed(GameAction action, IClipboard clipboard)
    {
        switch (action)
        {
            case GameAction.FocusNext or GameAction.FocusPrevious: return false;
            case GameAction.Back: Host.Input.Focus.FocusOn(null); return true;
            case GameAction.EraseLetter when Caret > 0:
                _text.Remove(--Caret, 1);
                Commit();
                return true;
            case GameAction.EraseNextLetter when Caret < _text.Length:
                _text.Remove(Caret, 1);
                Commit();
                return true;
            case GameAction.MoveLeft: Caret = Math.Max(0, Caret - 1); Moved(); return true;
            case GameAction.MoveRight: Caret = Math.Min(_text.Length, Caret + 1); Moved(); return true;
            case GameAction.GoToStart: Caret = LineStart(Caret); Moved(); return true;
            case GameAction.GoToEnd: Caret = LineEnd(Caret); Moved(); return true;
            case GameAction.MoveUp or GameAction.MoveDown when Multiline:
                Caret = OtherLine(action == GameAction.MoveUp ? -1 : +1);
                Moved();
                return true;
            case GameAction.MoveUp or GameAction.MoveDown: return false; // a one-line field lets the arrows walk the focus on
            case GameAction.Confirm when Multiline:
                Caret += Insert("\n", Caret);
                Commit();
                return true;
            case GameAction.Confirm:
                Submitted?.Invoke();
                return true;
            case GameAction.Paste:
                if (clipboard.GetText() is { Length: > 0 } pasted)
                {
                    Caret += Insert(pasted, Caret);
                    Commit();
                }
                return true;
        }
        return true; // the page keys and the diagonals do nothing in a field, and nothing beyond it
    }

    /// <summary>Inserts what fits of the text at a place; returns how many characters went in.</summary>
    private int Insert(string text, int at)
    {
        var added = 0;
        for (var i = 0; i < text.Length && _text.Length < MaxLength; i++)
        {
            var c = text[i];
            if (c == '\r') continue; // a pasted Windows line ending is one break
            if (c is '\n' or '\t' && !Multiline) c = ' ';
            else if (c == '\t') c = ' ';
            else if (char.IsControl(c) && c != '\n') continue;
            _text.Insert(at + added, c);
            added++;
        }
        return added;
    }

    private void Commit()
    {
        var value = _text.ToString();
        if (string.Equals(value, _value, StringComparison.Ordinal)) { Moved(); return; }
        _value = value;
        Changes++;
        Changed?.Invoke();
    }

    private void Moved() => _shownChanges = -1;

    private int LineStart(int at)
    {
        while (at > 0 && _text[at - 1] != '\n') at--;
        return at;
    }

    private int LineEnd(int at)
    {
        while (at < _text.Length && _text[at] != '\n') at++;
        return at;
    }

    private int OtherLine(int by)
    {
        var start = LineStart(Caret);
        var column = Caret - start;
        if (by < 0)
        {
            if (start == 0) return 0;
            var above = LineStart(start - 1);
            return Math.Min(above + column, start - 1);
        }
        var end = LineEnd(Caret);
        if (end == _text.Length) return _text.Length;
        return Math.Min(end + 1 + column, LineEnd(end + 1));
    }

    private void Show(bool focused)
    {
        _shownFocused = focused;
        _shownChanges = Changes;
        if (Display == null) return;
        if (_text.Length == 0 && !focused)
        {
            Display.Text = Placeholder;
            Display.Colour = PlaceholderColour;
            Display.Mark(0, 0, CaretColour);
            return;
        }
        var (from, to) = ShownRange();
        var shown = new StringBuilder(to - from + 1);
        shown.Append(_text, from, to - from);
        Display.Colour = TextColour;
        if (focused)
        {
            shown.Insert(Caret - from, CaretBar);
            Display.Mark(Caret - from, 1, CaretColour);
        }
        else
        {
            Display.Mark(0, 0, CaretColour);
        }
        Display.Text = shown.ToString();
    }

    /// <summary>The characters of the lines shown: all, or <see cref="VisibleLines"/> of them with the caret's line among them.</summary>
    private (int From, int To) ShownRange()
    {
        if (VisibleLines <= 0) return (0, _text.Length);
        var caretLine = 0;
        var lines = 1;
        for (var i = 0; i < _text.Length; i++)
        {
            if (_text[i] != '\n') continue;
            lines++;
            if (i < Caret) caretLine++;
        }
        // The window of lines moves only as far as the caret takes it.
        if (caretLine < _firstLine) _firstLine = caretLine;
        if (caretLine >= _firstLine + VisibleLines) _firstLine = caretLine - VisibleLines + 1;
        var first = _firstLine = Math.Clamp(_firstLine, 0, Math.Max(0, lines - VisibleLines));
        var from = 0;
        for (var line = 0; line < first; line++) from = LineEnd(from) + 1;
        var to = from;
        for (var line = 0; line < VisibleLines && to <= _text.Length; line++)
        {
            to = LineEnd(to);
            if (line < VisibleLines - 1 && to < _text.Length) to++;
            else break;
        }
        return (from, to);
    }
}
