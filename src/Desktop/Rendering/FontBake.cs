using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>
/// The half of a font atlas that needs no GL: the glyphs rasterised, packed into one image and its smaller levels
/// made on the CPU (a GL mipmap pass costs a software driver tens of milliseconds the first time). It can run on a
/// worker while the window opens; <see cref="Upload"/> on the window's thread makes it a raylib font.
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
        Raylib.ImageMipmaps(ref atlas);
        return new FontBake(glyphs, recs, atlas, size, codepoints.Length);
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
