/*
 * Checks how a block of colours becomes level tiles, each with a position and five flags: the body
 * and four corners. A filled cell gives a tile with a body; an empty cell gives one only when a
 * corner of it has to be filled by its neighbours. The isCorner mode also joins cells that touch
 * only diagonally, so several cases run in both modes or compare them.
 */
namespace Game.Tests.Levelgen;

public class TexGetTilesTests
{
    /// <summary>
    /// Positions count y downwards from the first string, although Sheet.Block lists the bottom row
    /// first.
    /// </summary>
    private static List<LevelTile> Tiles(bool isCorner, params string[] rows) =>
        A.TexGetTiles(Sheet.Block(rows), Sheet.Size(rows), Sheet.Empty, isCorner);

    /// <summary>
    /// Corner order with y pointing down: LF is towards (−1, +1), RF (+1, +1), RB (+1, −1) and LB
    /// (−1, −1).
    /// </summary>
    private static bool[] Flags(bool body, bool lf, bool rf, bool rb, bool lb) => [body, lf, rf, rb, lb];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_filled_cell_is_a_body_with_no_corners(bool isCorner)
    {
        var tile = Assert.Single(Tiles(isCorner, "...", ".x.", "..."));
        Assert.Equal(new V2I(1, 1), tile.pos);
        Assert.Equal(Flags(true, false, false, false, false), tile.actives);
    }

    [Fact]
    public void Two_by_two_cells_round_off_only_their_open_outer_corners()
    {
        var tiles = Tiles(false, "xx", "xx");
        Assert.Equal(new[] { new V2I(0, 0), new V2I(1, 0), new V2I(0, 1), new V2I(1, 1) }, tiles.Select(t => t.pos));
        // Top-left: +y and +x are filled, so LF, RF and RB stay; LB has both sides open.
        Assert.Equal(Flags(true, true, true, true, false), tiles[0].actives);
        // Skip(1) leaves out the body flag. Each cell has one corner with both sides open, so
        // three of the four stay set.
        Assert.All(tiles, t => Assert.Equal(3, t.actives.Skip(1).Count(a => a)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_cell_wrapped_on_three_sides_of_a_corner_fills_that_corner(bool isCorner)
    {
        // The centre's (+1, 0), (+1, +1) and (0, +1) are filled: its RF corner.
        var centre = Tiles(isCorner, "...", "..x", ".xx").Single(t => t.pos == new V2I(1, 1));
        Assert.Equal(Flags(false, false, true, false, false), centre.actives);
    }

    [Fact]
    public void Without_the_diagonal_only_the_corner_mode_fills_the_corner()
    {
        // The centre's right and lower neighbours are filled but the cell between them is not.
        // Plain mode then sets no flag for the centre, and a tile without flags is left out of the
        // list altogether.
        string[] rows = ["...", "..x", ".x."];
        Assert.DoesNotContain(Tiles(false, rows), t => t.pos == new V2I(1, 1));
        var centre = Tiles(true, rows).Single(t => t.pos == new V2I(1, 1));
        Assert.Equal(Flags(false, false, true, false, false), centre.actives);
    }

    [Fact]
    public void Filled_cells_in_corner_mode_keep_a_corner_towards_a_diagonal_neighbour()
    {
        // The cells are (0, 0) and (1, 1), so the first keeps RF and the last LB, each facing the
        // other. Plain mode adds no tiles for the two empty cells.
        var tiles = Tiles(true, "x.", ".x");
        Assert.Equal(Flags(true, false, true, false, false), tiles[0].actives);
        Assert.Equal(Flags(true, false, false, false, true), tiles[^1].actives);
        Assert.DoesNotContain(Tiles(false, "x.", ".x"), t => !t.actives[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_all_empty_block_or_no_block_has_no_tiles(bool isCorner)
    {
        Assert.Empty(Tiles(isCorner, "...", "..."));
        // The level reader returns null for a missing level, so null has to be accepted here
        // whatever the size says.
        Assert.Empty(A.TexGetTiles(null, new V2I(3, 3), Sheet.Empty, isCorner));
    }

    [Fact]
    public void Tiles_come_in_rows_from_the_top_each_from_the_left()
    {
        var tiles = Tiles(false, "x..x", "....", ".x..");
        Assert.Equal(new[] { new V2I(0, 0), new V2I(3, 0), new V2I(1, 2) }, tiles.Select(t => t.pos));
    }

    [Fact]
    public void The_array_constructor_keeps_the_given_array()
    {
        // The tile holds the caller's array itself, so a later change to one shows in the other.
        bool[] flags = [true, false, false, false, false];
        Assert.Same(flags, new LevelTile(V2I.O, flags).actives);
        var built = new LevelTile(new V2I(2, 3), false, true, false, true, false);
        Assert.Equal(Flags(false, true, false, true, false), built.actives);
    }
}
