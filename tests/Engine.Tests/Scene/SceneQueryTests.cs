/*
 * Checks how components and objects are looked up in a small hierarchy, and how layers map between
 * numbers, names and masks. The lookup test builds one tree with an inactive branch and runs each
 * query against it, with and without inactive objects.
 */
namespace Engine.Tests;

public sealed class SceneQueryTests
{
    private interface ITagged;
    private sealed class A : Script, ITagged;
    private sealed class B : Script;

    [Fact]
    public void Lookups_skip_inactive_objects_unless_asked()
    {
        HeadlessHost.Create();
        var root = new SceneObject("root");
        var a1 = root.AddComponent<A>();
        var c1 = new SceneObject("c1", root.Transform);
        var a2 = c1.AddComponent<A>();
        var hidden = new SceneObject("hidden", root.Transform);
        var a3 = hidden.AddComponent<A>();
        var deep = new SceneObject("deep", c1.Transform);
        var a4 = deep.AddComponent<A>();
        hidden.SetActive(false);

        // Results come depth first, not in creation order: root, c1, deep under c1, then hidden.
        // So a4 precedes a3 although its object was made last.
        Assert.Equal([a1, a2, a4], root.GetComponentsInChildren<A>());
        Assert.Equal([a1, a2, a4, a3], root.GetComponentsInChildren<A>(includeInactive: true));
        Assert.Same(a2, c1.GetComponentInChildren<A>());
        // The object asked is skipped as well when it is inactive itself.
        Assert.Null(hidden.GetComponentInChildren<A>());
        Assert.Same(a3, hidden.GetComponentInChildren<A>(includeInactive: true));
        // The search upwards starts at the object itself, so a4 is found before a2 on its parent.
        Assert.Same(a4, deep.GetComponentInParent<A>());
        Assert.Null(deep.GetComponentInParent<B>());
        Assert.Same(a1, root.GetComponent<ITagged>());
        Assert.Null(root.GetComponentInChildren<B>());

        Assert.Same(hidden.Transform.Parent!.SceneObject, SceneObject.Find("root"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Equal(3, SceneObject.FindAll<A>().Count);
        Assert.Equal(4, SceneObject.FindAll<A>(includeInactive: true).Count);
        Assert.Same(a1, SceneObject.FindFirst<A>());
    }

    [Fact]
    public void Layers_are_numbered_and_named()
    {
        HeadlessHost.Create();
        var o = new SceneObject();
        o.Layer = 31;
        // Layers end at 31, the last bit of a 32-bit mask; a rejected value leaves the old one in
        // place.
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = 32);
        Assert.Equal(31, o.Layer);
        Layers.SetName(8, "Player");
        Assert.Equal(8, Layers.ToLayer("Player"));
        Assert.Equal("", Layers.NameOf(5));
        Assert.Equal("", Layers.NameOf(99));
        Assert.Equal(-1, Layers.ToLayer("Nope"));
        // Default is layer 0, so the mask is 256 + 1 = 257.
        Assert.Equal((1 << 8) | 1, Layers.Mask("Player", "Default"));
    }
}
