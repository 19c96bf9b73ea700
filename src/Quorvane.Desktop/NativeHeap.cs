using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Tunes the C allocator before the worker threads start. Left alone, glibc gives each thread that allocates
/// an arena of its own, keeps what is freed in it, and raises the size it maps straight from the kernel to
/// that of the largest block freed so far. The glyph images made once at start, and the 64 KB blocks in
/// which a software GL driver bins the first frame's whole-canvas drawing, would then stay resident for the
/// whole run: about 10 MB.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD: a fixed value also stops it rising
    private const int ArenaMax = -8; // M_ARENA_MAX

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, 64 * 1024);
            mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: another allocator, with its own habits
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
