namespace Game.Tests.Levelgen;

/// <summary>Textures and blocks drawn as text, top row first: '#' border, '.' empty, 'x' filled, anything else grey.</summary>
internal static class Sheet
{
    public static readonly Col Border = new(0, 0, 0, 1), Empty = new(1, 1, 1, 1), Fill = new(1, 0, 0, 1), Other = new(0.5f, 0.5f, 0.5f, 1);

    public static Texture Texture(params string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        var tex = new Texture(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                tex.SetPixel(x, h - 1 - y, Of(rows[y][x]));
        return tex;
    }

    /// <summary>The block's colours in pixel order (bottom row first), as the level reader returns them.</summary>
    public static List<Col> Block(params string[] rows)
    {
        var list = new List<Col>();
        for (int y = rows.Length - 1; y >= 0; y--)
            foreach (char c in rows[y])
                list.Add(Of(c));
        return list;
    }

    public static V2I Size(params string[] rows) => new(rows[0].Length, rows.Length);

    private static Col Of(char c) => c switch { '#' => Border, '.' => Empty, 'x' => Fill, _ => Other };
}
