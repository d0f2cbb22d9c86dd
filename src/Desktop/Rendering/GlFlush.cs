using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// glFlush, which raylib does not pass through: it hands what has been drawn so far to the GPU. A software
/// rasteriser only starts filling pixels (on its own threads) once a batch is handed over, so flushing during
/// the mesh pass lets it shade the first meshes while the next ones are still being set up. Without the
/// system's GL library (another platform's name) it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glFlush", out var f)) return null;
        return (delegate* unmanaged<void>)f;
    }
}
