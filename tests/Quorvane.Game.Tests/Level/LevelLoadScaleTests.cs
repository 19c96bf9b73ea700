using System.Reflection;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// A long session of level after level leaves nothing behind: the scene and the hub keep exactly as many
/// objects, components and subscriptions. The counts are exact, so a leak of one thing a load shows at once;
/// what a load allocates is the benchmarks' figure, not a bound here.
/// </summary>
public sealed class LevelLoadScaleTests
{
    [Fact]
    public void Hundreds_of_level_loads_keep_the_scene_and_the_subscriptions_flat()
    {
        using var game = new TestGame();
        var placed = new List<PlacedWordInfo>();
        GameEvents.OnWordPlacedInGrid.Subscribe(placed.Add);
        game.StartGameScene();
        // Each board ends without a reset, a found word's line still on it, as when a level is picked from the list.
        var loaded = 0;
        void Loads(int count)
        {
            for (var i = 0; i < count; i++)
            {
                placed.Clear();
                GameEvents.LoadLevel.Raise(loaded++ % 110 + 1);
                game.Player.Step();
                var word = placed[0].gridPositions.Select(c => WordGrid.Instance!.GetTileAtPosition(c)!.Object).ToArray();
                game.Player.Drag(word);
            }
        }
        Loads(110); // every level once: the records and their words are read and kept first
        var before = Measure(game);

        Loads(220); // twice round, back at the same level and board

        var after = Measure(game);
        Assert.Equal((before.Objects, before.Components, before.Subscriptions), (after.Objects, after.Components, after.Subscriptions));
    }

    private static (int Objects, int Components, int Subscriptions) Measure(TestGame game)
    {
        game.Player.Run(1f); // the last word's display finishes its animation and lets go of its routine
        var objects = 0;
        var components = 0;
        void Walk(SceneObject o)
        {
            objects++;
            components += o.Components.Count;
            foreach (var child in o.Children) Walk(child);
        }
        foreach (var root in game.Scene.Roots) Walk(root);
        game.Audio.Events.Clear(); // the test's own record of what played
        var subscriptions = typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null))
            .Sum(slot => slot?.GetType().GetProperty("Count")?.GetValue(slot) is int n ? n : 0);
        return (objects, components, subscriptions);
    }
}
