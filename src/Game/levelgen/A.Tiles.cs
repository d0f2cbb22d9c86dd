using System.Runtime.InteropServices;

namespace Game;

public static partial class A
{
    // Offsets of a cell's neighbours in block coordinates (y down); corner k lies between N[2k] and N[2k + 2].
    private static readonly V2I[] TileNeighbours =
        [new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1)];

    /// <summary>The colour test of tile sheets: the squared differences of r, g, b and a sum to below 1e-10.</summary>
    public static bool TexColEq(Col a, Col b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>Index in pixel order (bottom row first) of block cell (x, y) (top row first) of a w × h block.</summary>
    public static int TexGetIdx(int x, int y, int w, int h) => x + (h - 1 - y) * w;

    /// <summary>
    /// The run of the colour of (x, y) to the right and downwards, each counting (x, y) and stopping at the
    /// edge of the w × h block.
    /// </summary>
    public static V2I TexGetRectSize(int x, int y, int w, int h, List<Col> colors) => RectSize(x, y, w, h, CollectionsMarshal.AsSpan(colors));

    /// <summary>
    /// The colours inside the frame of level number <paramref name="level"/> (1-based, frames in reading
    /// order from the second row of the sheet down; the first frame of a row decides the row's height), in
    /// pixel order; <paramref name="size"/> receives the inner width and height. No such level: null and
    /// (0, 0). A frame too small to have an inside gives an empty list, and still counts.
    /// </summary>
    public static List<Col>? TexGetLevelColors(Texture tex, Col borderCol, int level, ref V2I size)
    {
        ArgumentNullException.ThrowIfNull(tex);
        size = V2I.O;
        if (!FindLevel(tex, borderCol, level, out int x, out int y, out var frame))
            return null;
        return Inside(tex.Pixels, tex.Width, tex.Height, x, y, frame, ref size);
    }

    /// <summary>
    /// The inner size of level number <paramref name="level"/> as <see cref="TexGetLevelColors"/> finds it, without
    /// copying its colours out (a sheet's levels can be measured before one is read); null when there is no such level.
    /// </summary>
    public static V2I? TexGetLevelSize(Texture tex, Col borderCol, int level)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (!FindLevel(tex, borderCol, level, out _, out _, out var frame))
            return null;
        return new V2I(Math.Max(0, frame.x - 2), Math.Max(0, frame.y - 2));
    }

    // The top-left corner and the outer size of the frame of level number `level`.
    private static bool FindLevel(Texture tex, Col borderCol, int level, out int fx, out int fy, out V2I frame)
    {
        int w = tex.Width, h = tex.Height;
        // The texture's own pixels are scanned in place.
        var px = tex.Pixels;
        (fx, fy, frame) = (0, 0, V2I.O);
        if (h < 2 || level < 1)
            return false;
        int found = 0;
        for (int y = 1; y < h;)
        {
            int row = (h - 1 - y) * w, x = 0;
            while (x < w && !TexColEq(px[row + x], borderCol))
                x++;
            if (x == w)
            {
                y++;
                continue;
            }
            int rowHeight = -1;
            while (x < w)
            {
                if (!TexColEq(px[row + x], borderCol))
                {
                    x++;
                    continue;
                }
                var r = RectSize(x, y, w, h, px);
                if (++found == level)
                {
                    (fx, fy, frame) = (x, y, r);
                    return true;
                }
                if (rowHeight < 0)
                    rowHeight = r.y;
                x += r.x + 1;
            }
            y += rowHeight + 1;
        }
        return false;
    }

    /// <summary>
    /// The tiles of a block of size.x × size.y colours in pixel order (none for a null block): every cell that
    /// is filled (not <paramref name="emptyCol"/>) or gets a corner piece, in rows from the top, left to right.
    /// </summary>
    public static List<LevelTile> TexGetTiles(List<Col>? colors, V2I size, Col emptyCol, bool isCorner)
    {
        var tiles = new List<LevelTile>();
        if (colors is null)
            return tiles;
        var c = CollectionsMarshal.AsSpan(colors);
        int w = size.x, h = size.y;
        Span<bool> n = stackalloc bool[8];
        Span<bool> on = stackalloc bool[4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool body = Filled(c, x, y, w, h, emptyCol);
                for (int i = 0; i < 8; i++)
                    n[i] = Filled(c, x + TileNeighbours[i].x, y + TileNeighbours[i].y, w, h, emptyCol);
                bool any = body;
                for (int k = 0; k < 4; k++)
                {
                    bool s1 = n[2 * k], d = n[2 * k + 1], s2 = n[(2 * k + 2) % 8];
                    on[k] = (isCorner, body) switch
                    {
                        (false, true) => s1 || s2,
                        (false, false) => s1 && d && s2,
                        (true, true) => s1 || d || s2,
                        (true, false) => s1 && s2,
                    };
                    any |= on[k];
                }
                if (any)
                    tiles.Add(new LevelTile(new V2I(x, y), body, on[0], on[1], on[2], on[3]));
            }
        return tiles;
    }

    // Outside the block, or outside a list shorter than its size says, counts as empty.
    private static bool Filled(ReadOnlySpan<Col> c, int x, int y, int w, int h, Col emptyCol)
    {
        if (x < 0 || y < 0 || x >= w || y >= h)
            return false;
        int i = TexGetIdx(x, y, w, h);
        return i < c.Length && !TexColEq(c[i], emptyCol);
    }

    private static V2I RectSize(int x, int y, int w, int h, ReadOnlySpan<Col> c)
    {
        var col = c[TexGetIdx(x, y, w, h)];
        int rw = 1, rh = 1;
        while (x + rw < w && TexColEq(c[TexGetIdx(x + rw, y, w, h)], col))
            rw++;
        while (y + rh < h && TexColEq(c[TexGetIdx(x, y + rh, w, h)], col))
            rh++;
        return new V2I(rw, rh);
    }

    private static List<Col> Inside(ReadOnlySpan<Col> px, int w, int h, int x, int y, V2I frame, ref V2I size)
    {
        int iw = frame.x - 2, ih = frame.y - 2;
        if (iw < 1 || ih < 1)
        {
            // A stray border pixel, a separator line or a frame two pixels across: no inside to read.
            size = new V2I(Math.Max(0, iw), Math.Max(0, ih));
            return [];
        }
        size = new V2I(iw, ih);
        var list = new List<Col>(iw * ih);
        int bottom = h - y - frame.y + 1;
        for (int py = bottom; py < bottom + ih; py++)
            list.AddRange(px.Slice(py * w + x + 1, iw));
        return list;
    }
}
