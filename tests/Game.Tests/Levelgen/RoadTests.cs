/*
 * Checks road generation: placing pieces from explicit directions with RoadDirs2Datas, and random
 * roads from RoadCreateDatas. A piece's direction decides where the next piece stands, not where
 * it stands itself. Random roads are compared with RoadLiteral, a plain recursive reference, and
 * tested for length, straight ends and cells used twice. Results depend on the shared Rnd state,
 * so a test seeds it before each road whose exact draws matter.
 */
using static Game.RoadDir;

namespace Game.Tests.Levelgen;

public class RoadTests
{
    /// <summary>
    /// The remainder comes after rounding, so a yaw of 359.9 becomes 360 and then 0.
    /// </summary>
    private static int Yaw(Q q) => M.RoundInt(q.eulerAngles.y) % 360;

    private static string Cells(List<RoadData> road) => string.Join(" ", road.Select(d => $"{d.pos.x},{d.pos.y},{d.pos.z}"));

    /// <summary>
    /// In the second row the L piece stands at 0,0,1, still facing 0, and sends the next one to
    /// -1,0,1 with yaw 270. Four rights lead back to 0,0,0, which is accepted because explicit
    /// lists are not checked for overlap. The last direction moves nothing, as no piece follows it.
    /// </summary>
    [Theory]
    [InlineData(new RoadDir[0], "", "")]
    [InlineData(new[] { F, F, F }, "0,0,0 0,0,1 0,0,2", "0 0 0")]
    [InlineData(new[] { F, L, F, F }, "0,0,0 0,0,1 -1,0,1 -2,0,1", "0 0 270 270")]
    [InlineData(new[] { F, R, L }, "0,0,0 0,0,1 1,0,1", "0 0 90")]
    [InlineData(new[] { FU, F }, "0,0,0 0,1,1", "0 0")]
    [InlineData(new[] { R, R, R, R, F }, "0,0,0 1,0,0 1,0,-1 0,0,-1 0,0,0", "0 90 180 270 0")]
    [InlineData(new[] { F, RD, LU, FD }, "0,0,0 0,0,1 1,-1,1 1,0,2", "0 0 90 0")]
    public void Explicit_directions_place_each_piece_by_the_one_before(RoadDir[] dirs, string cells, string yaws)
    {
        var road = A.RoadDirs2Datas([.. dirs]);
        Assert.Equal(dirs, road.Select(d => d.dir));
        Assert.Equal(cells, Cells(road));
        Assert.Equal(yaws, string.Join(" ", road.Select(d => Yaw(d.rot))));
    }

    private static (List<RoadData> Road, float[] After) Draw(int seed, Func<List<RoadData>> make)
    {
        Rnd.Seed(seed);
        var road = make();
        // The four values drawn afterwards show where the random sequence stands, so two
        // generators match here only if they used up the same draws.
        return (road, [Rnd.Val, Rnd.Val, Rnd.Val, Rnd.Val]);
    }

    [Fact]
    public void The_fast_search_builds_the_same_roads_with_the_same_draws_as_the_plain_recursion()
    {
        int[] ends = [0, 1, 2, 3, 5];
        for (int seed = 0; seed < 400; seed++)
        {
            // The multiplication comes first, so n runs from 5 to 304, short enough for the
            // recursive reference on a normal stack. With cycles of 4 and 5, all 20 pairs of staF
            // and endF occur.
            int n = 5 + seed * 7 % 300, staF = seed % 4, endF = ends[seed % ends.Length];
            var fast = Draw(seed, () => A.RoadCreateDatas(n, staF, endF));
            var slow = Draw(seed, () => RoadLiteral.Create(n, staF, endF));
            Assert.Equal(slow.Road.Count, fast.Road.Count);
            for (int i = 0; i < slow.Road.Count; i++)
            {
                Assert.Equal(slow.Road[i].dir, fast.Road[i].dir);
                Assert.Equal(slow.Road[i].pos, fast.Road[i].pos);
                Assert.Equal(slow.Road[i].rot, fast.Road[i].rot);
            }
            Assert.Equal(slow.After, fast.After);
        }
    }

    [Fact]
    public void A_road_of_a_million_pieces_is_complete_and_never_shares_a_cell()
    {
        Rnd.Seed(7);
        var road = A.RoadCreateDatas(1_000_000, 3, 2);
        Assert.Equal(1_000_000, road.Count);
        var cells = new HashSet<V3I>(road.Count);
        // Add returns false for a cell already in the set, which finds an overlap in one pass
        // instead of comparing pairs.
        foreach (var d in road) Assert.True(cells.Add(d.pos), $"two pieces at {d.pos}");
        // Each piece stands where the one before it leads.
        for (int i = 2; i < road.Count; i += 9973)
            Assert.Equal(road[i].pos, RoadLiteral.CurPos(road[i - 1].dir, road[i - 2].pos, road[i - 1].pos));
    }

    [Fact]
    public void Random_roads_start_straight_end_straight_and_never_share_a_cell()
    {
        Rnd.Seed(3);
        var road = A.RoadCreateDatas(10, 3, 2);
        Assert.Equal(10, road.Count);
        Assert.Equal("0,0,0 0,0,1 0,0,2 0,0,3 0,0,4", Cells(road[..5]));
        Assert.Equal(F, road[3].dir);
        Assert.All(road[^2..], d => Assert.Equal(F, d.dir));

        var five = A.RoadCreateDatas(5, 0, 0);
        Assert.Equal(5, five.Count);
        Assert.Equal((F, new V3I(0, 0, 0)), (five[0].dir, five[0].pos));
        Assert.Equal(new V3I(0, 0, 1), five[1].pos);

        // A closing run longer than the look-ahead once ran into the road now and then; the last middle piece looks as far.
        for (int seed = 0; seed < 600; seed++)
        {
            Rnd.Seed(seed);
            var r = A.RoadCreateDatas(40, 3, 3 + seed % 4);
            Assert.Equal(r.Count, r.Select(d => d.pos).Distinct().Count());
        }
    }

    [Theory]
    [InlineData(4, 3, 2, 5)]     // the straight runs are laid even when they alone are longer than asked
    [InlineData(10, -2, 0, 10)]  // a negative run counts as none, not as extra middle pieces
    [InlineData(10, 0, -3, 10)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-5, 2, 1, 3)]
    [InlineData(-5, -1, -1, 0)]
    [InlineData(int.MinValue, 0, 1, 1)]
    [InlineData(3, 0, int.MinValue, 3)]
    public void Odd_counts_give_the_runs_they_can_without_a_draw_or_a_crash(int n, int staF, int endF, int count)
    {
        Rnd.Seed(11);
        float before = Rnd.Val;
        Rnd.Seed(11);
        var road = A.RoadCreateDatas(n, staF, endF);
        Assert.Equal(count, road.Count);
        Assert.Equal(road.Count, road.Select(d => d.pos).Distinct().Count());
        if (n - Math.Max(staF, 0) - Math.Max(endF, 0) <= 0)
        {
            Assert.All(road, d => Assert.Equal(F, d.dir));
            Assert.Equal(before, Rnd.Val);
        }
    }
}
