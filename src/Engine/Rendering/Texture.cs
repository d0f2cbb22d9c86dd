namespace Engine;

/// <summary>
/// A CPU-side RGBA image. Pixel (0, 0) is the bottom-left corner. Edits become visible to the renderer only
/// after <see cref="Apply"/>, which bumps <see cref="Version"/> (the renderer re-uploads when it changes).
/// </summary>
public sealed class Texture : EngineObject
{
    private Col[] _pixels;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Version { get; private set; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Col[width * height];
        Array.Fill(_pixels, new Col(1, 1, 1, 1));
    }

    /// <summary>The pixels row by row from the bottom, for the renderer's upload (no copy).</summary>
    public ReadOnlySpan<Col> Pixels => _pixels;

    /// <summary>The pixels to fill in place (a file reader's decode), with no copy; hand them over with <see cref="Apply"/>.</summary>
    internal Span<Col> WritablePixels => _pixels;

    /// <summary>Coordinates outside the texture are clamped to its edge.</summary>
    public Col GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Col c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[y * Width + x] = c;
    }

    /// <summary>A copy of all pixels, row by row from the bottom.</summary>
    public Col[] GetPixels() => (Col[])_pixels.Clone();

    public void SetPixels(ReadOnlySpan<Col> pixels)
    {
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for {Width}x{Height}, got {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(_pixels);
    }

    public void SetPixels(Col[] pixels) => SetPixels((ReadOnlySpan<Col>)pixels);

    /// <summary>Changes the size; the pixels become white.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new Col[width * height];
        Array.Fill(_pixels, new Col(1, 1, 1, 1));
    }

    /// <summary>Hands the current pixels to the renderer.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
}

public enum TextureFilter { Point, Bilinear }

public enum TextureWrap { Clamp, Repeat }
