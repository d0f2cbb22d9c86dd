namespace Games.TileGames;

/// <summary>The colours of the tile games' level sheets (assets/levels/README.md shows the same table).</summary>
public static class TileLegend
{
    public static readonly Col Border = Rgb(0, 0, 0);
    public static readonly Col Empty = Rgb(255, 255, 255);
    public static readonly Col Floor = Rgb(200, 200, 200);
    public static readonly Col Wall = Rgb(48, 80, 160);
    public static readonly Col Goal = Rgb(48, 192, 80);
    public static readonly Col Cube = Rgb(255, 208, 32);
    public static readonly Col Start = Rgb(255, 96, 32);

    /// <summary>The kind of a sheet colour; a colour outside the legend is floor, so a level never has holes by accident.</summary>
    public static TileKind Kind(Col c) =>
        A.TexColEq(c, Empty) ? TileKind.Empty
        : A.TexColEq(c, Wall) ? TileKind.Wall
        : A.TexColEq(c, Goal) ? TileKind.Goal
        : A.TexColEq(c, Cube) ? TileKind.Cube
        : A.TexColEq(c, Start) ? TileKind.Start
        : TileKind.Floor;

    // PNG channels are bytes: the same division the texture reader does, so the colours compare equal.
    private static Col Rgb(int r, int g, int b) => new(r * (1f / 255f), g * (1f / 255f), b * (1f / 255f), 255 * (1f / 255f));
}
