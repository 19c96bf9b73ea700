using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Every scene says what lies on top: no two canvases share a depth, and every panel with a veil is a declared dialog.</summary>
public sealed class LayerDeclarationTests
{
    public static TheoryData<string> Scenes => [.. QuorvaneGame.SceneNames];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_two_canvases_of_a_scene_share_a_depth_and_every_veil_is_a_modal_layer(string scene)
    {
        using var game = new TestGame();
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(scene);
        game.Player.Step();

        var canvases = game.Scene.Canvases;
        var shared = canvases.GroupBy(c => c.Depth).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(c => c.Object.Name)));
        Assert.Empty(shared);

        var undeclared = new List<string>();
        foreach (var canvas in canvases) Veils(canvas.Object, canvas.Bounds, undeclared);
        Assert.Empty(undeclared);
    }

    /// <summary>A blocking image over its whole canvas, shown or not, whose object declares no modal layer.</summary>
    private static void Veils(SceneObject o, Rect bounds, List<string> undeclared)
    {
        if (o.Get<ImageWidget>() is { BlocksPointer: true } && o.Get<UiBox>() is { } box
            && box.Rect.x <= bounds.x && box.Rect.y <= bounds.y && box.Rect.Right >= bounds.Right && box.Rect.Bottom >= bounds.Bottom
            && o.Get<UiLayer>() is not { Modal: true })
            undeclared.Add(o.Name);
        foreach (var child in o.Children) Veils(child, bounds, undeclared);
    }
}
