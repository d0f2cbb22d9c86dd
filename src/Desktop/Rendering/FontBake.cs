using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>
/// The half of a font atlas that needs no GL: the glyphs rasterised, packed into one image and its smaller levels
/// made on the CPU, each the mean of 2x2 texels of the level above as a GL mipmap pass makes them (that pass costs
/// a software driver tens of milliseconds the first time). It can run on a worker while the window opens;
/// <see cref="Upload"/> on the window's thread makes it a raylib font.
/// </summary>
internal sealed unsafe class FontBake : IDisposable
{
    // raylib's own padding around each glyph of an atlas.
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    public int Size { get; }
    public int Count { get; }

    private FontBake(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        Size = size;
        Count = count;
    }

    /// <summary>The face in <paramref name="data"/> baked at <paramref name="size"/> pixels for <paramref name="codepoints"/>; null when raylib reads no glyphs from it.</summary>
    public static FontBake? Make(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha) AddLevels(ref atlas);
        else Raylib.ImageMipmaps(ref atlas);
        return new FontBake(glyphs, recs, atlas, size, codepoints.Length);
    }

    /// <summary>Appends every smaller level down to 1x1 to a grey-and-alpha image, in one raylib allocation as raylib keeps them.</summary>
    internal static void AddLevels(ref Image image)
    {
        const int Bytes = 2;
        int levels = 1;
        long total = (long)image.Width * image.Height * Bytes;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * Bytes;
        }
        var data = (byte*)Raylib.MemRealloc(image.Data, (uint)total);
        if (data == null) return;
        byte* src = data;
        for (int sw = image.Width, sh = image.Height, level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* dst = src + sw * sh * Bytes;
            for (int y = 0; y < dh; y++)
            {
                // A side of one texel has no pair to average with: it repeats.
                byte* row0 = src + 2 * y * sw * Bytes, row1 = src + Math.Min(2 * y + 1, sh - 1) * sw * Bytes;
                for (int x = 0; x < dw; x++)
                {
                    int x0 = 2 * x * Bytes, x1 = Math.Min(2 * x + 1, sw - 1) * Bytes;
                    for (int c = 0; c < Bytes; c++)
                        dst[(y * dw + x) * Bytes + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
        image.Data = data;
        image.Mipmaps = levels;
    }

    /// <summary>The font with its atlas on the GPU; the font then owns the glyphs (let go with raylib's UnloadFont).</summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    /// <summary>Lets go of a bake never uploaded.</summary>
    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib.UnloadFontData(_glyphs, Count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
    }
}
