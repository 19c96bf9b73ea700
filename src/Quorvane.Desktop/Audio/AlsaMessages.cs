using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Keeps the sound library's own complaints off stderr: with no sound card it prints a few dozen lines
/// while the device is looked for, which a player would take for a crash. The game says it once instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool _silenced;

    /// <summary>Installs a handler that drops every message; nothing happens where the library is not there.</summary>
    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        _silenced = true; // the library stays loaded, so the handler stays valid
    }

    // The handler is variadic in C; the fixed arguments come in the usual places and the rest are never read.
    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
