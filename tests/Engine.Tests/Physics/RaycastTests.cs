/*
 * Casts rays at small scenes of box and sphere colliders and checks which one is hit, where, and
 * at what distance. The Box helper places a collider in the engine's static world, and
 * Physics.Raycast searches that world. xUnit builds a new instance for each test, so the _host
 * field gives each one an empty world before its body runs.
 */
namespace Engine.Tests;

public sealed class RaycastTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    private static BoxCollider Box(string name, V3 at, int layer = 0, bool trigger = false, V3? size = null)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size ?? V3.I;
        c.IsTrigger = trigger;
        return c;
    }

    [Fact]
    public void The_first_hit_on_an_allowed_layer_wins_with_its_point_normal_and_object()
    {
        Box("far", new V3(0, 0, 30));
        Box("near", new V3(0, 0, 10), layer: 8);
        Box("behind", new V3(0, 0, -5));
        var ball = new SceneObject("ball");
        ball.Transform.Position = new V3(0, 0, 20);
        ball.AddComponent<SphereCollider>().Radius = 2;

        Assert.True(Physics.Raycast(V3.O, V3.f, out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new V3(0, 0, 9.5f), hit.Point);
        Assert.Equal(V3.b, hit.Normal);

        // Masking out bit 8 hides the near box, so the ball is next: centre at 20 less radius 2
        // gives 18.
        Assert.True(Physics.Raycast(V3.O, V3.f, out hit, layerMask: ~(1 << 8)));
        Assert.Equal("ball", hit.SceneObject.Name);
        Assert.Equal(18, hit.Distance, 4);

        // Starts between the ball and the far box and looks back. The ball spans z 18 to 22 and
        // lies in the way, but the mask admits layer 8 alone.
        Assert.True(Physics.Raycast(new V3(0, 0, 25), V3.b, out hit, 100, 1 << 8));
        Assert.Equal("near", hit.SceneObject.Name);
        Assert.Equal(V3.f, hit.Normal);
    }

    [Theory]
    [InlineData(0, 0, -1, 100)]   // pointing away
    [InlineData(0, 0, 1, 9.4f)]   // too short
    [InlineData(0, 1, 1, 100)]    // passes above
    [InlineData(0, 0, 0, 100)]    // no direction
    public void Rays_that_do_not_reach_a_collider_miss(float dx, float dy, float dz, float maxDistance)
    {
        Box("wall", new V3(0, 0, 10));
        // The wall's near face is at z 9.5, so a reach of 9.4 falls just short. A zero direction
        // gives false, not an exception.
        Assert.False(Physics.Raycast(V3.O, new V3(dx, dy, dz), out _, maxDistance));
    }

    [Fact]
    public void Triggers_count_unless_switched_off_and_a_ray_from_inside_passes_out()
    {
        Box("zone", new V3(0, 0, 5), trigger: true);
        Box("wall", new V3(0, 0, 10));

        Assert.True(Physics.Raycast(V3.O, V3.f, out var hit));
        Assert.Equal("zone", hit.SceneObject.Name);
        Physics.QueriesHitTriggers = false;
        Assert.True(Physics.Raycast(V3.O, V3.f, out hit));
        Assert.Equal("wall", hit.SceneObject.Name);
        // Has to be back on before the last cast: that one starts inside the zone and must skip it
        // for that reason, not because triggers are off.
        Physics.QueriesHitTriggers = true;

        Assert.True(Physics.Raycast(new V3(0, 0, 5), V3.f, out hit));
        Assert.Equal("wall", hit.SceneObject.Name);
    }

    [Fact]
    public void Long_rays_walk_the_grid_and_see_moved_and_huge_colliders()
    {
        var floor = Box("floor", new V3(0, -1, 0), size: new V3(1000, 1, 1000));
        var target = Box("target", new V3(0, 0, 50));
        _host.Step(Time.FixedStep);
        target.Transform.Position = new V3(300, 0, 300); // seen at once, no step needed

        // The direction is not of unit length, yet Distance is in world units: from 0.5 to the
        // target's corner at 299.5 is 299 on both axes, about 422.85 in all.
        Assert.True(Physics.Raycast(new V3(0.5f, 0, 0.5f), new V3(1, 0, 1), out var hit));
        Assert.Equal("target", hit.SceneObject.Name);
        Assert.Equal(MathF.Sqrt(2) * 299, hit.Distance, 2);

        // The floor's top is at -1 + 0.5 = -0.5, which is 10.5 below the start.
        Assert.True(Physics.Raycast(new V3(123, 10, -77), V3.d, out hit));
        Assert.Same(floor, hit.Collider);
        Assert.Equal(10.5f, hit.Distance, 4);
    }
}
