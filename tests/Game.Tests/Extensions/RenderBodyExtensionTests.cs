/*
 * Checks the shortcuts for rigid bodies, renderer materials and UI colours by calling them on
 * small objects and reading the result back from the component or material underneath. Every test
 * starts its own host first, because the objects are built in that world. Several cases cover an
 * object that lacks the component asked for, where the shortcut has to answer with null, a default
 * or the caller's fallback.
 */
namespace Game.Tests.Extensions;

public class RenderBodyExtensionTests
{
    private sealed class Body : MB;

    [Fact]
    public void Rb_is_none_until_a_body_is_added_then_cached()
    {
        TestWorld.Host();
        var b = TestWorld.Add<Body>();
        // A miss must not be remembered: the same property has to find the body that is added
        // next.
        Assert.Null(b.rb);
        var added = b.SceneObject.AddComponent<RigidBody>();
        Assert.Same(added, b.rb);
    }

    [Fact]
    public void Rigid_body_constraints_are_the_sum_of_the_flags()
    {
        TestWorld.Host();
        var go = new SceneObject("body");
        var rb = go.AddComponent<RigidBody>();
        go.RbConstraints(false, true, false, true, false, true);
        Assert.Equal(84, (int)rb.Constraints);
        go.RbFreezeAll();
        Assert.Equal(126, (int)rb.Constraints);
        // Each freeze call replaces the earlier flags instead of adding to them: 126 drops to 14
        // (2 + 4 + 8), then becomes 112 (16 + 32 + 64).
        go.RbFreezePos();
        Assert.Equal(14, (int)rb.Constraints);
        rb.FreezeRot();
        Assert.Equal(112, (int)rb.Constraints);
        go.RbNone();
        Assert.Equal(0, (int)rb.Constraints);
        // A velocity other than zero gives RbV0 something to clear.
        rb.Velocity = new V3(1, 2, 3);
        go.RbV0();
        go.RbNoG();
        Assert.Equal((V3.O, false), (rb.Velocity, rb.UseGravity));
        go.RbUseG();
        Assert.True(rb.UseGravity);
    }

    [Fact]
    public void UiCol_falls_back_to_the_given_colour()
    {
        TestWorld.Host();
        var go = new SceneObject("plain");
        Assert.Equal(default, go.UiCol());
        Assert.Equal(new Col(1, 0, 0, 1), go.UiCol(new Col(1, 0, 0, 1)));
        Assert.False(((SceneObject?)null).Enabled());
    }

    [Fact]
    public void Materials_are_own_copies_gathered_from_active_renderers()
    {
        TestWorld.Host();
        var shared = new Material("Standard", "Body");
        var root = new SceneObject("root");
        root.AddComponent<MeshRenderer>().SharedMaterial = shared;
        var child = new SceneObject("child", root.Transform);
        child.AddComponent<MeshRenderer>().SharedMaterials.AddRange([new Material(), new Material()]);
        var off = new SceneObject("off", root.Transform);
        off.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        off.Hide();

        root.RenMatCol(new Col(1, 0, 0, 1));
        Assert.Equal(new Col(1, 0, 0, 1), root.RenMatCol());
        // Colouring through the object must leave the shared material alone, since other renderers
        // may use it.
        Assert.NotEqual(new Col(1, 0, 0, 1), shared.Color);
        var all = root.MatLisTransparent();
        // One material from root and two from child make 3; the hidden object's material would
        // make it 4.
        Assert.Equal(3, all.Count);
        Assert.All(all, m => Assert.Equal(3000, m.RenderQueue));
        Assert.Equal(default, new SceneObject("bare").RenMatCol());
    }

    [Fact]
    public void UiCol_reads_the_first_visual_the_object_carries()
    {
        TestWorld.Host();
        var go = new SceneObject("label");
        go.AddComponent<UIText>().Color = new Col(0, 0, 1, 1);
        Assert.Equal(new Col(0, 0, 1, 1), go.UiCol());
        Assert.True(ExtensionSceneObject.Tag(go, "Untagged"));
    }
}
