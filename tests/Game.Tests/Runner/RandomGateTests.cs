/*
 * Checks how a RandomGate spreads its children over candidate positions within one frame. The
 * children start at (-1, -1, -1), which no candidate equals, so a moved child can be told from one
 * left alone. The number moved is the smallest of nine, the child count and the candidate count.
 */
namespace Game.Tests.Runner;

public class RandomGateTests
{
    [Theory]
    [InlineData(9, 9, 9, 0)]     // every candidate used once
    [InlineData(12, 10, 9, 1)]   // children from index 9 on keep their places
    [InlineData(5, 9, 5, 4)]     // fewer children than nine
    [InlineData(9, 4, 4, 0)]     // candidates run out first
    public void The_first_nine_children_take_different_candidates(int children, int candidates, int moved, int left)
    {
        var host = TestWorld.Host();
        var group = TestWorld.Add<RandomGate>("Group");
        var start = new V3(-1, -1, -1);
        for (int i = 0; i < children; i++)
            new SceneObject("Child" + i).Transform.SetParent(group.tf, false);
        for (int i = 0; i < children; i++)
            group.tf.GetChild(i).LocalPosition = start;
        var all = Enumerable.Range(0, candidates).Select(i => new V3(i, 0, 0)).ToList();
        // The gate gets its own copy because it uses candidates up: with 12 children and 10
        // candidates one remains in RandPos, while all still lists ten.
        group.RandPos = [.. all];

        host.Step();

        var placed = Enumerable.Range(0, children).Select(i => group.tf.GetChild(i).LocalPosition).ToList();
        Assert.Equal(moved, placed.Count(p => p != start));
        Assert.All(placed.Take(moved), p => Assert.Contains(p, all));
        Assert.Equal(moved, placed.Take(moved).Distinct().Count());
        Assert.All(placed.Skip(moved), p => Assert.Equal(start, p));
        Assert.Equal(left, group.RandPos.Count);
    }
}
