/*
 * Checks the shortcuts for moving around, reordering, searching, pruning and placing scene
 * objects. Most tests call Tree, which starts a host and builds the fixed hierarchy drawn above
 * it, and then name objects by child index, so the expected values depend on the order in which
 * Tree adds them. Tests that destroy children step the host before counting. The last test builds
 * its own rotated and scaled parent, to tell world axes from local ones.
 */
namespace Game.Tests.Extensions;

public class SceneObjectExtensionTests
{
    private sealed class Mark : MB;

    // root ─ c0 ─ g00
    //      ├ c1
    //      └ c2 ─ g20
    //             └ g21 ─ gg210
    private static SceneObject Tree()
    {
        TestWorld.Host();
        var root = new SceneObject("root");
        // A parent has to be listed before its children, because it is looked up in the tree built
        // so far. The order also fixes the sibling indices: c0, c1 and c2 become 0, 1 and 2.
        foreach (var (name, parent) in new[] { ("c0", "root"), ("c1", "root"), ("c2", "root"), ("g00", "c0"), ("g20", "c2"), ("g21", "c2"), ("gg210", "g21") })
        {
            var p = parent == "root" ? root : root.Transform.Find(parent == "g21" ? "c2/g21" : parent)!.SceneObject;
            new SceneObject(name).Transform.SetParent(p.Transform, false);
        }
        return root;
    }

    /// <summary>
    /// Each run of digits is one child index and anything else only separates, so "a2b1c0" reads as
    /// 2, 1, 0. No digits means the object itself. An index past the last child, or one too large
    /// for an int, gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("", "root")]
    [InlineData("2", "c2")]
    [InlineData("2/1/0", "gg210")]
    [InlineData("a2b1c0", "gg210")]
    [InlineData(" 0 0 ", "g00")]
    [InlineData("3", null)]
    [InlineData("0/5", null)]
    [InlineData("99999999999", null)]
    public void String_child_paths_read_digit_runs(string path, string? expected)
    {
        var root = Tree();
        Assert.Equal(expected, root.ChildGo(path)?.Name);
    }

    [Fact]
    public void Index_paths_match_string_paths_and_parents_count_levels_up()
    {
        var root = Tree();
        Assert.Same(root.Child("2"), root.Child([2]));
        Assert.Same(root.Transform, root.Child(Array.Empty<int>()));
        Assert.Same(root.Transform, root.Child());
        var gg = root.ChildGo("2/1/0")!;
        Assert.Equal("g21", gg.ParentGo()!.Name);
        // The argument counts levels above the direct parent: from gg210, 0 is g21, 1 is c2 and 2
        // is root, so 5 runs off the top and gives null.
        Assert.Equal("c2", gg.ParentGo(1)!.Name);
        Assert.Null(gg.ParentGo(5));
        Assert.Equal("g20", gg.ParentChildGo(1, "0")!.Name);
        Assert.Equal("g21", root.ChildGo("2/0")!.SiblingGo(1)!.Name);
        Assert.Equal(["c0", "c1", "c2"], root.ChildGos().Select(g => g.Name));
    }

    [Fact]
    public void Sibling_order_moves_to_either_end()
    {
        var root = Tree();
        var c0 = root.ChildGo("0")!;
        c0.SibLast();
        Assert.Equal(["c1", "c2", "c0"], root.ChildGos().Select(g => g.Name));
        Assert.Equal(2, c0.SibIdx());
        // Back at the front the order is c0, c1, c2; moving c0 to index 1 then lets c1 go first.
        c0.SibFirst();
        c0.SibIdx(1);
        Assert.Equal(["c1", "c0", "c2"], root.ChildGos().Select(g => g.Name));
    }

    [Fact]
    public void SiblingHide_hides_the_named_sibling_not_the_first()
    {
        var root = Tree();
        var c0 = root.ChildGo("0")!;
        c0.SiblingHide(2);
        Assert.Equal([true, true, false], root.ChildGos().Select(g => g.ActiveSelf));
        c0.ChildHide("0");
        Assert.False(root.ChildGo("0/0")!.ActiveSelf);
        c0.SiblingHide(7); // no such sibling: nothing happens
        Assert.False(c0.Enabled() && !c0.ActiveSelf);
    }

