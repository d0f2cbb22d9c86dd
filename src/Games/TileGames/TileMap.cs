namespace Games.TileGames;

/// <summary>
/// One level of a tile game read from a sheet: the kind of every cell, and where cells lie in the world
/// (one unit per cell on the ground plane, centred on the origin, the picture's top row farthest along +z).
/// </summary>
public sealed class TileMap
{
    /// <summary>
    /// The widest and deepest level played, in cells. Every cell becomes up to five pieces of the level's models,
    /// so this bounds what building a level costs (about 30 MB at the most).
    /// </summary>
    public const int MaxSide = 100;

    private readonly TileKind[] _cells;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The level's colours as the sheet reader returned them (pixel order), for tiling.</summary>
    public List<Col> Colors { get; }

    public TileMap(List<Col> colors, V2I size)
    {
        Colors = colors;
        Width = size.x;
        Height = size.y;
        _cells = new TileKind[Math.Max(0, Width * Height)];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = A.TexGetIdx(x, y, Width, Height);
                _cells[y * Width + x] = i < colors.Count ? TileLegend.Kind(colors[i]) : TileKind.Empty;
            }
    }

    /// <summary>The number of levels on <paramref name="sheet"/>: frames are counted until one is missing.</summary>
    public static int CountLevels(Texture? sheet)
    {
        if (sheet is null) return 0;
        int n = 0;
        while (A.TexGetLevelSize(sheet, TileLegend.Border, n + 1) is not null) n++;
        return n;
    }

    /// <summary>
    /// Level <paramref name="level"/> of <paramref name="sheet"/>; past the last level the sheet starts over,
    /// below 1 reads as 1. An empty map when the sheet is missing or has no levels, or when the level is larger
    /// than <see cref="MaxSide"/> (logged, with the limit).
    /// </summary>
    public static TileMap Read(Texture? sheet, int level)
    {
        int count = CountLevels(sheet);
        if (count == 0) return new TileMap([], V2I.O);
        int n = (Math.Max(1, level) - 1) % count + 1;
        if (TooLarge(sheet!, n, A.TexGetLevelSize(sheet!, TileLegend.Border, n) ?? V2I.O) is { } why)
        {
            Log.Error(why + "; it is left empty.");
            return new TileMap([], V2I.O);
        }
        var size = V2I.O;
        var colors = A.TexGetLevelColors(sheet!, TileLegend.Border, n, ref size) ?? [];
        return new TileMap(colors, size);
    }

    /// <summary>Why some level of <paramref name="sheet"/> is too large to play, naming the first such level and the limit; null when none is.</summary>
    public static string? FirstTooLarge(Texture? sheet)
    {
        if (sheet is null) return null;
        for (int n = 1; A.TexGetLevelSize(sheet, TileLegend.Border, n) is { } size; n++)
            if (TooLarge(sheet, n, size) is { } why) return why;
        return null;
    }

    private static string? TooLarge(Texture sheet, int level, V2I size) =>
        size.x > MaxSide || size.y > MaxSide
            ? $"Level {level} of the sheet '{sheet.Name}' is {size.x} x {size.y} cells, and a level may be at most {MaxSide} x {MaxSide} cells"
            : null;

    public TileKind this[int x, int y] =>
        x < 0 || y < 0 || x >= Width || y >= Height ? TileKind.Empty : _cells[y * Width + x];

    /// <summary>The centre of cell (x, y) on the ground.</summary>
    public V3 Cell(int x, int y) => new(x + 0.5f - Width * 0.5f, 0, Height * 0.5f - y - 0.5f);

    /// <summary>The cell under a ground point.</summary>
    public V2I CellAt(V3 p) => new((int)MathF.Floor(p.x + Width * 0.5f), (int)MathF.Floor(Height * 0.5f - p.z));

    /// <summary>Whether the cell is ground a player may stand on (anything built but a wall).</summary>
    public bool IsOpen(int x, int y) => this[x, y] is TileKind.Floor or TileKind.Goal or TileKind.Cube or TileKind.Start;

    /// <summary>The centre of all cells of one kind (the start of the block, the goal area); the map's centre when none.</summary>
    public V3 Centre(TileKind kind)
    {
        var sum = V3.O;
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y] == kind)
                {
                    sum += Cell(x, y);
                    n++;
                }
        return n == 0 ? V3.O : sum * (1f / n);
    }

    /// <summary>The colours as a mask of one kind of cell against <see cref="TileLegend.Empty"/>, ready for tiling.</summary>
    public List<Col> Mask(Func<TileKind, bool> keep)
    {
        var mask = new List<Col>(Colors.Count);
        for (int i = 0; i < Colors.Count; i++) mask.Add(TileLegend.Empty);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (keep(this[x, y]))
                    mask[A.TexGetIdx(x, y, Width, Height)] = TileLegend.Wall;
        return mask;
    }

    public V2I Size => new(Width, Height);

    /// <summary>The corners (top-left and bottom-right cells) of the cells that are built; the whole frame when none is.</summary>
    public (V2I Min, V2I Max) Built()
    {
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y] != TileKind.Empty)
                {
                    x0 = Math.Min(x0, x);
                    y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x);
                    y1 = Math.Max(y1, y);
                }
        return x1 < 0 ? (V2I.O, new V2I(Math.Max(0, Width - 1), Math.Max(0, Height - 1))) : (new V2I(x0, y0), new V2I(x1, y1));
    }
}
