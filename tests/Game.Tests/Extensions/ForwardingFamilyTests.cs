/*
 * Checks that the scene object shortcuts also work through a component, which stands for its own
 * object, and through a collision record, which stands for the object that was hit. Each test
 * starts a host, builds its objects and compares a shortcut's effect with the state of the scene
 * object behind it. The contact test runs physics until the nested recorder holds a 3D and a 2D
 * collision, then uses those records as receivers.
 */
namespace Game.Tests.Extensions;

public class ForwardingFamilyTests
{
    private sealed class Hits : MB
    {
        public Collision? Solid;
        public Collision2D? Flat;

        protected override void OnCollisionEnter(Collision collision) => Solid = collision;

        protected override void OnCollisionEnter2D(Collision2D collision) => Flat = collision;
    }

    [Fact]
    public void A_component_acts_on_its_own_object_with_the_scene_object_vocabulary()
    {
        TestWorld.Host();
        var body = TestWorld.Add<RigidBody>("crate");
        var child = new SceneObject("lid");
        child.Transform.SetParent(body.Transform, false);
        body.TpDy(2);
        body.TlsX(3);
        // The flags are position x, y, z, then rotation x, y, z, worth 2, 4, 8, 16, 32 and 64, so
        // this call gives 4 + 16 + 64 = 84.
        body.RbConstraints(false, true, false, true, false, true);

        Assert.Equal(new V3(0, 2, 0), body.SceneObject.Tp());
        Assert.Equal(3, body.SceneObject.Tls().x);
        Assert.Equal((RigidbodyConstraints)84, body.Constraints);
        Assert.Same(child, body.ChildGo("0"));
        Assert.Same(child.Transform, body.Child([0]));
        Assert.True(body.Enabled());
        body.Hide();
        Assert.False(body.Enabled());
    }

    [Fact]
    public void Enabled_is_false_for_an_absent_or_destroyed_receiver_and_the_others_still_forward()
    {
        var host = TestWorld.Host();
        var c = TestWorld.Add<Hits>("holder");
        EngineObject.Destroy(c);
        // The component counts as destroyed once this frame has run; its scene object lives on.
        host.StepFrames(1);
        Assert.False(c.Enabled());
        Assert.True(c.SceneObject.Enabled());
        // The casts pick the overload. An extension method is a static call, so the null reaches
        // it instead of throwing at the call.
        Assert.False(((Component?)null).Enabled());
        Assert.False(((Collision?)null).Enabled());
        Assert.False(((Collision2D?)null).Enabled());
        // Only Enabled tolerates a receiver that is not there; the rest is the caller's fault, as on an object.
        Assert.Throws<NullReferenceException>(() => ((Component)null!).Tp());
        c.TpX(4);
        Assert.Equal(4, c.SceneObject.Tp().x);
    }

    [Fact]
    public void A_contact_record_acts_on_the_other_object_of_the_contact()
    {
        var host = TestWorld.Host();
        var ground = new SceneObject("ground");
        // The box is 1 high and centred on -0.5, so its top lies at y 0 and the crate drops onto
        // it from 0.6.
        ground.AddComponent<BoxCollider>().Size = new V3(10, 1, 10);
        ground.TpY(-0.5f);
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>();
        var hits = crate.AddComponent<Hits>();
        crate.TpY(0.6f);

        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider2D>().Size = new V2(10, 1);
        floor.Tp(20, -0.5f, 0);
        var ball = new SceneObject("ball");
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<RigidBody2D>();
        ball.AddComponent<Hits>();
        ball.Tp(20, 0.6f, 0);
        host.RunUntil(() => hits.Solid is not null && ball.Gc<Hits>()!.Flat is not null, 100);

        var solid = hits.Solid!;
        var flat = ball.Gc<Hits>()!.Flat!;
        Assert.Equal((ground.Tp(), floor.Tp()), (solid.Tp(), flat.Tp()));
        Assert.True(solid.Tag("Untagged") == ground.Tag("Untagged") && flat.Enabled() && solid.Enabled());
        // Writing through a record changes the other object: ground goes from x 0 to 1, and floor
        // is hidden.
        solid.TpDx(1);
        flat.Hide();
        Assert.Equal(1, ground.Tp().x);
        Assert.False(floor.ActiveSelf);
        Assert.False(flat.Enabled());
        EngineObject.Destroy(ground);
        host.StepFrames(1);
        Assert.False(solid.Enabled());
    }
}
