using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Keeps the C heap's freed memory in the process. A software GL driver bins every frame's triangles into 64 KB
/// blocks it mallocs and frees again; with glibc's default, sliding trim threshold the top of the heap is given
/// back to the kernel and faulted in afresh (zeroed page by page) several times a frame, and whether that happens
/// depends on how earlier allocations happened to lie: a frame of the same draws cost 21 ms in one process and
/// 30 ms in another. A fixed, high threshold makes the cost the same every run and the lower one.
/// </summary>
internal static partial class DriverHeap
{
    /// <summary>Free memory at the heap's top kept rather than returned (glibc's M_TRIM_THRESHOLD).</summary>
    public const int KeptBytes = 64 << 20;
    private const int TrimThreshold = -1;

    /// <summary>Call once before the window (and its GL context) opens. Elsewhere than on glibc it does nothing.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(TrimThreshold, KeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no tunable heap): nothing to keep.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
