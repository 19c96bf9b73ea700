using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// The game keeps some run state in statics. A new run must find every one as a fresh process would, and the
/// reset that promises it is a hand-kept list: this finds whatever a newcomer adds and forgets to reset.
/// </summary>
public sealed class RunStateResetTests
{
    // Caches that are the same in every run, whatever was played.
    private static readonly HashSet<string> Caches = ["TimeLeftDisplay._texts"];

    [Fact]
    public void After_a_played_level_a_reset_leaves_every_mutable_static_as_a_fresh_run_has_it()
    {
        QuorvaneGame.ResetForNewRun();
        var fresh = Snapshot();

        using (var screen = new PlayScreen())
        {
            screen.Player.Step(10);
            screen.FindAllWords();
            screen.Player.Run(5f);
            Assert.NotEqual(fresh, Snapshot());
        }
        // What a level happens not to touch, a later run might: every mutable static is given another value.
        foreach (var field in MutableStatics()) field.SetValue(null, Other(field.GetValue(null), field.FieldType));

        QuorvaneGame.ResetForNewRun();
        var after = Snapshot();
        var changed = fresh.Keys.Where(k => !Equals(fresh[k], after[k])).Select(k => $"{k}: {fresh[k]} -> {after[k]}");
        Assert.Empty(changed);
    }

    /// <summary>Each mutable static's value, and for every hub slot its number of handlers.</summary>
    private static Dictionary<string, object?> Snapshot()
    {
        var values = new Dictionary<string, object?>();
        foreach (var field in Statics())
        {
            var value = field.GetValue(null);
            if (value is HubSlot slot) values[Name(field)] = slot.Count;
        }
        foreach (var field in MutableStatics()) values[Name(field)] = field.GetValue(null);
        return values;
    }

    private static IEnumerable<FieldInfo> Statics() =>
        typeof(QuorvaneGame).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);

    private static IEnumerable<FieldInfo> MutableStatics() =>
        Statics().Where(f => !f.IsInitOnly && !Caches.Contains(Name(f)));

    /// <summary>A value unlike the one given, of the field's type.</summary>
    private static object? Other(object? value, Type type) => value switch
    {
        int i => i + 1,
        float f => f + 1,
        bool b => !b,
        Rgba c => c == Rgba.White ? Rgba.Black : Rgba.White,
        null => RuntimeHelpers.GetUninitializedObject(type),
        _ when !type.IsValueType => null,
        _ => throw new InvalidOperationException($"No other value of {type.Name} is known: teach this test one."),
    };

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.Name}.{Clean(f.Name)}";

    // An auto-property's backing field reads as the property.
    private static string Clean(string name) => name.StartsWith('<') ? name[1..name.IndexOf('>')] : name;
}
