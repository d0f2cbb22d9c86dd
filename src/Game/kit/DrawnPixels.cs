using System.Collections.Concurrent;

namespace Game;

/// <summary>
/// The pixels of pictures drawn in code (the canvas's shapes, the pointers), drawn once per process and lent to
/// the textures each host makes of them, so a scene load neither draws nor copies them again.
/// </summary>
internal static class DrawnPixels
{
    private static readonly ConcurrentDictionary<(string Name, int W, int H, float R), Col[]> Drawn = new();

    /// <summary>The pixels under <paramref name="key"/>, drawn by <paramref name="draw"/> the first time.</summary>
    public static Col[] Get((string Name, int W, int H, float R) key, Func<(string Name, int W, int H, float R), Col[]> draw) =>
        Drawn.GetOrAdd(key, draw);

    /// <summary>A texture of the process's pixels under <paramref name="key"/> (drawn by <paramref name="draw"/> the first time).</summary>
    public static Texture Texture((string Name, int W, int H, float R) key, Func<(string Name, int W, int H, float R), Col[]> draw) =>
        new(key.W, key.H, Get(key, draw), key.Name);
}
