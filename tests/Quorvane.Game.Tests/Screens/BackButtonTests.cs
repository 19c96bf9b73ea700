/*
 * Exercises the back key: it pauses or resumes when no screen is registered, and otherwise goes to
 * the screen whose entry is on top. Most tests use a small scene with the real back key controller
 * and three bare panels, where showing a panel registers it and hiding one drops an entry. The
 * last test runs the full game scene, to check the level selector together with the clock. Pause
 * events and close actions are collected in lists, so a test can check their order as well as the
 * final state.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class BackButtonTests
{
    /// <summary>A back key controller and three panels: two that close, one that refuses with a hint.</summary>
    private sealed class Screens : IDisposable
    {
        /// <summary>
        /// The panels are created inside the load callback because they need the scene; the
        /// properties are therefore unset until loading has run. The pause listener is added
        /// afterwards, so the list holds only what the tests cause.
        /// </summary>
        public Screens()
        {
            Game.Load(scene =>
            {
                BackKeyBuilder.Build(scene);
                var canvas = scene.CreateObject("Canvas");
                canvas.Attach<Canvas>();
                A = Panel(canvas, "A");
                B = Panel(canvas, "B");
                Refusing = Panel(canvas, "Refusing");
                // The close action records whether the panel was still shown when it ran, which
                // lets a test tell the order of action and hiding.
                BackKeyBuilder.Closable(A, () => Closed.Add($"A shown {A.ShownSelf}"));
                BackKeyBuilder.Closable(B);
                Hint = BackKeyBuilder.Refusing(Refusing).cantGoBackScreen!;
            });
            GameEvents.OnGamePaused.Subscribe(p => Paused.Add(p));
        }

        public TestGame Game { get; } = new();
        public SceneObject A { get; private set; } = null!;
        public SceneObject B { get; private set; } = null!;
        public SceneObject Refusing { get; private set; } = null!;
        public SceneObject Hint { get; private set; } = null!;
        public List<string> Closed { get; } = [];
        public List<bool> Paused { get; } = [];
        public float TimeScale { get => Game.Host.Clock.TimeScale; set => Game.Host.Clock.TimeScale = value; }

        public void Back() => Game.Player.PressBack();

        private static SceneObject Panel(SceneObject canvas, string name)
        {
            var o = UiKit.Box(canvas, name, b => b.Fill());
            // Panels start hidden and so hold no entry until a test shows them; otherwise the
            // first key press would not reach the pause toggle.
            o.SetShown(false);
            return o;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Of these speeds only 1 leads to a pause. At 0.5 the key sets the clock to 1 and reports
    /// false, just as it does from 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1f, false)] // held at 0 by someone else: the key resumes
    [InlineData(0.5f, 1f, false)]
    public void With_no_screen_open_the_key_toggles_pause(float before, float after, bool paused)
    {
        using var s = new Screens();
        s.TimeScale = before;
        s.Back();
        Assert.Equal(after, s.TimeScale);
        Assert.Equal([paused], s.Paused);
    }

    [Fact]
    public void Pressing_twice_pauses_then_resumes()
    {
        using var s = new Screens();
        s.Back();
        s.Back();
        Assert.Equal(1f, s.TimeScale);
        Assert.Equal([true, false], s.Paused);
    }

    [Fact]
    public void Screens_close_last_opened_first_and_then_the_key_pauses_again()
    {
        using var s = new Screens();
        s.A.SetShown(true);
        s.B.SetShown(true);

        s.Back();
        Assert.False(s.B.ShownSelf);
        Assert.True(s.A.ShownSelf);
        // B was closed without an action of its own, so the list stays empty until A closes.
        Assert.Empty(s.Closed);

        s.Back();
        Assert.False(s.A.ShownSelf);
        Assert.Equal(["A shown True"], s.Closed); // its action runs before it is hidden
        Assert.Empty(s.Paused);

        s.Back();
        Assert.Equal([true], s.Paused);
    }

    /// <summary>
    /// Entries are dropped from the top, whichever screen is hidden. With A then B open, hiding A
    /// drops B's entry and leaves A's. The key then goes to A, which is already hidden, so B stays
    /// up and no pause follows. Once B is hidden too, no entry is left and the key pauses.
    /// </summary>
    [Fact]
    public void Hiding_the_first_of_two_screens_drops_the_top_entry_so_the_key_no_longer_reaches_the_second()
    {
        using var s = new Screens();
        s.A.SetShown(true);
        s.B.SetShown(true);
        s.A.SetShown(false);

        s.Back();
        Assert.True(s.B.ShownSelf);
        Assert.Empty(s.Paused);

        s.B.SetShown(false);
        s.Back();
        Assert.Equal([true], s.Paused);
    }

    [Fact]
    public void A_refusing_screen_stays_open_and_shows_its_hint_for_two_seconds_of_game_time()
    {
        using var s = new Screens();
        s.Refusing.SetShown(true);

        s.Back();
        Assert.True(s.Refusing.ShownSelf);
        Assert.True(s.Hint.ShownSelf);
        s.Game.Player.Run(1f);
        s.Back(); // a second press starts a second hint; the first to end hides it
        // The first hint is now 1.9 seconds old and still up. The next 0.1 brings it to 2.0, and
        // it hides the hint although the second press would have lasted until 3.0.
        s.Game.Player.Run(0.9f);
        Assert.True(s.Hint.ShownSelf);
        s.Game.Player.Run(0.1f);
        Assert.False(s.Hint.ShownSelf);

        // With the clock at 0 the hint's time does not pass, so five seconds of running leave it
        // up.
        s.TimeScale = 0;
        s.Back();
        s.Game.Player.Run(5f);
        Assert.True(s.Hint.ShownSelf);
        Assert.Empty(s.Paused);
        Assert.True(s.Refusing.ShownSelf);
    }

    [Fact]
    public void A_hint_goes_with_its_screen_and_does_not_greet_the_next_showing()
    {
        using var s = new Screens();
        s.Refusing.SetShown(true);
        s.Back();
        // Only 0.5 of the hint's two seconds have passed, so it is hidden by its screen closing
        // and not by its timer.
        s.Game.Player.Run(0.5f);
        s.Refusing.SetShown(false); // a button below took the player on

        s.Refusing.SetShown(true);
        Assert.False(s.Hint.ShownSelf);
    }

    [Fact]
    public void A_refusing_screen_without_a_hint_ignores_the_key()
    {
        using var s = new Screens();
        // Without a hint object the screen must still take the key: nothing is shown, and the game
        // is not paused behind it.
        s.Refusing.Get<GameScreen>()!.cantGoBackScreen = null;
        s.Refusing.SetShown(true);
        s.Back();
        Assert.True(s.Refusing.ShownSelf);
        Assert.False(s.Hint.ShownSelf);
        Assert.Empty(s.Paused);
        Assert.Equal(1f, s.TimeScale);
    }

    [Fact]
    public void The_same_screen_registered_twice_takes_two_entries()
    {
        using var s = new Screens();
        s.A.SetShown(true);
        // Showing A has already registered it once; this raise adds the second entry. The second
        // press therefore runs the close action again on a hidden panel, which is why the log ends
        // with "False".
        GameEvents.RegisterGameScreen.Raise(s.A.Get<GameScreen>()!);

        s.Back();
        Assert.False(s.A.ShownSelf);
        s.Back(); // the second entry still answers, so the key does not pause
        Assert.Empty(s.Paused);
        Assert.Equal(["A shown True", "A shown False"], s.Closed);
    }

    [Fact]
    public void The_levels_button_stops_the_clock_and_the_key_closes_the_selector_back_to_play()
    {
        using var game = new TestGame().StartGameScene();
        var paused = new EventLog().Watch(GameEvents.OnGamePaused, "paused");
        var selector = game.Find<LevelSelector>().Object;
        game.Player.Click(game.Button("LevelsButton"));
        Assert.True(selector.ShownSelf);
        Assert.Equal(["paused(True)"], paused.Entries);
        Assert.Equal(0f, game.Host.Clock.TimeScale);

        game.Player.PressBack();
        Assert.False(selector.ShownSelf);
        // Closing the selector by key must release the pause that its button made, with one event
        // for each.
        Assert.Equal(["paused(True)", "paused(False)"], paused.Entries);
        Assert.Equal(1f, game.Host.Clock.TimeScale);

        game.Player.PressBack(); // nothing open: the key pauses as ever
        Assert.Equal(["paused(True)", "paused(False)", "paused(True)"], paused.Entries);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
    }
}
