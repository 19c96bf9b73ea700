using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Desktop;

/// <summary>
/// Compiles the drawing code on another thread while the window opens, so that the first frame does not
/// wait for the JIT. A native build has nothing to compile and skips it.
/// </summary>
internal static class DrawingWarmUp
{
    public static void Run()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        Prepare(typeof(SceneRenderer));
        Prepare(typeof(SceneCollector));
        Prepare(typeof(Painter));
        Prepare(typeof(Pictures));
        Prepare(typeof(TextLayouts));
        Prepare(typeof(Damage));
        Prepare(typeof(DrawList));
        Prepare(typeof(ItemDiff));
        Prepare(typeof(ItemDrawers));
        Prepare(typeof(BoxDrawer));
        Prepare(typeof(PictureDrawer));
        Prepare(typeof(TextDrawer));
        Prepare(typeof(LineDrawer));
        Prepare(typeof(TileDrawer));
        Prepare(typeof(TileLook));
        Prepare(typeof(TileSprites));
        Prepare(typeof(Affine));
        Prepare(typeof(RectF));
        Prepare(typeof(LetterInk));
        Prepare(typeof(ButtonLook));
    }

    private static void Prepare([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            if (method.IsAbstract || method.ContainsGenericParameters) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException)
            {
                // Left to be compiled when first called.
            }
        }
        foreach (var ctor in type.GetConstructors(all)) RuntimeHelpers.PrepareMethod(ctor.MethodHandle);
    }
}
