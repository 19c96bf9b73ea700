using System.Reflection;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A long session of level after level leaves nothing behind: the scene, the hub and the heap stay as they were.</summary>
public sealed class LevelLoadScaleTests
{
    [Fact]
    public void Thousands_of_level_loads_keep_the_scene_the_subscriptions_and_the_heap_flat()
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
        Loads(440); // every level four times: the records, their words and the runtime settle first
        var before = Measure(game);

        Loads(2200); // twenty times round, back at the same level and board

        var after = Measure(game);
        Assert.Equal((before.Objects, before.Components, before.Subscriptions), (after.Objects, after.Components, after.Subscriptions));
        // A generous bound, well under the few hundred bytes a load used to keep.
        Assert.True(after.Heap - before.Heap < 256 * 1024, $"the heap grew by {after.Heap - before.Heap} bytes over 2200 loads");
    }

    private static (int Objects, int Components, int Subscriptions, long Heap) Measure(TestGame game)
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
        return (objects, components, subscriptions, GC.GetTotalMemory(forceFullCollection: true));
    }
}
