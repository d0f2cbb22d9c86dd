namespace Engine;

/// <summary>
/// A CPU-side RGBA image. Pixel (0, 0) is the bottom-left corner. Edits become visible to the renderer only
/// after <see cref="Apply"/>, which bumps <see cref="Version"/> (the renderer re-uploads when it changes).
/// </summary>
public sealed class Texture : EngineObject
{
    private Col[] _pixels;
    // Pixels prepared once and lent to textures of several hosts: the first edit takes a copy of its own.
    private bool _borrowed;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }
    /// <summary>Changes on every <see cref="Apply"/>; the renderer re-uploads when it differs from what it last saw.</summary>
    public int Version { get; private set; }
    /// <summary>How the texture is sampled between pixels.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    /// <summary>What lies beyond the texture's edges.</summary>
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>A white texture of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Col[width * height];
        Array.Fill(_pixels, new Col(1, 1, 1, 1));
    }

    /// <summary>
    /// A texture showing <paramref name="pixels"/> (row by row from the bottom) without copying them: pictures
    /// drawn once per process serve every host's texture. The array must not change afterwards; the texture's
    /// own edits go to a copy it takes on the first one.
    /// </summary>
    public Texture(int width, int height, Col[] pixels, string name = "Texture")
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height)
            throw new ArgumentException($"Expected {width * height} pixels for {width}x{height}, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Name = name;
        _pixels = pixels;
        _borrowed = true;
        Version = 1;
    }

    /// <summary>The pixels row by row from the bottom, for the renderer's upload (no copy).</summary>
    public ReadOnlySpan<Col> Pixels => _pixels;

    /// <summary>The pixels to fill in place (a file reader's decode), with no copy; hand them over with <see cref="Apply"/>.</summary>
    internal Span<Col> WritablePixels => Own();

    /// <summary>Coordinates outside the texture are clamped to its edge.</summary>
    public Col GetPixel(int x, int y) => _pixels[Index(x, y)];

    /// <summary>Sets pixel (x, y); outside the texture, nothing.</summary>
    public void SetPixel(int x, int y, Col c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Own()[y * Width + x] = c;
    }

    /// <summary>A copy of all pixels, row by row from the bottom.</summary>
    public Col[] GetPixels() => (Col[])_pixels.Clone();

    /// <summary>Sets every pixel, row by row from the bottom; the span must hold exactly <see cref="Width"/> × <see cref="Height"/>.</summary>
    public void SetPixels(ReadOnlySpan<Col> pixels)
    {
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for {Width}x{Height}, got {pixels.Length}.", nameof(pixels));
        if (_borrowed)
        {
            _pixels = new Col[_pixels.Length];
            _borrowed = false;
        }
        pixels.CopyTo(_pixels);
    }

    /// <summary>Sets every pixel, row by row from the bottom.</summary>
    public void SetPixels(Col[] pixels) => SetPixels((ReadOnlySpan<Col>)pixels);

    /// <summary>Changes the size; the pixels become white.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new Col[width * height];
        _borrowed = false;
        Array.Fill(_pixels, new Col(1, 1, 1, 1));
    }

    /// <summary>Hands the current pixels to the renderer.</summary>
    public void Apply() => Version++;

    private Col[] Own()
    {
        if (_borrowed)
        {
            _pixels = (Col[])_pixels.Clone();
            _borrowed = false;
        }
        return _pixels;
    }

    private int Index(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
}

/// <summary>How a texture is sampled between its pixels: the nearest one, or a blend of the four around.</summary>
public enum TextureFilter
{
    /// <summary>The nearest pixel: hard edges (level sheets, pixel art).</summary>
    Point,
    /// <summary>A blend of the four nearest pixels.</summary>
    Bilinear,
}

/// <summary>What a texture shows beyond its edges.</summary>
public enum TextureWrap
{
    /// <summary>The edge pixels, stretched.</summary>
    Clamp,
    /// <summary>The texture again, tiled.</summary>
    Repeat,
}
