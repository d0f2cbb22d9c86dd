/*
 * Checks the random helpers: numbers, points, rotations, indices, list picks, enum values and
 * colours. Each test seeds the generator first, so its draws are the same on every run and a
 * failure can be repeated. As the draws themselves are not known in advance, the tests assert
 * ranges, lengths or the set of values seen over many draws. Adding a draw to a test shifts the
 * values that come after it.
 */
namespace Toolkit.Tests;

// The generator is shared by the whole process; every test that draws lives in this one class so none races another.
public class RndTests
{
    private enum Three { A, B, C }

    [Fact]
    public void Seeding_repeats_the_sequence()
    {
        Rnd.Seed(42);
        // ToList takes the draws now. Left lazy, the query would draw afresh when compared and no
        // longer hold the first sequence.
        var first = Enumerable.Range(0, 20).Select(_ => Rnd.Val).ToList();
        Rnd.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Rnd.Val));
        Rnd.Seed(43);
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => Rnd.Val));
    }

    [Fact]
    public void Integer_ranges_exclude_or_include_the_upper_end()
    {
        Rnd.Seed(1);
        // With 2000 draws over so few values, a reachable one is all but certain to turn up, so
        // the set shows exactly which ends are included.
        var excl = Enumerable.Range(0, 2000).Select(_ => Rnd.Rng(1, 3)).ToHashSet();
        var incl = Enumerable.Range(0, 2000).Select(_ => Rnd.RngIn(1, 3)).ToHashSet();
        Assert.Equal([1, 2], excl.Order());
        Assert.Equal([1, 2, 3], incl.Order());
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 2000).Select(_ => Rnd.Val1I).ToHashSet().Order());
        Assert.Equal(5, Rnd.Rng(5, 5));
        // The width of this range does not fit an int, and in the next check adding 1 to the upper
        // end would overflow.
        Assert.InRange(Rnd.Rng(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
        Assert.Equal(int.MaxValue, Rnd.RngIn(int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void Float_draws_stay_in_range()
    {
        Rnd.Seed(2);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(Rnd.Val, 0, 1);
            Assert.InRange(Rnd.Val1, -1, 1);
            Assert.InRange(Rnd.Ang, 0, 360);
            Assert.InRange(Rnd.Rng(-2f, 5f), -2, 5);
            Assert.InRange(Rnd.InUnitSphere.magnitude, 0, 1.0001f);
            Assert.Equal(1, Rnd.OnUnitSphere.magnitude, 3);
            Assert.InRange(Rnd.InUnitCircle.magnitude, 0, 1.0001f);
            // The corners may come in either order on each axis, and an axis of zero width stays
            // at its value.
            var p = Rnd.Pos(V3.O, new V3(-2, 4, 0));
            Assert.InRange(p.x, -2, 0);
            Assert.InRange(p.y, 0, 4);
            Assert.Equal(0, p.z);
        }
    }

    [Fact]
    public void Random_rotations_are_unit_quaternions()
    {
        Rnd.Seed(3);
        for (int i = 0; i < 200; i++)
        {
            var q = Rnd.Rot;
            var u = Rnd.RotUniform;
            // The dot product of a quaternion with itself is its squared length, so 1 means unit
            // length.
            Assert.Equal(1, Q.Dot(q, q), 4);
            Assert.Equal(1, Q.Dot(u, u), 4);
        }
    }

    [Fact]
    public void Idx_avoids_the_given_index()
    {
        Rnd.Seed(4);
        for (int i = 0; i < 200; i++)
        {
            // With two entries and one barred, a single answer is left. An index of -1 bars the
            // last entry, leaving 0. With only one entry there is nothing else to pick, so the
            // barred index is returned.
            Assert.Equal(1, Rnd.Idx(2, 0));
            Assert.Equal(0, Rnd.Idx(2, -1));
            Assert.Equal(0, Rnd.Idx(1, 0));
            Assert.NotEqual(3, Rnd.Idx(5, 3));
        }
    }

    [Fact]
    public void List_draws_distinct_values_while_it_can()
    {
        Rnd.Seed(5);
        List<string> names = ["ann", "bob", "cid", "dan", "eve"];
        for (int i = 0; i < 50; i++) Assert.Equal(3, Rnd.List(names, 3).Distinct().Count());
        // Five names cannot fill seven places without repeats, but the requested length is still
        // met.
        var many = Rnd.List(names, 7);
        Assert.Equal(7, many.Count);
        Assert.All(many, n => Assert.Contains(n, names));
        Assert.Empty(Rnd.List(names, 0));
        Assert.Empty(Rnd.List(new List<string>(), 3));
    }

    [Fact]
    public void List_with_too_few_distinct_values_goes_on_with_repeats()
    {
        Rnd.Seed(6);
        // Four entries but only two distinct values: a draw of three must still finish, both values first.
        List<int> lis = [1, 1, 2, 1];
        var res = Rnd.List(lis, 3);
        Assert.Equal(3, res.Count);
        // The order of the first two is random, so they are sorted before the comparison.
        Assert.Equal([1, 2], res.Take(2).Order());
        Assert.Equal([7, 7, 7, 7], Rnd.List([7, 7, 7, 7], 4));
    }

    [Fact]
    public void Enum_and_colours()
    {
        Rnd.Seed(7);
        Assert.Equal([Three.A, Three.B, Three.C], Enumerable.Range(0, 300).Select(_ => Rnd.Enum<Three>()).ToHashSet().Order());
        for (int i = 0; i < 100; i++)
        {
            // The arguments are pairs of lowest and highest hue, saturation and value. Equal pairs
            // leave no choice, so the result must be cyan.
            var c = Rnd.ColHSV(0.5f, 0.5f, 1, 1, 1, 1);
            Approx.Eq(Col.cyan, c);
            var a = Rnd.ColHSV(0, 1, 0, 1, 0, 1, 0.2f, 0.4f);
            Assert.InRange(a.a, 0.2f, 0.4f);
            Assert.Equal(1, Rnd.Col.a);
        }
    }
}
