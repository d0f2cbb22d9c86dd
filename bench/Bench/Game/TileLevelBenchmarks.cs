using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// A 1024 × 1024 sheet full of framed 64 × 64 levels (15 rows of 15), read at its last level (the longest
/// scan) and turned into tiles: what a level load costs. The colours are allocated once, as one list.
/// </summary>
[MemoryDiagnoser]
public class TileLevelBenchmarks
{
    public const int SheetSize = 1024, Inner = 64, PerRow = 15;
    private static readonly Col Border = new(0, 0, 0, 1), Empty = new(1, 1, 1, 1), Wall = new(0.2f, 0.3f, 0.8f, 1);
    private Texture _sheet = null!;
    private List<Col> _colors = null!;
    private byte[] _png = null!;

    [GlobalSetup]
    public void Setup()
    {
        _sheet = MakeSheet();
        var size = V2I.O;
        _colors = A.TexGetLevelColors(_sheet, Border, PerRow * PerRow, ref size)!;
        var px = _sheet.Pixels.ToArray();
        _png = global::Engine.Tests.Rendering.PngBytes.Encode(SheetSize, SheetSize, (x, y) =>
        {
            var c = px[(SheetSize - 1 - y) * SheetSize + x];
            return ((byte)(c.r * 255 + 0.5f), (byte)(c.g * 255 + 0.5f), (byte)(c.b * 255 + 0.5f), 255);
        });
    }

    /// <summary>Decoding the sheet's PNG file into a texture (once per sheet, when a scene first asks for it).</summary>
    [Benchmark]
    public int DecodePng() => TextureFile.TryDecode(_png, "bench.png", out _)!.Width;

    /// <summary>Levels whose walls form a maze of rooms, so the tiles have every kind of corner.</summary>
    public static Texture MakeSheet()
    {
        var tex = new Texture(SheetSize, SheetSize, "bench sheet");
        var px = new Col[SheetSize * SheetSize];
        Array.Fill(px, new Col(0.5f, 0.5f, 0.5f, 1));
        int frame = Inner + 2, step = frame + 1;
        for (int fy = 0; fy < PerRow; fy++)
            for (int fx = 0; fx < PerRow; fx++)
            {
                int left = 1 + fx * step, top = 1 + fy * step;
                for (int y = 0; y < frame; y++)
                    for (int x = 0; x < frame; x++)
                    {
                        bool edge = x == 0 || y == 0 || x == frame - 1 || y == frame - 1;
                        bool wall = x % 8 == 1 || y % 8 == 1 && (x + y) % 5 != 0;
                        px[(SheetSize - 1 - (top + y)) * SheetSize + left + x] = edge ? Border : wall ? Wall : Empty;
                    }
            }
        tex.SetPixels(px);
        return tex;
    }

    [Benchmark]
    public int ReadLastLevel()
    {
        var size = V2I.O;
        return A.TexGetLevelColors(_sheet, Border, PerRow * PerRow, ref size)!.Count;
    }

    [Benchmark]
    public int Tiles() => A.TexGetTiles(_colors, new V2I(Inner, Inner), Empty, false).Count;

    [Benchmark]
    public int ReadAndTile()
    {
        var size = V2I.O;
        var colors = A.TexGetLevelColors(_sheet, Border, PerRow * PerRow, ref size);
        return A.TexGetTiles(colors, size, Empty, false).Count;
    }
}
