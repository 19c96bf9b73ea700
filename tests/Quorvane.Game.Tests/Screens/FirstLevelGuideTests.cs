/*
 * Plays the game screen with preferences held in memory and watches the guide's dot, its caption
 * and the stored flag that says it was shown. A touch of the board hides the guide and writes the
 * flag, while changing level hides it and leaves the flag alone. One preferences object is handed
 * from screen to screen, standing for a later start of the game. The current level and the grid
 * are reached through static members, so the first screen is closed before the second opens.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The first level's demonstration: shown once, on level 1, until the first touch of the board.</summary>
public sealed class FirstLevelGuideTests
{
    private static SceneObject Dot(TestGame game) => game.Find<FirstLevelGuide>().dot!;

    [Fact]
    public void The_caption_names_the_controls_in_use_the_pointer_s_the_keys_or_the_pad_s_as_the_player_switches()
    {
        using var screen = new PlayScreen();
        string Caption() => screen.Object("GuideCaption/Text").Get<TextWidget>()!.Text;
        Assert.Equal("Drag from a word's first letter to its last", Caption());
        // One pad press is enough to change the caption, but the text is read after a step, when
        // the switch of device has been taken in.
        screen.Game.Host.Input.PressPad(PadButton.DPadUp); // the first move only shows the cursor: the guide stays
        screen.Player.Step();
        Assert.Equal("D-pad to move, A to start and end", Caption());
        screen.Game.Host.Input.PressKey(Key.Up);
        screen.Player.Step();
        Assert.Equal("Arrows to move, Enter to start and end", Caption());
        Assert.True(screen.IsShown("GuideCaption"));
    }

    [Fact]
    public void The_guide_drags_a_dot_over_a_word_until_the_first_touch_and_never_shows_again()
    {
        var preferences = new MemoryPreferences();
        using (var screen = new PlayScreen(preferences: preferences))
        {
            var guide = screen.Game.Find<FirstLevelGuide>();
            Assert.True(guide.IsShowing);
            Assert.True(screen.IsShown("GuideCaption"));

            // The dot starts on the first letter of one of the board's words and moves along it to the last.
            screen.RestartCountdown(0.05f); // a fresh board and a fresh round
            // The shortest word is taken, and 1.8 seconds after the first check the dot must stand
            // on its last letter.
            var word = screen.Placed.OrderBy(w => w.gridPositions.Count).First().gridPositions;
            var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object.Position;
            screen.Player.Step();
            Assert.True(Near(tile(word[0]), Dot(screen.Game).Position));
            screen.Player.Run(1.8f);
            Assert.True(Near(tile(word[^1]), Dot(screen.Game).Position));
            Assert.True(Dot(screen.Game).ShownInTree);

            // The corner tile need not belong to a word: pressing any tile counts as the first
            // touch.
            screen.Player.PressOn(WordGrid.Instance!.GetTileAtPosition(new GridCoord(0, 0))!.Object);
            Assert.False(guide.IsShowing);
            Assert.False(Dot(screen.Game).ShownInTree);
            Assert.False(screen.IsShown("GuideCaption"));
            Assert.Equal(1, preferences.ReadInt(FirstLevelGuide.GuideShownKey, 0));

            // Replaying level 1 in the same session must not bring the guide back either.
            screen.Click("PauseButton");
            screen.Click("PausePanel/ReplayButton");
            Assert.Equal(1, GameEvents.CurrentLevel);
            Assert.False(guide.IsShowing);
        }

        using var again = new PlayScreen(preferences: preferences);
        Assert.Equal(1, GameEvents.CurrentLevel);
        Assert.False(again.Game.Find<FirstLevelGuide>().IsShowing);
    }

    [Fact]
    public void Only_level_one_is_guided_and_leaving_it_untouched_keeps_the_guide_for_its_next_play()
    {
        var preferences = new MemoryPreferences();
        // The saved progress opens the game on level 3, so the guide starts hidden without the
        // flag being set.
        using var screen = new PlayScreen(progress: "{\"maxLevelReached\": 3}", preferences: preferences);
        var guide = screen.Game.Find<FirstLevelGuide>();
        Assert.Equal(3, GameEvents.CurrentLevel);
        Assert.False(guide.IsShowing);

        GameEvents.LoadLevel.Raise(1);
        Assert.True(guide.IsShowing);
        GameEvents.LoadLevel.Raise(2);
        Assert.False(guide.IsShowing);
        Assert.False(screen.Game.Find<FirstLevelGuide>().caption!.ShownInTree);
        GameEvents.LoadLevel.Raise(1);
        Assert.True(guide.IsShowing);
        // The flag is still unset because the board was never touched, though the guide was shown
        // twice.
        Assert.Equal(0, preferences.ReadInt(FirstLevelGuide.GuideShownKey, 0));
    }

    /// <summary>
    /// Depth is left out: a dot drawn in front of its tile still counts as being on it.
    /// </summary>
    private static bool Near(Vec3 a, Vec3 b) => MathF.Abs(a.x - b.x) < 0.01f && MathF.Abs(a.y - b.y) < 0.01f;
}
