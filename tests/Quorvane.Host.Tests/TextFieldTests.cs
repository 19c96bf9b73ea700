/*
 * Drives text fields through the host's input and checks what they hold, show and log. Make builds
 * a scene with two fields and a button; the Screen it returns sends keys, characters and clicks,
 * and steps the player so that the input is handled before a check. A focused field shows its
 * caret as a '|' in the displayed text, so Display.Text differs from Text while it has focus.
 * Submitting and button clicks go to one shared log, which shows where a key ended up.
 */
namespace Quorvane.Host.Tests;

/// <summary>The text field: focus by Tab or a click, typing ahead of the buttons and their shortcuts, the caret, paste.</summary>
public sealed class TextFieldTests
{
    private sealed record Screen(HostRuntime Host, HeadlessPlayer Player, TextField Words, TextField Title, List<string> Log)
    {
        public RecordingClipboard Clipboard => (RecordingClipboard)Host.Services.Clipboard;

        /// <summary>
        /// Steps a frame after each key, so that a sequence is handled one key at a time and in
        /// order.
        /// </summary>
        public void Press(params Key[] keys)
        {
            foreach (var k in keys)
            {
                Host.Input.PressKey(k);
                Player.Step();
            }
        }

        /// <summary>
        /// Queues the whole text before a single step, so all its characters arrive in the same
        /// frame.
        /// </summary>
        public void Type(string text)
        {
            foreach (var c in text) Host.Input.TypeCharacter(c);
            Player.Step();
        }
    }

