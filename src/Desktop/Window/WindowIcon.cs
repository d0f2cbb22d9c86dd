using Raylib_cs;

namespace Desktop;

/// <summary>Hands the game's icon to the window (the window system keeps its own copy).</summary>
internal static unsafe class WindowIcon
{
    public static void Set(Texture icon)
    {
        int w = icon.Width, h = icon.Height;
        var pixels = icon.Pixels;
        var rgba = new byte[w * h * 4];
        // The engine's rows go up from the bottom; an image's go down from the top.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = pixels[(h - 1 - y) * w + x];
                int i = (y * w + x) * 4;
                rgba[i] = Byte(c.r);
                rgba[i + 1] = Byte(c.g);
                rgba[i + 2] = Byte(c.b);
                rgba[i + 3] = Byte(c.a);
            }
        fixed (byte* p = rgba)
            Raylib.SetWindowIcon(new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
