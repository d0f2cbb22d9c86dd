/*
 * Checks how the sheet reader finds bordered frames in a texture, numbers them from 1 and hands
 * back the cells inside, with their size through a ref parameter. Sheet turns strings, top row
 * first, into a texture for the reader and into the expected list of colours, which starts at the
 * bottom row. A number that matches no frame has to give null and size zero, while a frame with
 * nothing inside gives an empty list and still uses up its number. The last two tests cover the
 * helpers for comparing colours and for addressing cells in a block.
 */
namespace Game.Tests.Levelgen;

public class TexGetLevelColorsTests
{
    // Two 7 × 6 frames on rows 1 … 6 at x = 1 and x = 9, one 5 × 5 frame on rows 8 … 12 at x = 1; grey between.
    private static readonly string[] ThreeFrames =
    [
        "oooooooooooooooo",
        "o#######o#######",
        "o#xxxxx#o#.....#",
        "o#x...x#o#..x..#",
        "o#x...x#o#.....#",
        "o#xxxxx#o#.....#",
        "o#######o#######",
        "oooooooooooooooo",
        "o#####oooooooooo",
        "o#x.x#oooooooooo",
        "o#.x.#oooooooooo",
        "o#x.x#oooooooooo",
        "o#####oooooooooo",
        "oooooooooooooooo",
    ];

