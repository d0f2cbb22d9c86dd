using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// Reads a picture file as a sprite of the whole picture, with the nine-slice border its import settings keep: the
/// line "spriteBorder: {x: L, y: B, z: R, w: T}" of the file beside it named like it with ".meta" added.
/// </summary>
public static partial class SpriteFile
{
    /// <summary>The import settings' file of the asset at <paramref name="path"/>.</summary>
    public static string MetaPath(string path) => path + ".meta";

    /// <summary>The sprite of the picture at <paramref name="path"/> (null, logged, when it cannot be read), bordered as its import settings say.</summary>
    public static Sprite? Read(string path)
    {
        var tex = TextureFile.Read(path);
        if (tex is null) return null;
        return new Sprite(tex, new Rect(0, 0, tex.Width, tex.Height), new V2(0.5f, 0.5f), tex.Name, ReadBorder(MetaPath(path)));
    }

    /// <summary>The border of the import settings at <paramref name="metaPath"/>; zero when the file, or its spriteBorder line, is missing or unreadable.</summary>
    public static V4 ReadBorder(string metaPath)
    {
        string text;
        try
        {
            if (!File.Exists(metaPath)) return default;
            text = System.Text.Encoding.UTF8.GetString(DataFile.WithoutByteOrderMark(DataFile.ReadAllBytes(metaPath, MaxMetaBytes)).Span);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Cannot read the import settings '{metaPath}': {e.Message}");
            return default;
        }
        var m = BorderLine().Match(text);
        if (!m.Success) return default;
        return new V4(Number(m, "x"), Number(m, "y"), Number(m, "z"), Number(m, "w"));
    }

    private const int MaxMetaBytes = 1024 * 1024;

    private static float Number(Match m, string g) =>
        float.TryParse(m.Groups[g].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v > 0 ? v : 0;

    [GeneratedRegex(@"(?m)^[ \t]*spriteBorder: \{x: (?<x>[^,}]+), y: (?<y>[^,}]+), z: (?<z>[^,}]+), w: (?<w>[^,}]+)\}")]
    private static partial Regex BorderLine();
}
