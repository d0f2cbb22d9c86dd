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
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a truncated or foreign file by throwing (which exception depends on where it
            // ran out), so any failure of the decode is this file's fault.
            error = $"'{name}' is not a readable image: {e.Message}";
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
