using Raylib_cs;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again only when <see cref="Texture.Version"/>
/// changes (in place while the size is unchanged). Rows go up in the engine's order, bottom row first, so
/// texture coordinate v = 0 is the bottom as the engine's meshes expect; 2D drawing flips the source instead.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _doomed = [];
    private byte[] _bytes = [];
    private int _frame;

    public int Uploads { get; private set; }

    /// <summary>raylib's 1×1 white texture: what an untextured material samples.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The sprite's texture on the GPU; white without a sprite.</summary>
    public Texture2D Get(Sprite? sprite) => Get(sprite.IsAlive() ? sprite.Texture : null);

    public Texture2D Get(Texture? texture)
    {
        if (!texture.IsAlive()) return White;
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Version = texture.Version, Gpu = Create(texture) };
            _entries.Add(texture, e);
        }
        else if (e.Version != texture.Version)
        {
            e.Version = texture.Version;
            if (e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height)
            {
                fixed (byte* p = Bytes(texture)) Raylib.UpdateTexture(e.Gpu, p);
                Apply(e.Gpu, texture);
            }
            else
            {
                Raylib.UnloadTexture(e.Gpu);
                e.Gpu = Create(texture);
            }
            Uploads++;
        }
        e.LastUsed = _frame;
        return e.Gpu;
    }

    public void Sweep()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (t, e) in _entries)
            if (t.IsDestroyed || _frame - e.LastUsed > 600) _doomed.Add(t);
        foreach (var t in _doomed)
        {
            Raylib.UnloadTexture(_entries[t].Gpu);
            _entries.Remove(t);
        }
        _doomed.Clear();
    }

    private Texture2D Create(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* p = Bytes(texture))
        {
            uint id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Apply(gpu, texture);
        Uploads++;
        return gpu;
    }

    private static void Apply(Texture2D gpu, Texture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.Filter == Engine.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Wrap == Engine.TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
    }

    private byte[] Bytes(Texture texture)
    {
        var px = texture.Pixels;
        int n = px.Length * 4;
        if (_bytes.Length < n) _bytes = new byte[n];
        for (int i = 0; i < px.Length; i++)
        {
            var c = Quads.ToColor(px[i]);
            _bytes[i * 4] = c.R;
            _bytes[i * 4 + 1] = c.G;
            _bytes[i * 4 + 2] = c.B;
            _bytes[i * 4 + 3] = c.A;
        }
        return _bytes;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }
}