    /// <summary>A one-line title field, a many-line word field under it, and a button with the shortcut P under both.</summary>
    private static Screen Make(int visibleLines = 0)
    {
        var log = new List<string>();
        // Set inside the scene callback, so the null-forgiving uses at the end count on that
        // callback having run by then.
        TextField? title = null, words = null;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            title = Field(canvas, "Title", 100, multiline: false);
            title.Submitted = () => log.Add("submitted");
            words = Field(canvas, "Words", 300, multiline: true);
            words.VisibleLines = visibleLines;
            words.Placeholder = "One word a line";
            var go = Box(canvas, "Go", 900);
            go.Attach(new ButtonWidget { OnClick = () => log.Add("click.Go"), Shortcut = GameAction.Pause });
        });
        var player = new HeadlessPlayer(host);
        player.Step();
        return new Screen(host, player, words!, title!, log);
    }

    /// <summary>
    /// Each box is 800 x 150 and is placed by its offset from the parent's (0, 0) corner. Only y
    /// differs between callers, and 100, 300 and 900 lie more than 150 apart, so the boxes cannot
    /// overlap and a click reaches one of them.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, float y)
    {
        var o = parent.CreateChild(name);
        var box = o.Attach<UiBox>();
        box.LowAnchor = box.HighAnchor = box.Origin = new Vec2(0, 0);
        box.OffsetFromAnchor = new Vec2(100, y);
        box.Size = new Vec2(800, 150);
        return o;
    }

    private static TextField Field(SceneObject canvas, string name, float y, bool multiline)
    {
        var o = Box(canvas, name, y);
        o.Attach<ButtonWidget>();
        var display = o.Attach<TextWidget>();
        return o.Attach(new TextField { Display = display, Multiline = multiline, CaretColour = Rgba.Hex(0xF5A623) });
    }

    [Fact]
    public void Tab_focuses_the_fields_in_turn_and_the_typing_goes_into_the_focused_one_with_its_keys_kept_from_the_buttons()
    {
        var screen = Make();
        screen.Press(Key.Tab);
        Assert.True(screen.Title.IsFocused);
        screen.Type("Pets");
        screen.Press(Key.P, Key.Space, Key.Enter); // the button's shortcut and Enter stay in the field
        Assert.Equal("Pets", screen.Title.Text);
        Assert.Equal(["submitted"], screen.Log);

        screen.Press(Key.Tab);
        Assert.True(screen.Words.IsFocused);
        screen.Type("cat");
        // Enter adds a line break in the many-line field, where in the title field it submitted.
        screen.Press(Key.Enter);
        screen.Type("dog ");
        screen.Press(Key.Backspace);
        Assert.Equal("cat\ndog", screen.Words.Text);
        Assert.Equal("cat\ndog|", screen.Words.Display!.Text);
        // "cat\ndog" has 3 + 1 + 3 = 7 characters, so the mark covers the one '|' at index 7.
        Assert.Equal((7, 1), (screen.Words.Display.MarkStart, screen.Words.Display.MarkLength));

        screen.Press(Key.Escape); // lets the field go: the caret goes, and P is the button's again
        Assert.False(screen.Words.IsFocused);
        Assert.Equal("cat\ndog", screen.Words.Display.Text);
        screen.Press(Key.P);
        Assert.Equal(["submitted", "click.Go"], screen.Log);
    }

    [Fact]
    public void A_click_focuses_a_field_and_a_press_elsewhere_lets_it_go()
    {
        var screen = Make();
        Assert.Equal("One word a line", screen.Words.Display!.Text);
        screen.Player.Click(screen.Words.Button!);
        Assert.True(screen.Words.IsFocused);
        // The placeholder gives way to the caret as soon as the empty field has focus.
        Assert.Equal("|", screen.Words.Display.Text);
        screen.Type("owl");
        screen.Player.Click(screen.Title.Button!);
        Assert.True(screen.Title.IsFocused);
        screen.Type("x");
        Assert.Equal(("owl", "x"), (screen.Words.Text, screen.Title.Text));
        // Queued as a bare pointer event, since Click needs a widget to aim at and this press must
        // land beside the fields.
        screen.Host.Input.Queue(new PointerEvent(PointerEventKind.Press, new Vec2(5, 5)));
        screen.Player.Step();
        Assert.False(screen.Title.IsFocused);
    }

    /// <summary>
    /// The rows give the rules for pasted text: "\r\n" becomes one line break, a tab becomes a
    /// space, a control character is dropped, a one-line field turns a line break into a space, and
    /// MaxLength cuts what is over, so "abcdef" at 4 leaves "abcd".
    /// </summary>
    [Theory]
    [InlineData("ab\r\ncd\tef", true, 50, "ab\ncd ef")]
    [InlineData("ab\ncd", false, 50, "ab cd")]
    [InlineData("abcdef", true, 4, "abcd")]
    [InlineData("a\u0007b", true, 50, "ab")]
    public void A_paste_goes_in_at_the_caret_as_the_field_takes_text(string clipboard, bool multiline, int maxLength, string expected)
    {
        var screen = Make();
        var field = multiline ? screen.Words : screen.Title;
        field.MaxLength = maxLength;
        field.Focus();
        screen.Clipboard.Text = clipboard;
        screen.Press(Key.Paste);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected.Length, field.Caret);
    }

    /// <summary>
    /// Up from the end of "three" stops at the end of the shorter "two". Backspace at the start of
    /// a line takes the line break and joins the two lines. In the row with three Ups, the caret
    /// has reached the start of the text before the last Left, which must then do nothing, so that
    /// Right gives "o|ne".
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Up }, "one\ntwo|\nthree")]
    [InlineData(new[] { Key.Up, Key.Up }, "one|\ntwo\nthree")]
    [InlineData(new[] { Key.Home }, "one\ntwo\n|three")]
    [InlineData(new[] { Key.Up, Key.Home }, "one\n|two\nthree")]
    [InlineData(new[] { Key.Left, Key.Left, Key.Delete }, "one\ntwo\nthr|e")]
    [InlineData(new[] { Key.Home, Key.Backspace }, "one\ntwo|three")]
    [InlineData(new[] { Key.Up, Key.Up, Key.Up, Key.Left, Key.Left, Key.Left, Key.Left, Key.Right }, "o|ne\ntwo\nthree")]
    [InlineData(new[] { Key.A, Key.W, Key.Digit1, Key.Space }, "one\ntwo\nthree|")] // keys that type are no moves in a field
    public void The_arrows_home_and_end_move_the_caret_and_backspace_and_delete_take_the_letter_beside_it(Key[] keys, string shown)
    {
        var screen = Make();
        screen.Words.SetText("one\ntwo\nthree");
        screen.Words.Focus();
        screen.Press(Key.Left, Key.Right); // from the end, where a text set puts the caret
        screen.Press(keys);
        Assert.Equal(shown, screen.Words.Display!.Text);
    }

    [Fact]
    public void A_long_text_shows_the_lines_round_the_caret_and_a_steady_frame_makes_no_new_text()
    {
        var screen = Make(visibleLines: 3);
        screen.Words.SetText("a\nb\nc\nd\ne");
        screen.Words.Focus();
        screen.Player.Step();
        Assert.Equal("c\nd\ne|", screen.Words.Display!.Text);
        screen.Press(Key.Up, Key.Up, Key.Up);
        // The window showed c, d and e. Three Ups take the caret from e to b, and the window moves
        // only the one line needed to show it.
        Assert.Equal("b|\nc\nd", screen.Words.Display.Text);
        var shown = screen.Words.Display.Text;
        screen.Player.Run(1.2f); // the caret blinks by its colour, not by new text
        // Compares references, so a new string with the same letters would fail too.
        Assert.Same(shown, screen.Words.Display.Text);
        // SetText is the one change counted; focus, caret moves and blinking add none.
        Assert.Equal(1, screen.Words.Changes);
    }
}
