/*
 * Tests the order in which draw items are sorted and when neighbours may share one draw. A
 * material's queue number is settled first, then items are sorted by queue, and DrawsWith compares
 * two neighbours in the sorted list. Renderer ids stand in for the items, so an expected order
 * reads as a list of ids.
 */
namespace Desktop.Tests;

public class DrawOrderTests
{
    /// <summary>
    /// A render queue of -1 leaves the choice to the alpha test: 2000 without it, 2450 with it. An
    /// explicit queue wins, as 3000 does in the last row although the alpha test is on.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 2000)]
    [InlineData(-1, true, 2450)]
    [InlineData(2450, false, 2450)]
    [InlineData(3000, true, 3000)]
    public void Effective_queue_follows_the_material(int renderQueue, bool alphaTest, int expected) =>
        Assert.Equal(expected, DrawOrder.EffectiveQueue(renderQueue, alphaTest));

    [Fact]
    public void Opaque_then_cutout_front_to_back_then_transparent_back_to_front()
    {
        DrawItem Item(int id, int queue, float depth) => new() { Renderer = id, Queue = queue, Depth = depth, Sequence = id };
        var items = new[]
        {
            Item(0, 3000, 5), Item(1, 2000, 9), Item(2, 3000, 20), Item(3, 2450, 1),
            Item(4, 2000, 2), Item(5, 3000, 12), Item(6, 2000, 2), Item(7, 2450, 0.5f),
        };
        DrawOrder.Sort(items);
        // Queue 2000 gives 4, 6, 1 by depths 2, 2, 9, the tie going to the lower sequence; 2450
        // gives 7, 3 by 0.5, 1; 3000 runs the other way, 2, 5, 0 by 20, 12, 5.
        Assert.Equal([4, 6, 1, 7, 3, 2, 5, 0], items.Select(i => i.Renderer));
    }

    [Fact]
    public void Opaque_items_group_by_draw_state_mesh_and_facing_and_transparent_ones_keep_their_depth_order()
    {
        DrawItem Item(int id, int queue, float depth, int batch, int mesh, bool mirrored = false) =>
            new() { Renderer = id, Queue = queue, Depth = depth, Sequence = id, Batch = batch, Mesh = mesh, Mirrored = mirrored };
        var items = new[]
        {
            Item(0, 2000, 1, 2, 1), Item(1, 2000, 9, 1, 1), Item(2, 2000, 3, 2, 1), Item(3, 2000, 2, 1, 2),
            Item(4, 2000, 0, 1, 1, mirrored: true), Item(5, 2000, 5, 1, 1),
            Item(6, 3000, 4, 1, 1), Item(7, 3000, 8, 2, 1), Item(8, 3000, 6, 1, 1),
        };
        DrawOrder.Sort(items);
        // Grouping outranks depth among opaque items: 4 is nearest at depth 0 but is mirrored, so
        // it follows 5 and 1. Transparent items stay at depths 8, 6, 4 even though this splits
        // batch 1 around item 7, because blending depends on the order.
        Assert.Equal([5, 1, 4, 3, 0, 2, 7, 8, 6], items.Select(i => i.Renderer));
    }

    [Theory]
    [InlineData(2000, 1, 1, false, true)]
    [InlineData(3000, 1, 1, false, true)]
    [InlineData(2450, 1, 1, false, false)]
    [InlineData(2000, 2, 1, false, false)]
    [InlineData(2000, 1, 2, false, false)]
    [InlineData(2000, 1, 1, true, false)]
    public void Neighbours_share_a_draw_only_when_queue_state_mesh_and_facing_agree(int queue, int batch, int mesh, bool mirrored, bool joins)
    {
        // The head takes the row's queue except for 2450, where it stays at 2000 so that the
        // queues differ. Depth and sequence differ in every row and must not stop a join.
        var head = new DrawItem { Queue = queue == 2450 ? 2000 : queue, Batch = 1, Mesh = 1 };
        var next = new DrawItem { Queue = queue, Batch = batch, Mesh = mesh, Mirrored = mirrored, Depth = 7, Sequence = 3 };
        Assert.Equal(joins, DrawOrder.DrawsWith(head, next));
    }
}
