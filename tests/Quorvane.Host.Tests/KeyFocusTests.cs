using static Quorvane.Host.Tests.FocusWidgets;

namespace Quorvane.Host.Tests;

/// <summary>The keyboard's focus: over whatever is on top, in reading order, and ahead of the board and the back key.</summary>
public sealed class KeyFocusTests
{
    private sealed class Board(List<string> log) : Component, IKeyReceiver, IRunsEveryFrame
    {
        public bool ActionPressed(GameAction action)
        {
            log.Add($"board.{action}");
            return action != GameAction.Back; // as a board with no selection: Escape stays the back key's
        }

        public void EveryFrame()
        {
            if (Host.Input.WasPressed(Key.Escape)) log.Add("back");
        }
    }

    /// <summary>
    /// A screen with buttons laid out out of reading order (B below A, C beside A), a board, and a hidden
    /// panel with a veil and two buttons of its own, the second one its default.
    /// </summary>
    private static (HostRuntime Host, HeadlessPlayer Player, SceneObject Panel) Screen(List<string> log)
    {
        SceneObject? panel = null;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            Button(canvas, "B", 100, 900, log);
            Button(canvas, "C", 700, 110, log);
            Button(canvas, "A", 100, 100, log).Shortcut = GameAction.Pause;
            panel = canvas.CreateChild("Panel");
            panel.Attach<UiBox>().Fill();
            panel.Attach(new ImageWidget { BlocksPointer = true });
            Button(panel, "Yes", 200, 1000, log);
            Button(panel, "No", 600, 1000, log).IsDefault = true;
            panel.SetShown(false);
            s.CreateObject("View").Attach(new OrthoView { Size = 5 });
            s.CreateObject("Board").Attach(new Board(log));
        });
        var player = new HeadlessPlayer(host);
        player.Step();
        return (host, player, panel!);
    }

    [Fact]
    public void Tab_and_shift_tab_walk_the_screen_s_buttons_in_reading_order_and_wrap()
    {
        var log = new List<string>();
        var (host, player, _) = Screen(log);
        var seen = new List<string?>();
        // Four tabs give A, C, B and wrap to A; the first back-tab wraps the other way to B, the
        // second reaches C.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.BackTab, Key.BackTab })
        {
            Press(player, key);
            seen.Add(Focused(host));
        }
        Assert.Equal(["A", "C", "B", "A", "B", "C"], seen);
        Assert.True(host.Input.Focus.KeyboardInUse);
        // The focused button takes Enter, so the log has the click and no "board.Enter".
        Press(player, Key.Enter);
        Assert.Equal(["click.C"], log);
    }

    [Fact]
    public void Keys_the_focus_does_not_take_go_to_the_board_and_what_the_board_takes_is_gone_for_the_back_key()
    {
        var log = new List<string>();
        var (host, player, _) = Screen(log);
        Press(player, Key.Tab, Key.Left);
        Assert.Null(Focused(host)); // back on the board: Enter is the board's again
        Press(player, Key.Enter, Key.Escape);
        Assert.Equal(["board.MoveLeft", "board.Confirm", "board.Back", "back"], log);
    }

    [Fact]
    public void A_panel_s_veil_takes_the_keys_its_default_button_the_focus_and_the_arrows_walk_its_buttons()
    {
        var log = new List<string>();
        var (host, player, panel) = Screen(log);
        Press(player, Key.Tab);
        panel.SetShown(true);
        // The step lets the focus notice the panel: it leaves A, now covered, for the panel's
        // default button.
        player.Step();
        Assert.Equal("No", Focused(host));
        Press(player, Key.Left);
        Assert.Equal("Yes", Focused(host));
        Press(player, Key.P, Key.Space); // the shortcut of a covered button does nothing
        Press(player, Key.Escape);
        // The veil keeps P, Space and Escape from the board, so no "board." line appears, yet
        // Escape still works as the back key.
        Assert.Equal(["click.Yes", "back"], log);
    }

    [Fact]
    public void A_shortcut_presses_its_button_and_the_pointer_puts_the_ring_away()
    {
        var log = new List<string>();
        var (host, player, _) = Screen(log);
        // Works with nothing focused, and the board does not see the key.
        Press(player, Key.P);
        Assert.Equal(["click.A"], log);
        Press(player, Key.Tab);
        player.PressAt(new Vec2(0, 0));
        Assert.False(host.Input.Focus.KeyboardInUse);
        Assert.Null(Focused(host));
    }

    [Fact]
    public void A_button_under_a_card_is_out_of_the_order_while_covered_and_keeps_its_shortcut()
    {
        var log = new List<string>();
        var (host, player, _) = Screen(log);
        var over = host.Scene!.CreateObject("Over");
        over.Attach<Canvas>();
        var card = over.CreateChild("Card"); // a card's face over A, not a veil
        var box = card.Attach<UiBox>();
        box.LowAnchor = box.HighAnchor = box.Origin = new Vec2(0, 0);
        box.OffsetFromAnchor = new Vec2(50, 80);
        box.Size = new Vec2(400, 200);
        card.Attach(new ImageWidget { BlocksPointer = true });
        player.Step();

        Press(player, Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal("C", Focused(host)); // C, B, and round to C again
        Press(player, Key.P);
        Assert.Equal(["click.A"], log);

        card.SetShown(false);
        player.Step();
        Press(player, Key.BackTab);
        Assert.Equal("A", Focused(host));
    }
}
