using System.Numerics;
using System.Reflection;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// Each kind's drawer tells apart two items that differ in any field of its data: a field it forgot to
/// compare would leave the canvas showing the item as it was.
/// </summary>
public sealed class ItemDrawersTests
{
    public static TheoryData<string, string> KindsAndFields()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Enum.GetValues<DrawKind>())
            foreach (var field in DataOf(kind).FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance))
                cases.Add(kind.ToString(), field.Name);
        return cases;
    }

    [Theory]
    [MemberData(nameof(KindsAndFields))]
    public void Two_items_of_a_kind_differing_in_one_field_of_its_data_are_not_the_same(string kindName, string field)
    {
        var kind = Enum.Parse<DrawKind>(kindName);
        // Points all different, so that a line's points elsewhere in the buffer are other points.
        var points = Enumerable.Range(0, 8).Select(i => new Vector2(i, 3 * i)).ToArray();
        var item = new DrawItem { Kind = kind, Text = "A" };
        item.Data.Line.Count = 2;
        var changed = item;
        var data = DataOf(kind);
        object boxed = changed.Data;
        var payload = data.GetValue(boxed)!;
        var f = payload.GetType().GetField(field)!;
        f.SetValue(payload, Changed(f.GetValue(payload)!));
        data.SetValue(boxed, payload);
        changed.Data = (DrawData)boxed;

        Assert.True(ItemDrawers.Same(item, item, points, points));
        Assert.False(ItemDrawers.Same(item, changed, points, points));
        Assert.False(ItemDrawers.Same(changed, item, points, points));
    }

    [Fact]
    public void Every_kind_has_its_data_and_its_drawer()
    {
        foreach (var kind in Enum.GetValues<DrawKind>())
        {
            var item = new DrawItem { Kind = kind };
            Assert.NotNull(DataOf(kind));
            Assert.True(ItemDrawers.Same(item, item, [], []), kind.ToString());
        }
    }

    private static FieldInfo DataOf(DrawKind kind) => typeof(DrawData).GetField(kind.ToString())!;

    private static object Changed(object value) => value switch
    {
        float v => v + 1,
        int v => v + 1,
        bool v => !v,
        Color c => new Color((byte)(c.R + 1), c.G, c.B, c.A),
        Vector2 v => v + Vector2.One,
        _ => throw new InvalidOperationException($"No change made for a {value.GetType().Name}"),
    };
}
