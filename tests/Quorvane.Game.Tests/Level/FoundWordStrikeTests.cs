/*
 * Checks how a found word is marked in the word list. The first test drags over a placed word on
 * the board, then follows the stroke on its label from the first moment to its full length, with
 * and without reduced motion. The second checks the colour lift that makes such a stroke readable.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class FoundWordStrikeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_found_word_is_struck_through_in_its_lines_colour_drawn_along_it_unless_motion_is_reduced(bool reduce)
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "OWL", "BEE")));
        // The preference has to be stored before the scene starts.
        if (reduce) game.Preferences.WriteInt(GameSettings.ReduceMotionKey, 1);
        var placed = new List<PlacedWordInfo>();
        // Subscribed before the start, because the words are placed while the scene loads.
        GameEvents.OnWordPlacedInGrid.Subscribe(placed.Add);
        game.StartGameScene();
        var labels = game.Scene.FindAll<WordLabel>().Where(l => !l.IsDestroyed).ToList();

        game.Player.Drag(placed[0].gridPositions.Select(c => WordGrid.Instance!.GetTileAtPosition(c)!.Object).ToArray());
        var owl = labels[0].labelText!;
        var line = game.Find<WordSelector>().LastFoundLine!.StartColour;

        // Straight after the drag the stroke is complete just when motion is reduced; otherwise it
        // is still growing.
        Assert.Equal(reduce, owl.Strike == 1);
        game.Player.Run(0.5f);
        Assert.Equal(1, owl.Strike);
        Assert.Equal(0, labels[1].labelText!.Strike);
        Assert.True(Contrast.Ratio(owl.StrikeColour, Palette.Background) >= 3, "the stroke reads on the ground");
        // The line's own hue, lifted toward white at most.
        Assert.True(owl.StrikeColour.r >= line.r - 1e-4f && owl.StrikeColour.g >= line.g - 1e-4f && owl.StrikeColour.b >= line.b - 1e-4f);
    }

    [Theory]
    [InlineData(0x000080)] // navy
    [InlineData(0x800000)] // maroon
    [InlineData(0x808080)] // grey
    [InlineData(0xFFFF00)] // yellow, already readable
    public void Every_line_colour_is_lifted_just_enough_to_read_on_the_dark_ground(uint rgb)
    {
        var colour = Rgba.Hex(rgb);
        var lifted = Contrast.LiftedOn(colour, Palette.Background, 3);

        Assert.True(Contrast.Ratio(lifted, Palette.Background) >= 3);
        // A colour that already reaches 3 to 1 must come back unchanged.
        if (Contrast.Ratio(colour, Palette.Background) >= 3) Assert.Equal(colour, lifted);
    }
}
