/*
 * Builds scenes of overlapping canvases and checks which of them gets the focus, the keys and the
 * pointer. Buttons, the board, the tile and the reader all write to one log, so a single
 * comparison shows both who acted and in what order. Showing a panel or changing a depth is
 * followed by a Step before the result is read.
 */
using static Quorvane.Host.Tests.FocusWidgets;

namespace Quorvane.Host.Tests;

/// <summary>What lies on top is what the layers declare: a canvas's depth, a modal panel, a screen that keeps its arrows.</summary>
public sealed class LayerTests
{
    /// <summary>
    /// Takes every action offered to it, so a missing board entry in the log means that the action
    /// never got this far.
    /// </summary>
    private sealed class Board(List<string> log) : Component, IKeyReceiver
    {
        public bool ActionPressed(GameAction action)
        {
            log.Add($"board.{action}");
            return true;
        }
    }

    private sealed class Tile(List<string> log) : Component, IPointerReceiver
    {
        public void PointerPressed() => log.Add("tile.pressed");

        public void PointerEntered() { }

        public void PointerReleased() { }
    }

    /// <summary>
    /// Reads the keys from the input itself, not as a receiver, so it sees only what nothing else
    /// has taken before its frame.
    /// </summary>
    private sealed class Reader(List<string> log) : Component, IRunsEveryFrame
    {
        public void EveryFrame()
        {
            foreach (var key in new[] { Key.Down, Key.Enter })
                if (Host.Input.WasPressed(key)) log.Add($"read.{key}");
        }
    }

    [Fact]
    public void A_modal_panel_with_no_veil_takes_the_focus_the_keys_and_the_pointer_and_gives_them_back_when_hidden()
    {
        var log = new List<string>();
        SceneObject? panel = null;
        ButtonWidget? a = null;
        SceneObject? tile = null;
        var host = Hosts.WithScene(s =>
        {
            // The dialogs' canvas is made first: its depth, not its place in the build, puts it on top.
            var dialogs = s.CreateObject("Dialogs");
            dialogs.Attach(new Canvas { Depth = 1 });
            panel = dialogs.CreateChild("Panel");
            panel.Attach<UiBox>().Fill();
            Button(panel, "Yes", 200, 1000, log);
            var no = Button(panel, "No", 600, 1000, log);
            // Makes No the button that gets the focus when the panel opens, although Yes comes
            // first in reading order.
            panel.Attach(UiLayer.Dialog(no));
            panel.SetShown(false);

            var screen = s.CreateObject("Screen");
            screen.Attach<Canvas>();
            a = Button(screen, "A", 100, 100, log);
            // Lets P reach A without focus, to show that a modal panel stops shortcuts as well.
            a.Shortcut = GameAction.Pause;
            Button(screen, "B", 100, 900, log);
            s.CreateObject("View").Attach(new OrthoView { Size = 5 });
            tile = s.CreateObject("Tile");
            tile.Attach<HitCircle>();
            tile.Attach(new Tile(log));
            s.CreateObject("Board").Attach(new Board(log));
        });
        var player = new HeadlessPlayer(host);
        player.Step();
        Press(player, Key.Tab);
        Assert.Equal("A", Focused(host));

        panel!.SetShown(true);
        player.Step();
        Assert.Equal("No", Focused(host));
        Assert.True(host.Input.Focus.WorldCovered);
        Assert.Same(panel, host.Input.Focus.TopModal(host.Scene!));
        Press(player, Key.Left);
        Assert.Equal("Yes", Focused(host));
        // From Yes, the two Tabs go to No and back. P and Escape then find nothing to act on and
        // leave the focus where it is.
        Press(player, Key.Tab, Key.Tab, Key.P, Key.Escape);
        Assert.Equal("Yes", Focused(host)); // round the panel's two only
        // Both are aimed at things under the panel, and the panel stops them even where it draws
        // nothing.
        player.Click(a!);
        player.PressOn(tile!);
        Assert.Empty(log); // no shortcut under it, no board key, no press through it

        panel.SetShown(false);
        player.Step();
        Press(player, Key.Tab);
        Assert.Equal("A", Focused(host));
        Assert.False(host.Input.Focus.WorldCovered);
        Assert.Null(host.Input.Focus.TopModal(host.Scene!));
        // The same inputs as before, now that the panel is hidden: Left leaves the button for the
        // board, P and the click each press A, and the tile gets its press.
        Press(player, Key.Left, Key.P);
        player.Click(a!);
        player.PressOn(tile!);
        Assert.Equal(["board.MoveLeft", "click.A", "click.A", "tile.pressed"], log);
    }

