namespace Game.Tests.Arena;

/// <summary>The floor cells a hole looks in: every prop that can stand under it, once, in the order of the list.</summary>
public class PropCellsTests
{
    [Theory]
    [InlineData(0f, 0f, 3f, new[] { 1, 3 })]          // the two at the middle, not the one 6 away
    [InlineData(-40f, 0f, 2f, new[] { 4 })]           // off the floor: in the edge cell, found from off the floor too
    [InlineData(0f, 0f, 100f, new[] { 0, 1, 3, 4 })]  // a square over everything: all there, in order, none twice
    public void A_square_finds_the_props_of_its_cells_in_list_order(float x, float z, float r, int[] expected)
    {
        V3[] at = [new(6, 0, 0), new(0.5f, 0, 0.5f), new(0, 0, 0), new(-0.5f, 0, -0.5f), new(-45, 0, 0)];
        float[] size = [1, 1, -1, 1, 1];                  // the third is not there
        var cells = new PropCells();
        cells.Build(at, size, new V2(30, 30));
        var found = new List<int>();
        cells.Near(new V3(x, 0, z), r, found);
        Assert.Equal(expected, found);
    }
}
