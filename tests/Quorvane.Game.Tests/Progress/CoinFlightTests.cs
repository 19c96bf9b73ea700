/*
 * Wins a two-word level by dragging over its words, then watches the coin boxes frame by frame as
 * they travel to the counter. The same run with reduced motion must show no coin at all, while the
 * balance still changes.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class CoinFlightTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wins_coins_fly_from_the_board_onto_the_counter_while_it_counts_unless_motion_is_reduced(bool reduce)
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "OWL", "BEE")));
        if (reduce) game.Preferences.WriteInt(GameSettings.ReduceMotionKey, 1);
        var placed = new List<PlacedWordInfo>();
        // Subscribed before the scene starts, because the words are placed during that start.
        GameEvents.OnWordPlacedInGrid.Subscribe(placed.Add);
        game.StartGameScene();
        var coins = game.Scene.FindAll<UiBox>().Where(b => b.Object.Name == "FlyingCoin").ToList();
        var target = game.Scene.FindAll<UiBox>().First(b => b.Object.Name == "Coin" && b.Object.Parent!.Name == "CoinCounter").Rect.Centre;
        var balance = game.Scene.FindAll<TextWidget>().First(t => t.Object.Name == "Balance");

        foreach (var word in placed)
            game.Player.Drag(word.gridPositions.Select(c => WordGrid.Instance!.GetTileAtPosition(c)!.Object).ToArray());
        // Taken right after the winning drag, before any frame of the count-up is stepped.
        var before = balance.Text;
        var distances = new List<float>();
        var seen = new HashSet<UiBox>();
        for (var frame = 0; frame < 60; frame++)
        {
            var first = coins[0];
            // Only the first coin is measured, and only while shown, so the last distance is where
            // it vanished.
            if (first.Object.ShownSelf) distances.Add((first.Rect.Centre - target).Length);
            foreach (var c in coins.Where(c => c.Object.ShownSelf)) seen.Add(c);
            game.Player.Step();
        }

        Assert.NotEqual(before, balance.Text); // the counter counts whether or not coins fly
        if (reduce) Assert.Empty(seen);
        else
        {
            Assert.True(seen.Count > 1, "several coins fly");
            Assert.True(distances.Count > 5, "a coin is seen in flight");
            Assert.True(distances[^1] < distances[0] * 0.3f, "it ends near the counter");
        }
        game.Player.Run(2);
        // Coins must be hidden again after landing, in both runs.
        Assert.All(coins, c => Assert.False(c.Object.ShownSelf));
    }
}