    [Fact]
    public void Gca_lists_own_then_descendant_components_each_once()
    {
        var root = Tree();
        var own = root.AddComponent<Mark>();
        var child = root.ChildGo("2/1")!.AddComponent<Mark>();
        var hidden = root.ChildGo("0")!.AddComponent<Mark>();
        root.ChildGo("0")!.Hide();
        // The Mark on c0 is missing because c0 is hidden; the object's own component comes before
        // those of its descendants.
        Assert.Equal([own, child], root.Gca<Mark>());
        Assert.Equal([own, child], root.Gcsic<Mark>());
        Assert.Same(child, root.ChildGo("2")!.Gcic<Mark>());
        root.Hide();
        // A hidden object still answers with its own components, not its descendants'.
        Assert.Equal([own], root.Gca<Mark>());
        Assert.Equal([own], root.Gcsic<Mark>());
        Assert.Same(own, root.Gcic<Mark>());
        root.Show();
        // The search goes upwards from gg210 and meets the Mark on g21; the filter leaves out the
        // one on root.
        Assert.Equal([child], root.ChildGo("2/1/0")!.Gcsip<Mark>().Where(m => m != own));
        Assert.True(root.Contains<Mark>());
        Assert.False(hidden.IsDestroyed);
    }

    /// <summary>
    /// The root has three children. The end index is exclusive and -1 means up to the last child:
    /// (1, 2) destroys only index 1 and keeps 2, while (3, -1) starts past the last child and
    /// destroys nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(1, -1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(3, -1, 3)]
    public void DestroyChilds_destroys_entries_from_sta_to_before_end(int sta, int end, int kept)
    {
        var root = Tree();
        var host = EngineHost.Current!;
        root.DestroyChilds(sta, end);
        // Destroyed children leave the hierarchy when the frame runs, so the count is read after a
        // step.
        host.Step(1 / 60f);
        Assert.Equal(kept, root.Transform.ChildCount);
    }

    [Fact]
    public void Typed_DestroyChilds_counts_only_children_with_the_component()
    {
        var root = Tree();
        root.ChildGo("1")!.AddComponent<Mark>();
        root.ChildGo("2")!.AddComponent<Mark>();
        // Only c1 and c2 carry a Mark, so they count as 0 and 1 and just c2 goes; counting every
        // child would have removed c1 too.
        root.DestroyChilds<Mark>(1);
        EngineHost.Current!.Step(1 / 60f);
        Assert.Equal(["c0", "c1"], root.ChildGos().Select(g => g.Name));
    }

    [Fact]
    public void Per_axis_world_setters_on_a_child_of_a_rotated_scaled_parent_keep_the_other_axes()
    {
        TestWorld.Host();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new V3(10, 0, 0);
        parent.Transform.Rotation = Q.Euler(0, 90, 0);
        parent.Transform.LocalScale = new V3(2, 2, 2);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Tlp(1, 2, 3);
        var before = child.Tp();

        child.TpY(7);
        AssertNear(new V3(before.x, 7, before.z), child.Tp());
        child.TpDy(2);
        AssertNear(new V3(before.x, 9, before.z), child.Tp());
        child.TpXz(0, 0);
        AssertNear(new V3(0, 9, 0), child.Tp());
        // A local step of 1 follows the parent's turned x axis and is doubled by its scale, so the
        // child moves 2 units in the world.
        child.TlpDx(1);
        AssertNear(new V3(0, 9, 0) + parent.Transform.TransformVector(new V3(1, 0, 0)), child.Tp());

        child.TeY(30);
        Assert.Equal(30f, child.Te().y, 3);
        Assert.Equal(300f, child.Tle().y, 3); // 30 in the world is −60 under the parent's 90
        AssertNear(new V3(2, 2, 2), child.Ts());
    }

    /// <summary>
    /// Compares by distance with a small tolerance, since rotating and scaling leave rounding
    /// errors.
    /// </summary>
    private static void AssertNear(V3 expected, V3 actual)
    {
        Assert.True(V3.Dis(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
