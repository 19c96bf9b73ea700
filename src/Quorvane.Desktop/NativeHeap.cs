using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Keeps the C allocator from holding on to what the start frees. Left alone, glibc raises the size it maps
/// straight from the kernel to that of the largest block freed so far (the 8 MB of the first glyph image),
/// and then keeps every smaller block freed in the arena of the thread that made it.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD; a fixed value also stops it rising

    /// <summary>Call first thing, before the worker threads allocate.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: another allocator, with its own habits
        }
    }

    /// <summary>Returns the free memory of every arena to the system: once, when the start's scratch is freed.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
