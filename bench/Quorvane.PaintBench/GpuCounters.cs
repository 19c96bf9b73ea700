using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// The GL driver's own counts of the work a frame asked of it: fragment shader runs and primitives set up,
/// steadier than CPU time on a shared machine. Null where the driver keeps no such counts.
/// </summary>
internal sealed unsafe partial class GpuCounters
{
    private const uint FragmentInvocations = 0x82F4, ClippingInputPrimitives = 0x82F6;

    private readonly delegate* unmanaged<int, uint*, void> _gen;
    private readonly delegate* unmanaged<uint, uint, void> _begin;
    private readonly delegate* unmanaged<uint, void> _end;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> _get;
    private readonly uint _fragments, _primitives;

    private GpuCounters(IntPtr gen, IntPtr begin, IntPtr end, IntPtr get)
    {
        _gen = (delegate* unmanaged<int, uint*, void>)gen;
        _begin = (delegate* unmanaged<uint, uint, void>)begin;
        _end = (delegate* unmanaged<uint, void>)end;
        _get = (delegate* unmanaged<uint, uint, ulong*, void>)get;
        var ids = stackalloc uint[2];
        _gen(2, ids);
        (_fragments, _primitives) = (ids[0], ids[1]);
    }

    public static GpuCounters? TryOpen()
    {
        var gen = glXGetProcAddressARB("glGenQueries");
        var begin = glXGetProcAddressARB("glBeginQuery");
        var end = glXGetProcAddressARB("glEndQuery");
        var get = glXGetProcAddressARB("glGetQueryObjectui64v");
        return gen == 0 || begin == 0 || end == 0 || get == 0 ? null : new GpuCounters(gen, begin, end, get);
    }

    public void Begin()
    {
        _begin(FragmentInvocations, _fragments);
        _begin(ClippingInputPrimitives, _primitives);
    }

    /// <summary>Ends the count; the fragment shader's runs and the primitives since <see cref="Begin"/>.</summary>
    public (ulong Fragments, ulong Primitives) End()
    {
        _end(FragmentInvocations);
        _end(ClippingInputPrimitives);
        ulong fragments, primitives;
        _get(_fragments, 0x8866, &fragments); // the result, waiting for it
        _get(_primitives, 0x8866, &primitives);
        return (fragments, primitives);
    }

    [LibraryImport("libGLX.so.0", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);
}
