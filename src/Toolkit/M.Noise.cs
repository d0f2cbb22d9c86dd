namespace Toolkit;

public static partial class M
{
    // Lattice hash: a fixed shuffle of 0 … 255, doubled so corner lookups need no wrap. Fixed so the same
    // coordinates give the same noise in every run.
    private static readonly byte[] Perm = BuildPerm();

    private static byte[] BuildPerm()
    {
        var p = new byte[512];
        for (int i = 0; i < 256; i++) p[i] = (byte)i;
        uint s = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            int j = (int)(s % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        for (int i = 0; i < 256; i++) p[256 + i] = p[i];
        return p;
    }

    /// <summary>2D gradient (Perlin) noise in 0 … 1, smooth in x and y, 0.5 on every integer lattice point.</summary>
    public static float PerlinNoise(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)fx & 255, yi = (int)fy & 255;
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        int aa = Perm[Perm[xi] + yi], ab = Perm[Perm[xi] + yi + 1];
        int ba = Perm[Perm[xi + 1] + yi], bb = Perm[Perm[xi + 1] + yi + 1];
        float x1 = UncLerp(Grad(aa, dx, dy), Grad(ba, dx - 1, dy), u);
        float x2 = UncLerp(Grad(ab, dx, dy - 1), Grad(bb, dx - 1, dy - 1), u);
        // The corner gradients reach at most about ±0.71 in between; scale that to fill 0 … 1.
        return Clamp01(0.5f + UncLerp(x1, x2, v) * 0.7071068f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    // Eight gradient directions: the axes and the diagonals.
    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
