/*
 * Draws level sheets in memory and passes them through TileMap and TileLevel to hold the size
 * limit from both sides. One cell too many in either direction must give an empty map and one
 * logged error, while a square of the full size must be read and built within a memory budget.
 */
namespace Game.Tests.TileGames;

/// <summary>A level sheet cannot take the machine: a level above the limit is refused with the limit, and the largest allowed builds small.</summary>
public class TileLevelLimitTests
{
    // One framed level of w x h cells below the sheet's margin row, every cell floor.
    private static Texture Sheet(int w, int h)
    {
        // Two extra columns hold the frame; three extra rows hold the frame and the margin. A 4 x
        // 4 level thus makes a 6 x 7 texture.
        var tex = new Texture(w + 2, h + 3, "big");
        var pixels = new Col[tex.Width * tex.Height];
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                // Pixel rows count from the bottom, but the sheet is laid out from the top, so the
                // row is turned round first.
                int top = tex.Height - 1 - y;
                bool frame = top >= 1 && (x == 0 || x == tex.Width - 1 || top == 1 || top == tex.Height - 1);
                pixels[y * tex.Width + x] = top == 0 ? TileLegend.Empty : frame ? TileLegend.Border : TileLegend.Floor;
            }
        tex.SetPixels(pixels);
        return tex;
    }

    [Theory]
    [InlineData(TileMap.MaxSide + 1, 4)]
    [InlineData(4, TileMap.MaxSide + 1)]
    public void A_level_above_the_limit_is_refused_naming_the_level_and_the_limit(int w, int h)
    {
        TestWorld.Host();
        var sheet = Sheet(w, h);
        string expected = $"Level 1 of the sheet 'big' is {w} x {h} cells, and a level may be at most {TileMap.MaxSide} x {TileMap.MaxSide} cells";

        Assert.Equal(expected, TileMap.FirstTooLarge(sheet));
        var map = TileMap.Read(sheet, 1);
        Assert.Equal((0, 0), (map.Width, map.Height));
        Assert.Equal(expected + "; it is left empty.", Assert.Single(Log.Recent(LogKind.Error)).Text);
    }

    [Fact]
    public void The_largest_level_allowed_is_read_and_built_in_under_50_MB()
    {
        TestWorld.Host();
        var sheet = Sheet(TileMap.MaxSide, TileMap.MaxSide);
        Assert.Null(TileMap.FirstTooLarge(sheet));

        // Both readings force a full collection, so only memory still held by the map and level
        // counts, not what reading threw away.
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var map = TileMap.Read(sheet, 1);
        var level = TileLevel.Build(map);
        long kept = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.Equal((TileMap.MaxSide, TileMap.MaxSide), (map.Width, map.Height));
        Assert.True(level.Root.Transform.ChildCount > 0);
        Assert.InRange(kept, 1, 50L * 1024 * 1024);
        // Without this the level could be collected before the second reading, and the figure
        // would be too small.
        GC.KeepAlive(level);
    }
}
