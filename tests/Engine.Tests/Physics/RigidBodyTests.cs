/*
 * Steps rigid bodies and compares positions and velocities with values worked out by hand,
 * covering gravity, frozen axes, MovePosition and memory use. Frames last exactly one fixed step,
 * so a frame count is also a physics step count. Most bodies have no collider, so several can
 * share the origin without pushing each other. The _host field gives each test a fresh world
 * before its body runs.
 */
namespace Engine.Tests;

public sealed class RigidBodyTests
{
    private const float Step = Time.FixedStep;
    private readonly HeadlessHost _host = HeadlessHost.Create();

    private static RigidBody Body(V3 at)
    {
        var o = new SceneObject("body");
        o.Transform.Position = at;
        return o.AddComponent<RigidBody>();
    }

    [Fact]
    public void Gravity_accelerates_dynamic_bodies_only_and_is_shared_with_the_toolkit()
    {
        Physics.Gravity = new V3(0, -10, 0);
        Assert.Equal(new V3(0, -10, 0), Hpm.Gravity);
        var falling = Body(V3.O);
        var floating = Body(V3.O);
        floating.UseGravity = false;
        var kinematic = Body(V3.O);
        kinematic.IsKinematic = true;
        // A kinematic body ignores its own velocity, so it has to stay at the origin despite this.
        kinematic.Velocity = new V3(5, 0, 0);

        _host.StepFrames(50, Step);

        Assert.Equal(-10, falling.Velocity.y, 3);
        // With 50 steps of 0.02 s: 10 · 0.0004 · 1275 = 5.1. Moving before updating the velocity
        // would give 4.9, so this pins the order inside a step.
        Assert.Equal(-5.1f, falling.Position.y, 3); // semi-implicit Euler: g·dt²·n(n+1)/2
        Assert.Equal(V3.O, floating.Position);
        Assert.Equal(V3.O, kinematic.Position);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, 1, 1, 1)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1, 0, 1)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, 0, 1, 0)]
    [InlineData(RigidbodyConstraints.FreezePosition, 0, 0, 0)]
    [InlineData(RigidbodyConstraints.FreezeRotation, 1, 1, 1)]
    [InlineData((RigidbodyConstraints)84, 1, 0, 1)]  // 4 + 16 + 64
    [InlineData(RigidbodyConstraints.FreezeAll, 0, 0, 0)]
    public void Frozen_axes_neither_move_nor_keep_a_velocity(RigidbodyConstraints frozen, float mx, float my, float mz)
    {
        var velocityBody = Body(V3.O);
        velocityBody.UseGravity = false;
        velocityBody.Constraints = frozen;
        // 50 units/s over one 0.02 s step is 1 unit, so the expected position is the 0 or 1 mask
        // itself.
        velocityBody.Velocity = new V3(50, 50, 50);
        var moved = Body(V3.O);
        // Kinematic, so the test also shows that constraints limit MovePosition on a body that
        // physics does not drive.
        moved.IsKinematic = true;
        moved.Constraints = frozen;

        moved.MovePosition(new V3(2, 2, 2));
        _host.StepFrames(1, Step);

        Assert.Equal(new V3(mx, my, mz), velocityBody.Position);
        Assert.Equal(new V3(mx, my, mz) * 50, velocityBody.Velocity);
        Assert.Equal(new V3(mx, my, mz) * 2, moved.Position);
    }

    [Fact]
    public void A_physics_move_waits_for_the_next_step_and_replaces_its_velocity_motion()
    {
        var body = Body(V3.O);
        body.UseGravity = false;
        body.Velocity = new V3(0, 0, 100);
        body.MovePosition(new V3(3, 0, 0));
        Assert.Equal(V3.O, body.Position);

        _host.StepFrames(1, Step);
        Assert.Equal(new V3(3, 0, 0), body.Position);
        _host.StepFrames(1, Step);
        // The velocity was kept during the move, and without a new target it applies again: 100 ·
        // 0.02 = 2 along z.
        Assert.Equal(new V3(3, 0, 2), body.Position);
    }

    [Fact]
    public void Steady_steps_allocate_nothing()
    {
        for (var i = 0; i < 200; i++)
        {
            var zone = new SceneObject("zone");
            // Lays out 10 rows of 20 zones, 2 units apart. Integer division picks the row: i = 47
            // gives x 14 and z 4.
            zone.Transform.Position = new V3(i % 20 * 2, 0, i / 20 * 2);
            zone.AddComponent<BoxCollider>().IsTrigger = true;
        }
        var bodies = new List<RigidBody>();
        for (var i = 0; i < 5; i++)
        {
            var b = Body(default);
            b.UseGravity = false;
            b.Velocity = new V3(0, 0, 4);
            b.SceneObject.AddComponent<SphereCollider>();
            b.SceneObject.AddComponent<Counter>();
            bodies.Add(b);
        }
        // Each lap runs the bodies across several rows of zones and out into empty space.
        void Laps(int n)
        {
            for (var lap = 0; lap < n; lap++)
            {
                // Returning the bodies to the same start makes the laps alike. At 4 units/s, 150
                // steps carry each one 12 units, from z -2 to 10.
                for (var i = 0; i < bodies.Count; i++)
                    bodies[i].Position = new V3(i * 3, 0, -2);
                for (var i = 0; i < 150; i++)
                    Physics.Step(Step);
            }
        }

        // Warm-up laps, so that one-time allocations such as growing buffers happen before the
        // measurement.
        Laps(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Laps(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that trigger events really fired; otherwise zero bytes could just mean that
        // nothing happened.
        Assert.True(bodies[0].GetComponent<Counter>()!.Events > 10);
    }

    private sealed class Counter : Script
    {
        public int Events;

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerExit(Collider other) => Events++;
    }
}
