using StbImageSharp;

namespace Engine;

/// <summary>
/// Reads image files (PNG, and whatever else the decoder knows) into textures whose pixels can be read and
/// written with no window, bottom row first as every texture keeps them. The window draws the same textures.
/// </summary>
public static class TextureFile
{
    /// <summary>The largest image file read; a FIFO, a device or a folder is refused before any read.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>The widest and tallest picture read, checked from its header before anything is decoded.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most memory a picture may take once read (16 bytes a pixel: 4096 x 4096 pixels), checked from its header.</summary>
    public const long MaxReadBytes = 256L * 1024 * 1024;

    private const int BytesPerPixel = 16;

    /// <summary>
    /// The image at <paramref name="path"/> as a point-filtered texture named after the file, or null with a
    /// message naming the file when it is missing, unreadable, cut short or not an image.
    /// </summary>
    public static Texture? TryRead(string path, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"Cannot read the image '{path}': {e.Message}";
            return null;
        }
        return TryDecode(bytes, path, out error);
    }

    /// <summary>As <see cref="TryRead"/>; a failure is logged as an error and gives null.</summary>
    public static Texture? Read(string path)
    {
        var tex = TryRead(path, out var error);
        if (tex is null) Log.Error(error);
        return tex;
    }

    /// <summary>Decodes an image held in memory; <paramref name="name"/> names it in the texture and in the error.</summary>
    public static Texture? TryDecode(byte[] bytes, string name, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!TrySize(bytes, out int width, out int height, out var why))
        {
            error = $"'{name}' is not a readable image: {why}.";
            return null;
        }
        if (TooLarge(width, height) is { } tooLarge)
        {
            error = $"'{name}' is too large to read: {tooLarge}.";
            return null;
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a truncated or foreign file by throwing (which exception depends on where it
            // ran out), so any failure of the decode is this file's fault.
            error = $"'{name}' is not a readable image: {(e.Message.Length > 0 ? e.Message : "its picture data cannot be decoded")}";
            return null;
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4)
        {
            error = $"'{name}' is not a readable image: it holds no pixels.";
            return null;
        }
        error = "";
        var tex = new Texture(image.Width, image.Height, Path.GetFileNameWithoutExtension(name)) { Filter = TextureFilter.Point };
        ToPixels(image, tex.WritablePixels);
        tex.Apply();
        return tex;
    }

    // The size from the header alone: a PNG's chunks are checked whole (cut short, damaged), other formats asked of the decoder.
    private static bool TrySize(byte[] bytes, out int width, out int height, out string why)
    {
        if (PngChunks.IsPng(bytes))
            return PngChunks.Check(bytes, out width, out height, out why);
        width = height = 0;
        ImageInfo? info;
        try
        {
            info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            info = null;
        }
        if (info is not { } i)
        {
            why = bytes.Length == 0 ? "the file is empty" : "it is in no picture format this game reads";
            return false;
        }
        (width, height, why) = (i.Width, i.Height, "");
        return true;
    }

    /// <summary>Why a picture of this size is not read, or null when it may be.</summary>
    public static string? TooLarge(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return $"its header gives a size of {width} x {height} pixels";
        if (width > MaxSide || height > MaxSide)
            return $"it is {width} x {height} pixels, and a picture may be at most {MaxSide} x {MaxSide}";
        long bytes = (long)width * height * BytesPerPixel;
        return bytes > MaxReadBytes
            ? $"its {width} x {height} pixels would take {bytes / (1024 * 1024)} MB, and a picture may take at most {DataFile.SizeText(MaxReadBytes)}"
            : null;
    }

    // The decoder hands rows top first; textures keep them bottom first.
    private static void ToPixels(ImageResult image, Span<Col> pixels)
    {
        int w = image.Width, h = image.Height;
        var data = image.Data;
        const float k = 1f / 255f;
        for (int y = 0; y < h; y++)
        {
            int src = (h - 1 - y) * w * 4, dst = y * w;
            for (int x = 0; x < w; x++, src += 4)
                pixels[dst + x] = new Col(data[src] * k, data[src + 1] * k, data[src + 2] * k, data[src + 3] * k);
        }
    }
}