    [Fact]
    public void The_deeper_canvas_lies_on_top_whatever_the_order_they_were_made_in_and_a_new_depth_reorders_them()
    {
        var log = new List<string>();
        Canvas? low = null;
        ButtonWidget? over = null, under = null, screen = null;
        var host = Hosts.WithScene(s =>
        {
            // The canvases are made in the order 2, 1, then the default depth, the reverse of how
            // they should lie.
            var selector = s.CreateObject("Selector");
            selector.Attach(new Canvas { Depth = 2 });
            over = Button(selector, "Over", 100, 100, log);
            var panels = s.CreateObject("Panels");
            low = panels.Attach(new Canvas { Depth = 1 });
            var pause = panels.CreateChild("Pause");
            pause.Attach<UiBox>().Fill();
            pause.Attach(UiLayer.Dialog());
            under = Button(pause, "Under", 100, 100, log);
            var play = s.CreateObject("Play");
            play.Attach<Canvas>();
            screen = Button(play, "Screen", 600, 600, log);
        });
        var player = new HeadlessPlayer(host);
        player.Step();
        // Canvases lists them from the bottom up, so the last one is on top.
        Assert.Equal(["Play", "Panels", "Selector"], host.Scene!.Canvases.Select(c => c.Object.Name));

        // The pause panel covers its own canvas and the screen, not the selector deeper than it.
        player.Click(over!);
        // Lands on a button under the pause panel, so it adds nothing to the log.
        player.Click(screen!);
        // Over is the only button in reach, so the second Tab comes round to it again.
        Press(player, Key.Tab, Key.Tab);
        Assert.Equal("Over", Focused(host));
        Assert.Equal(["click.Over"], log);

        // Raises the pause panel's canvas from 1 to 3, past the selector's 2.
        low!.Depth = 3;
        player.Step();
        // Over and Under both span 100 to 300 across and 100 to 200 down, so this point is the
        // centre of both and only depth decides.
        Assert.Same(under, Canvas.HitTest(host.Scene, new Vec2(200, 150)));
        Assert.Equal(["Play", "Selector", "Panels"], host.Scene.Canvases.Select(c => c.Object.Name));
        Press(player, Key.Tab);
        Assert.Equal("Under", Focused(host)); // the selector went under the pause panel
    }

    [Fact]
    public void A_screen_that_keeps_its_arrows_reads_them_and_enter_itself_while_tab_still_moves_the_focus()
    {
        var log = new List<string>();
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Book");
            canvas.Attach<Canvas>();
            // Without this the arrows would move the focus and the reader would not see Down.
            canvas.Attach(new UiLayer { KeepsArrows = true });
            Button(canvas, "Back", 100, 100, log);
            canvas.Attach(new Reader(log));
        });
        var player = new HeadlessPlayer(host);
        player.Step();
        Press(player, Key.Down, Key.Enter);
        Assert.Null(Focused(host));
        // Once Tab has focused Back, Enter clicks it and is taken, so the log holds read.Enter
        // only once.
        Press(player, Key.Tab, Key.Enter);
        Assert.Equal(["read.Down", "read.Enter", "click.Back"], log);
    }
}
