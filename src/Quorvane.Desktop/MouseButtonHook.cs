using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Every press and release of the left button, in the order the window system delivered them, each with
/// the pointer's place at that moment. Raylib keeps only the button's state at the end of each frame, so
/// a click whose press and release come between two frames would leave no trace there. Its window
/// library tells each button change to a callback, which this one takes over and passes on to Raylib's
/// own; that library's functions are not exported, so the callback setter is found in the shipped
/// library's symbol table. Where it cannot be found, <see cref="Installed"/> stays false.
/// </summary>
internal static unsafe partial class MouseButtonHook
{
    private const int Capacity = 64;
    private const int LeftButton = 0;

    private static readonly Edge[] Edges = new Edge[Capacity];
    private static int _start;
    private static int _count;
    private static delegate* unmanaged<nint, int, int, int, void> _passOn;

    public readonly record struct Edge(bool Down, Vector2 At);

    public static bool Installed { get; private set; }

    /// <summary>Takes over the button callback of the open window; call once, after the window exists.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || !TryFindSetter(out var setter)) return false;
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setter;
        _passOn = setCallback(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>The oldest edge not yet taken.</summary>
    public static bool TryTake(out Edge edge)
    {
        if (_count == 0)
        {
            edge = default;
            return false;
        }
        edge = Edges[_start];
        _start = (_start + 1) % Capacity;
        _count--;
        return true;
    }

    /// <summary>The first press waiting to be taken, if any, for what looks at a click before the game does (the ads).</summary>
    public static bool TryPeekPress(out Vector2 at)
    {
        for (var i = 0; i < _count; i++)
        {
            var edge = Edges[(_start + i) % Capacity];
            if (!edge.Down) continue;
            at = edge.At;
            return true;
        }
        at = default;
        return false;
    }

    /// <summary>Drops what came since the last take, when something else has had the mouse this frame.</summary>
    public static void Clear() => _start = _count = 0;

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_passOn != null) _passOn(window, button, action, mods); // Raylib's own state first, as before
        if (button != LeftButton || action is not (0 or 1)) return;
        if (_count == Capacity) return; // nobody read for a long while: the oldest are the ones that matter
        Edges[(_start + _count) % Capacity] = new Edge(action == 1, Raylib.GetMousePosition());
        _count++;
    }

    private static bool TryFindSetter(out nint setter)
    {
        setter = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var exported)) return false;
        Dl_info info;
        if (dladdr(exported, &info) == 0 || info.dli_fname == 0) return false;
        var path = Marshal.PtrToStringUTF8(info.dli_fname);
        if (path == null) return false;
        Span<ulong> values = stackalloc ulong[2];
        if (!ElfSymbols.TryFind(path, ["GetWindowHandle", "glfwSetMouseButtonCallback"], values)) return false;
        if (values[0] == 0 || values[1] == 0) return false;
        // The file's own addresses are offsets from where it was loaded: check that on an exported one.
        if (info.dli_fbase + (nint)values[0] != exported) return false;
        setter = info.dli_fbase + (nint)values[1];
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Dl_info
    {
        public nint dli_fname;
        public nint dli_fbase;
        public nint dli_sname;
        public nint dli_saddr;
    }

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(nint address, Dl_info* info);
}
