using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Starts the window library's display connection before raylib does, so that a failed start is an answer
/// instead of a crash. raylib goes on after GLFW fails to connect to the X server and then dies in its GL
/// setup; the connection can fail even right after our own display check answered (on a busy machine where
/// other X servers start and stop, about one connection in twenty fails for a moment). GLFW's init is not
/// exported from raylib's library, so it is found in the library's symbol table; once it has succeeded,
/// raylib's own call finds GLFW started and goes on.
/// </summary>
internal static unsafe class WindowLibraryStart
{
    public const int Tries = 5;
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    /// <summary>Stands in for GLFW's init in tests: returns whether the start succeeded.</summary>
    internal static Func<bool>? InitOverride { get; set; }

    /// <summary>
    /// Starts the window library, trying <see cref="Tries"/> times with a short pause; null when it started (or
    /// cannot be started ahead of raylib, which then starts it itself), else the one line that says why not.
    /// </summary>
    public static string? Start(string display)
    {
        var init = InitOverride ?? FindInit();
        if (init == null) return null;
        for (int i = 0; i < Tries; i++)
        {
            if (init()) return null;
            if (i + 1 < Tries) Thread.Sleep(Pause);
        }
        return $"Could not start the window library on display '{display}' ({Tries} tries; the display answered but refused the connection). Use --headless to run without a window.";
    }

    private static Func<bool>? FindInit()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var handle = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var path = LoadedPath("libraylib");
            if (path == null || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initWindow)) return null;
            var symbols = ElfSymbols.Read(path, "InitWindow", "glfwInit");
            if (symbols is not { } s || s[0] == 0 || s[1] == 0) return null;
            var glfwInit = (delegate* unmanaged<int>)(initWindow - (nint)s[0] + (nint)s[1]);
            return () => glfwInit() != 0;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or BadImageFormatException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The file a loaded library came from, as the process's memory map names it.
    private static string? LoadedPath(string stem)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash > 0 && line.AsSpan(slash).Contains(stem, StringComparison.Ordinal)) return line[slash..].Trim();
        }
        return null;
    }
}