    /// <summary>
    /// Frame number, then inner width and height: the outer size less one border pixel on each
    /// side, so 7 × 6 gives 5 × 4.
    /// </summary>
    public static TheoryData<int, int, int> Levels => new() { { 1, 5, 4 }, { 2, 5, 4 }, { 3, 3, 3 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Frames_are_read_in_reading_order_with_their_inner_size(int level, int w, int h)
    {
        // A size no frame can have, so the check passes only if the call writes it.
        var size = new V2I(-1, -1);
        var colors = A.TexGetLevelColors(Sheet.Texture(ThreeFrames), Sheet.Border, level, ref size);
        Assert.Equal(new V2I(w, h), size);
        Assert.NotNull(colors);
        Assert.Equal(w * h, colors.Count);
    }

    [Fact]
    public void The_inside_comes_back_in_pixel_order()
    {
        var size = V2I.O;
        var tex = Sheet.Texture(ThreeFrames);
        Assert.Equal(Sheet.Block("xxxxx", "x...x", "x...x", "xxxxx"), A.TexGetLevelColors(tex, Sheet.Border, 1, ref size));
        // Of the three frames only this one differs when turned upside down, so it is the one that
        // proves the row order.
        Assert.Equal(Sheet.Block(".....", "..x..", ".....", "....."), A.TexGetLevelColors(tex, Sheet.Border, 2, ref size));
        Assert.Equal(Sheet.Block("x.x", ".x.", "x.x"), A.TexGetLevelColors(tex, Sheet.Border, 3, ref size));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_level_the_sheet_does_not_have_is_none_with_size_zero(int level)
    {
        // Starting from (9, 9) shows that a failed lookup clears the size instead of leaving the
        // caller's old value.
        var size = new V2I(9, 9);
        Assert.Null(A.TexGetLevelColors(Sheet.Texture(ThreeFrames), Sheet.Border, level, ref size));
        Assert.Equal(V2I.O, size);
    }

    [Fact]
    public void A_sheet_one_pixel_high_has_no_levels()
    {
        // The only row here is also the top row, which the scan leaves out.
        var size = new V2I(9, 9);
        Assert.Null(A.TexGetLevelColors(Sheet.Texture("o###o"), Sheet.Border, 1, ref size));
        Assert.Equal(V2I.O, size);
    }

    [Fact]
    public void The_top_row_is_a_margin_and_never_scanned()
    {
        var size = V2I.O;
        // Scanning starts at the second row, so the frame spans rows 1 to 3 around the single row
        // "...". Begun at row 0, it would have a border row inside.
        var colors = A.TexGetLevelColors(Sheet.Texture("#####", "#####", "#...#", "#####"), Sheet.Border, 1, ref size);
        Assert.Equal(new V2I(3, 1), size);
        Assert.Equal(Sheet.Block("..."), colors);
    }

    [Fact]
    public void Frames_touching_the_right_and_bottom_edges_are_read()
    {
        var size = V2I.O;
        // Frame 1 ends in the last column and frame 2 in the last row, so following a border must
        // stop at the sheet's edge. The lookup of a third frame then runs off the end and gives
        // null.
        var tex = Sheet.Texture("oooooooo", "ooooo###", "ooooo#x#", "ooooo###", "oooooooo", "o####ooo", "o#x.#ooo", "o####ooo");
        Assert.Equal(Sheet.Block("x"), A.TexGetLevelColors(tex, Sheet.Border, 1, ref size));
        Assert.Equal(new V2I(1, 1), size);
        Assert.Equal(Sheet.Block("x."), A.TexGetLevelColors(tex, Sheet.Border, 2, ref size));
        Assert.Equal(new V2I(2, 1), size);
        Assert.Null(A.TexGetLevelColors(tex, Sheet.Border, 3, ref size));
    }

    [Fact]
    public void A_frame_with_no_inside_is_counted_and_reads_as_an_empty_block()
    {
        // A stray border pixel, then a frame two pixels wide, then a real frame: numbering is unchanged.
        var tex = Sheet.Texture("ooooooooooo", "o#o##o####o", "ooo##o#xx#o", "oooooo####o");
        var size = new V2I(9, 9);
        // One pixel less two borders would be −1 each way; the size has to come out as zero, not
        // negative.
        var stray = A.TexGetLevelColors(tex, Sheet.Border, 1, ref size);
        Assert.NotNull(stray);
        Assert.Empty(stray);
        Assert.Equal(V2I.O, size);
        var thin = A.TexGetLevelColors(tex, Sheet.Border, 2, ref size);
        Assert.Empty(thin!);
        Assert.Equal(new V2I(0, 0), size);
        Assert.Equal(Sheet.Block("xx"), A.TexGetLevelColors(tex, Sheet.Border, 3, ref size));
        Assert.Equal(new V2I(2, 1), size);
        // The size still holds (2, 1) from the real frame, so the tiler gets an empty list with a
        // nonzero size and must not index into it.
        Assert.Empty(A.TexGetTiles(stray, size, Sheet.Empty, false));
    }

    [Fact]
    public void Colours_match_within_the_sheet_tolerance_only()
    {
        var c = new Col(0.2f, 0.4f, 0.6f, 1);
        // The tolerance lies between 5e-6, which passes, and 2e-5, which fails. Alpha is compared
        // too.
        Assert.True(A.TexColEq(c, new Col(0.2f + 5e-6f, 0.4f, 0.6f, 1)));
        Assert.False(A.TexColEq(c, new Col(0.2f + 2e-5f, 0.4f, 0.6f, 1)));
        Assert.False(A.TexColEq(c, new Col(0.2f, 0.4f, 0.6f, 0.99f)));
    }

    [Fact]
    public void Rect_size_and_index_follow_block_coordinates()
    {
        // Here y = 0 is the top row although the list starts at the bottom: (0, 0) maps to (3 − 1
        // − 0) · 4 + 0 = 8. The rect size counts equal cells to the right and downwards, so from
        // (1, 1) it is 3 empty cells across and 2 down.
        var block = Sheet.Block("xxx.", "x...", "x...");
        Assert.Equal(new V2I(3, 3), A.TexGetRectSize(0, 0, 4, 3, block));
        Assert.Equal(new V2I(3, 2), A.TexGetRectSize(1, 1, 4, 3, block));
        Assert.Equal(8, A.TexGetIdx(0, 0, 4, 3));
        Assert.Equal(3, A.TexGetIdx(3, 2, 4, 3));
    }
}
