/*
 * Logs the bytes allocated between M and a later P on the same thread.
 */
namespace Game;
public static class ZDbg
{
    public static long M() => GC.GetAllocatedBytesForCurrentThread();
    public static void P(string what, long m)
    {
        long d = GC.GetAllocatedBytesForCurrentThread() - m;
        // Formatting allocates too, but after d is taken.
        if (d > 0) File.AppendAllText("/tmp/alloc25.txt", $"{Engine.Scenes.CurrentName} f{Time.FrameCount} {what}: {d}\n");
    }
}
