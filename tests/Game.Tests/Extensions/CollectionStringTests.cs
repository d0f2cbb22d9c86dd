/*
 * Covers the list, array and string extensions, mainly at their edges: indexes outside the range,
 * null or empty strings, and a list added to itself. Several tests send the same input through the
 * list and the array version, which must agree. Add is where they differ: a list grows in place
 * and is returned, while an array gives a new one.
 */
namespace Game.Tests.Extensions;

public class CollectionStringTests
{
    [Fact]
    public void Last_and_RepIdx_count_from_either_end()
    {
        List<int> l = [1, 2, 3];
        int[] a = [1, 2, 3];
        // With three items, RepIdx(-1) wraps to index 2 and RepIdx(3) to index 0.
        Assert.Equal((3, 2, 3, 1), (l.Last(), l.Last(1), l.RepIdx(-1), l.RepIdx(3)));
        Assert.Equal((3, 2, 3, 1), (a.Last(), a.Last(1), a.RepIdx(-1), a.RepIdx(3)));
    }

    [Fact]
    public void RmvSpc_drops_absent_and_empty_strings_but_keeps_blank_ones_as_empty()
    {
        List<string> l = ["", null!, " a b ", "   "];
        Assert.Equal(["ab", ""], l.RmvSpc());
        Assert.Equal(["ab", ""], l.ToArray().RmvSpc());
        // The blank string survives as an empty item, hence the trailing separator.
        Assert.Equal("ab|", l.RmvSpcStr("|"));
    }

    [Fact]
    public void List_Add_grows_the_first_list_and_doubles_a_list_added_to_itself()
    {
        List<int> a = [1, 2];
        Assert.Same(a, a.Add(new[] { 3 }));
        // Enumerating a list while it grows throws, so adding it to itself must not loop over the
        // live list. Here 3 items become 6, and Add2List makes them 12.
        Assert.Same(a, a.Add(a));
        Assert.Equal([1, 2, 3, 1, 2, 3], a);
        Assert.Same(a, A.Add2List(a, a));
        Assert.Equal(12, a.Count);
    }

    [Fact]
    public void Array_Add_leaves_both_arrays_untouched()
    {
        int[] a = [1, 2], b = [3];
        var c = a.Add(b);
        Assert.Equal([1, 2, 3], c);
        Assert.Equal([1, 2], a);
        Assert.Equal([3], b);
    }

    [Fact]
    public void Parse_skips_absent_and_empty_strings()
    {
        // Without the skip, int.Parse would throw on the empty string.
        Assert.Equal([1, 2], new List<string> { "1", "", "2" }.Parse(int.Parse));
        Assert.Equal([1, 2], new[] { "1", null!, "2" }.Parse(int.Parse));
    }

    [Fact]
    public void TypeCast_and_Cln_make_new_containers()
    {
        List<object?> l = ["a", null];
        Assert.Equal(["a", null], l.TypeCast<object?, string>());
        Assert.Equal([2, 4], new[] { 1, 2 }.TypeCast(x => x * 2));
        List<int> src = [1];
        var copy = src.Cln();
        copy.Add(2);
        Assert.Single(src);
    }

    /// <summary>
    /// Only the outermost matches change, so the inner x of "xaxx" stays.
    /// </summary>
    [Theory]
    [InlineData("xaxx", "x", "y", "yaxy")]
    [InlineData("xx", "x", "y", "yy")]
    [InlineData("abc", "x", "y", "abc")]
    public void RplStaEndWth_replaces_a_leading_and_a_trailing_match(string a, string o, string n, string expected) =>
        Assert.Equal(expected, a.RplStaEndWth(o, n));

    [Fact]
    public void Substrings_and_splits()
    {
        // The second argument of SubStrLast is the number of characters left off the end, whereas
        // that of SubStr is a length.
        Assert.Equal("bcd", "abcdef".SubStrLast(1, 2));
        Assert.Equal("cd", "abcdef".SubStr(2, 2));
        Assert.Equal("ef", "abcdef".SubStr(4));
        // The text starts with a separator, so the first part is empty.
        Assert.Equal(["", "0", "2", "1"], "a0b2c1".RgxSplit(@"\D+"));
        Assert.Equal(["a", "b", "c"], "a, b;c".RgxSplitWord());
        Assert.Equal("abc", " a b\tc ".RmvWhiteSpace());
        Assert.True("b".Contains(new[] { "a", "b" }));
        // The question is whether the whole string equals one of the items, not whether it
        // contains one.
        Assert.False("ab".Contains(new[] { "a", "b" }));
    }

    [Fact]
    public void IsDefault_of_references_vectors_and_colours()
    {
        Assert.True(((string?)null).IsDefault());
        Assert.True(V3.O.IsDefault());
        Assert.False(new V3(0, 0, 1).IsDefault());
        Assert.True(default(Col).IsDefault());
        Assert.False(new Col(0, 0, 0, 1).IsDefault());
        Assert.True(((object?)null).Null());
        Assert.True("x".NotNull());
    }
}
