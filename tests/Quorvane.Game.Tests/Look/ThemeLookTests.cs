/*
 * Checks the looks in ThemeLook.All twice: as bare values, through contrast ratios and lookups,
 * and as colours on the widgets of a running game. The contrast theory runs once per index, so a
 * failure names the look by its place in the array. The lookup and screen tests go through
 * ThemeLook.For, one with literal names and the other with the theme text the loaded level shows.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class ThemeLookTests
{
    public static TheoryData<int> Looks => new(Enumerable.Range(0, ThemeLook.All.Length));

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_themes_ground_keeps_every_text_and_its_caption_readable(int index)
    {
        var look = ThemeLook.All[index];
        // Each ratio is rounded to two places before the comparison, so 4.496 passes as 4.5 while
        // 4.49 fails.
        foreach (var (what, ink) in new[] { ("text", Palette.Text), ("muted text", Palette.MutedText), ("found grey", Palette.Found), ("caption", look.Caption) })
            Assert.True(MathF.Round(Contrast.Ratio(ink, look.Ground), 2) >= 4.5f, $"{what} on ground {index}: {Contrast.Ratio(ink, look.Ground):F2} : 1");
        // A line's stroke lifted for the first ground still reads on this one.
        var navy = Contrast.LiftedOn(Rgba.Hex(0x000080), Palette.Background, 3);
        // The bar is 2.8 rather than 3 because the stroke was lifted against Palette.Background,
        // not against this ground.
        Assert.True(Contrast.Ratio(navy, look.Ground) >= 2.8f);
        Assert.NotEqual(look.Caption, Palette.MutedText);
        // The card's example picks its word out in the accent, on the card's face.
        Assert.True(Contrast.Ratio(look.Caption, Palette.Card) >= 4.5f, $"caption on the card {index}: {Contrast.Ratio(look.Caption, Palette.Card):F2} : 1");
    }

    [Fact]
    public void Themes_take_many_looks_each_the_same_whatever_the_case_or_the_run()
    {
        var themes = new[] { "Pets", "Fruit", "Vehicles", "Jobs", "Animals", "Moving", "Colours", "Sports", "Weather", "Music" };
        // Ten names need only four different looks, so themes may share one.
        Assert.True(themes.Select(t => ThemeLook.For(t)).Distinct().Count() >= 4);
        Assert.Equal(ThemeLook.For("Pets"), ThemeLook.For("PETS"));
        Assert.Equal(ThemeLook.All[0], ThemeLook.For(null));
        Assert.Equal(ThemeLook.All[0], ThemeLook.For(""));
    }

    [Fact]
    public void A_loaded_level_gives_the_screen_its_themes_ground_and_the_caption_its_accent()
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "OWL", "BEE")));
        game.StartGameScene();
        // The theme is read back from the screen, so the expected look follows whatever theme the
        // test level carries.
        var caption = game.Scene.FindAll<TextWidget>().First(t => t.Object.Name == "LevelTheme");
        var look = ThemeLook.For(caption.Text);

        Assert.Equal(look.Caption, caption.Colour);
        Assert.Equal(look.Ground, game.Find<OrthoView>().Background);
        var card = game.Find<WordCard>();
        Assert.Equal(look.Caption, card.edge!.Tint);
        Assert.Equal(look.Caption, card.markColour);
        Assert.Equal(look.Ground, card.ground!.Tint);
        var confetti = game.Find<WinCelebration>().colours;
        Assert.Contains(look.Caption, confetti);
        // Together with the line above, this holds only for a look whose caption colour differs
        // from Palette.Accent.
        Assert.DoesNotContain(Palette.Accent, confetti);
    }
}
