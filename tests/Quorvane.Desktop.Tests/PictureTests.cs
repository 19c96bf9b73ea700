using System.Reflection;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Every picture the game can show has a drawing of its own, not the plain box.</summary>
[Collection(HeadlessGame.Name)]
public sealed class PictureTests
{
    public static TheoryData<string> Scenes() => [.. QuorvaneGame.SceneNames];

    // A new scene joins by being named among the scenes; one that shows no picture at all is not a failure.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_a_scene_and_its_panels_name_is_drawn(string scene)
    {
        var names = PictureNames(scene);
        if (scene == "GameScene") Assert.NotEmpty(names);
        Assert.Equal([], names.Where(n => Pictures.IdOf(n) == Pictures.Box).ToArray());
    }

    /// <summary>The pictures shown now and those kept in fields to swap in later (stars, switches, clocks).</summary>
    private static SortedSet<string> PictureNames(string scene)
    {
        var host = HeadlessGame.Start(1, scene);
        try
        {
            host.Step(1f / 60f);
            var names = new SortedSet<string>(StringComparer.Ordinal);
            const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var c in host.Scene!.FindAll<Component>())
            {
                foreach (var f in c.GetType().GetFields(all).Where(f => f.FieldType == typeof(Picture)))
                    names.Add(((Picture)f.GetValue(c)!).Name);
                foreach (var p in c.GetType().GetProperties(all).Where(p => p.PropertyType == typeof(Picture) && p.GetIndexParameters().Length == 0))
                    names.Add(((Picture)p.GetValue(c)!).Name);
            }
            names.Remove(Picture.None.Name);
            return names;
        }
        finally
        {
            host.Shutdown();
        }
    }
}
