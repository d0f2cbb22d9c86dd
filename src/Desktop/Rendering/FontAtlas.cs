using System.Collections.Concurrent;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>
/// The game's font files as raylib glyph atlases. Each file is baked at two sizes with mipmaps, and a text is drawn
/// from the atlas just above its size, so it stays crisp both as small UI text and as a large world-space label
/// seen from close by. An atlas starts with the usual characters and grows when a text brings one its face has
/// (a name in Polish, Turkish, Greek or Russian): the atlas is baked again once with it added, and the one it
/// replaces is let go after the frame's drawing is flushed. Characters of the other scripts' face get an
/// atlas of their own, grown the same way. The engine's two faces are checked and baked ahead on workers while
/// the window opens (<see cref="BakeAhead"/>), so the first frame only uploads them.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Drawn for a character no face has a glyph for, when the face has it.</summary>
    public const int ReplacementMark = Engine.Font.ReplacementMark;

    private static readonly int[] BakeSizes = [40, 112];

    // Faces checked and baked ahead, by file: the check, then one bake per size (null when the file was refused, or
    // raylib read no glyphs from it), each on a worker of its own.
    private sealed record Ahead(Task<byte[]?> Checked, Task<FontBake?>[] Bakes);
    private static readonly ConcurrentDictionary<string, Ahead> Aheads = new(StringComparer.Ordinal);

    /// <summary>One font file baked: its characters, and an atlas with its table per bake size.</summary>
    internal sealed class Baked(string? path, IEnumerable<int> codepoints)
    {
        public readonly string? Path = path;
        public readonly List<int> Codepoints = [.. codepoints];
        public readonly HashSet<int> Has = [.. codepoints];
        public Font[]? Fonts;
        public GlyphTable[]? Tables;
        public bool Stale = true;

        /// <summary>How many times the atlas was baked (tests: a character is added once, not per frame).</summary>
        public int Bakes;
    }

    // By face (one per file, loaded once), for a cheap lookup per line drawn; and by file, so faces that share one share its atlas.
    private readonly Dictionary<Engine.Font, Baked> _byFace = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Baked> _byFile = new(StringComparer.Ordinal);
    private readonly List<Font> _retired = [];
    private readonly string _defaultPath = System.IO.Path.Combine(Engine.Font.AssetFolder, Engine.Font.DefaultFileName);
    private readonly string _boldPath = System.IO.Path.Combine(Engine.Font.AssetFolder, Engine.Font.BoldFileName);

    /// <summary>The baked atlases of <paramref name="metrics"/>' face (the same file the engine measured).</summary>
    public Baked Of(Engine.Font metrics)
    {
        if (_byFace.TryGetValue(metrics, out var set)) return set;
        string path = metrics.FilePath ?? _defaultPath;
        if (!_byFile.TryGetValue(path, out set))
        {
            // The other scripts' face starts empty: it is baked with what the texts ask of it. It is large and loaded
            // when a text first needs it, so only a face of its own file is compared with it.
            bool other = path.EndsWith(Engine.Font.OtherScriptsFileName, StringComparison.Ordinal) && ReferenceEquals(metrics, Engine.Font.OtherScripts);
            string? file = other ? path : Checked(path, path == _defaultPath ? _boldPath : _defaultPath);
            _byFile[path] = set = new Baked(file, other ? [ReplacementMark] : Engine.Font.DrawnCodepoints);
        }
        _byFace[metrics] = set;
        return set;
    }

    /// <summary>Adds <paramref name="codepoint"/> to the atlas (baked at its next <see cref="Pick"/>); false when it is in already.</summary>
    public static bool Want(Baked set, int codepoint)
    {
        if (!set.Has.Add(codepoint)) return false;
        set.Codepoints.Add(codepoint);
        set.Stale = true;
        return true;
    }

    /// <summary>The atlas to draw a text of <paramref name="pixelSize"/> from, baked first when characters were added.</summary>
    public (Font Font, GlyphTable Table) Pick(Baked set, float pixelSize)
    {
        if (set.Stale) Bake(set);
        var fonts = set.Fonts!;
        for (int i = 0; i < fonts.Length; i++)
            if (pixelSize <= BakeSizes[i] * 1.1f) return (fonts[i], set.Tables![i]);
        return (fonts[^1], set.Tables![^1]);
    }

    /// <summary>
    /// Starts checking and baking the engine's regular and bold faces, with the usual characters at every bake size,
    /// each on a worker: what the first frame's texts need is then ready or nearly so when they are drawn.
    /// </summary>
    public static void BakeAhead()
    {
        foreach (var file in new[] { Engine.Font.BoldFileName, Engine.Font.DefaultFileName })
        {
            var path = System.IO.Path.Combine(Engine.Font.AssetFolder, file);
            Aheads.GetOrAdd(path, static p =>
            {
                var check = Task.Run(() => Readable(p, out var data) ? data : null);
                int[] codepoints = [.. Engine.Font.DrawnCodepoints];
                var bakes = BakeSizes.Select(size => check.ContinueWith(c => c.Result is { } data ? FontBake.Make(data, size, codepoints) : null,
                    TaskScheduler.Default)).ToArray();
                return new Ahead(check, bakes);
            });
        }
    }

    /// <summary>How often each file's atlas was baked, as "file:count" by file name (the window tests read it).</summary>
    public string BakeReport() =>
        string.Join(",", _byFile.Values.Where(b => b.Path != null).Select(b => $"{System.IO.Path.GetFileNameWithoutExtension(b.Path)}:{b.Bakes}").Order(StringComparer.Ordinal));

    /// <summary>Lets go of atlases replaced during the frame; call once its drawing has been flushed.</summary>
    public void ReleaseRetired()
    {
        foreach (var f in _retired) Unload(f);
        _retired.Clear();
    }

    /// <summary>
    /// The file to bake for the face at <paramref name="path"/>: itself when our own reader accepts it, else the
    /// other shipped face, else null (the program's own copy of the regular face). raylib trusts a font file and
    /// crashes on a damaged one, so no file reaches it unchecked. The error names every file refused.
    /// </summary>
    internal static string? Checked(string path, string other)
    {
        if (Readable(path)) return path;
        if (Readable(other))
        {
            Log.Error($"Font file {path} is missing or damaged; drawing with {other} instead.");
            return other;
        }
        Log.Error($"Font files {path} and {other} are missing or damaged; drawing with the built-in font instead.");
        return null;
    }


    private static bool Readable(string path) =>
        Aheads.TryGetValue(path, out var ahead) ? ahead.Checked.Result != null : Readable(path, out _);

    private static bool Readable(string path, out byte[] data)
    {
        data = [];
        try
        {
            if (!File.Exists(path)) return false;
            data = DataFile.ReadAllBytes(path);
            return !Engine.Font.FromBytes(data, "check").IsFallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The bakes made ahead for the file, when they are of exactly these characters; taken once (later bakes are the atlas grown).
    private static FontBake?[]? TakeAhead(string path, int[] codepoints)
    {
        if (!Aheads.TryRemove(path, out var ahead)) return null;
        var bakes = ahead.Bakes.Select(b => b.Result).ToArray();
        if (codepoints.AsSpan().SequenceEqual([.. Engine.Font.DrawnCodepoints])) return bakes;
        foreach (var b in bakes) b?.Dispose();
        return null;
    }

    private void Bake(Baked set)
    {
        // Texts drawn earlier in this frame may still use the old atlas: it goes once the frame is flushed.
        if (set.Fonts != null) _retired.AddRange(set.Fonts);
        var codepoints = set.Codepoints.ToArray();
        var fonts = new Font[BakeSizes.Length];
        var tables = new GlyphTable[BakeSizes.Length];
        var ahead = set.Path is { } path ? TakeAhead(path, codepoints) : null;
        byte[]? data = null;
        for (int i = 0; i < fonts.Length; i++)
        {
            var bake = ahead?[i] ?? FontBake.Make(data ??= FaceData(set.Path), BakeSizes[i], codepoints);
            // raylib's own bitmap font when no glyph could be read (a file damaged after its check).
            var font = bake?.Upload() ?? Raylib.GetFontDefault();
            Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
            fonts[i] = font;
            tables[i] = GlyphTable.Of(font);
        }
        set.Fonts = fonts;
        set.Tables = tables;
        set.Stale = false;
        set.Bakes++;
    }

    // The engine's own copy of the regular face has every glyph the engine measures, unlike raylib's bitmap font.
    private static byte[] FaceData(string? path)
    {
        if (path is null) return Engine.Font.BuiltInFaceData();
        try
        {
            return DataFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font file {path} could not be read again ({e.Message}); drawing with the built-in font instead.");
            return Engine.Font.BuiltInFaceData();
        }
    }

    private static void Unload(Font f)
    {
        if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }

    public void Dispose()
    {
        ReleaseRetired();
        foreach (var path in Aheads.Keys)
            if (Aheads.TryRemove(path, out var ahead))
                foreach (var b in ahead.Bakes) b.Result?.Dispose();
        foreach (var set in _byFile.Values)
            if (set.Fonts != null)
                foreach (var f in set.Fonts) Unload(f);
        _byFile.Clear();
        _byFace.Clear();
    }
}
