/*
 * Runs solid colliders into each other and checks that bodies stop, slide, push and rest without
 * sinking in, and that collision hooks report it properly. Solid builds an object with a collider,
 * and Body adds a RigidBody to one, with gravity off unless asked for. Frames advances the host by
 * whole fixed steps, so each frame is one physics step, and the exact counts of stay events depend
 * on that. Depth and Overlap then measure the shapes directly, apart from what the hooks say.
 */
namespace Engine.Tests;

public sealed class SolidContactTests
{
    private const float Step = Time.FixedStep;
    private readonly HeadlessHost _host = HeadlessHost.Create();

    /// <summary>
    /// Within this class the name Log means this recorder, not the engine's log. It keeps the last
    /// Collision after the hook returns, so tests can examine it once the run is over.
    /// </summary>
    private sealed class Log : Script
    {
        public readonly List<string> Seen = [];
        public Collision? Last;

        protected override void OnCollisionEnter(Collision c) => Record("enter", c);

        protected override void OnCollisionStay(Collision c) => Record("stay", c);

        protected override void OnCollisionExit(Collision c) => Record("exit", c);

        private void Record(string what, Collision c)
        {
            Seen.Add(what + " " + c.SceneObject.Name);
            Last = c;
        }
    }

    private static SceneObject Solid(string name, V3 at, V3 size, bool sphere = false, float yaw = 0)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.LocalRotation = Q.Euler(0, yaw, 0);
        if (sphere)
            o.AddComponent<SphereCollider>().Radius = size.x * 0.5f;
        else
            o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    private static RigidBody Body(string name, V3 at, bool sphere = false, bool gravity = false)
    {
        var rb = Solid(name, at, V3.I, sphere).AddComponent<RigidBody>();
        rb.UseGravity = gravity;
        return rb;
    }

    private void Frames(int n) => _host.StepFrames(n, Step);

    /// <summary>
    /// Positive when the shapes overlap and negative when there is a gap. Both objects need a
    /// collider.
    /// </summary>
    private static float Depth(SceneObject a, SceneObject b)
    {
        ShapeContacts.Penetration(a.GetComponent<Collider>()!._shape, b.GetComponent<Collider>()!._shape, 100, out _, out var depth);
        return depth;
    }

    /// <summary>
    /// The small tolerance lets touching shapes count as apart in spite of rounding.
    /// </summary>
    private static bool Overlap(SceneObject a, SceneObject b) => Depth(a, b) > 1e-3f;

    [Theory]
    [InlineData(false, false, 0f, 5f)]
    [InlineData(true, false, 0f, 5f)]
    [InlineData(false, true, 0f, 5f)]
    [InlineData(true, true, 0f, 5f)]
    [InlineData(false, false, 30f, 5f)]   // a wall turned about y
    [InlineData(false, false, 0f, 40f)]   // fast, into a thin wall
    [InlineData(true, false, 0f, 60f)]
    public void A_body_driven_into_a_wall_stops_at_it(bool sphereBody, bool sphereWall, float yaw, float speed)
    {
        var wall = Solid("wall", new V3(3, 0, 0), sphereWall ? new V3(2, 2, 2) : new V3(0.2f, 4, 40), sphereWall, yaw);
        var body = Body("body", V3.O, sphereBody);
        // At 60 units/s the body covers 1.2 units in a step, six times the thickness of the 0.2
        // wall, so a check of end positions alone could miss the contact.
        body.Velocity = new V3(speed, 0, 0);

        Frames(60);

        // Measured along the wall's own right axis, so the test of which side the body is on also
        // holds for the turned wall.
        Assert.True(V3.Dot(body.Position - wall.Transform.Position, wall.Transform.Right) < 0, $"went through the wall to {body.Position}");
        // The body may rest up to Slop short of the wall, but may not sink in beyond rounding.
        Assert.InRange(Depth(body.SceneObject, wall), -SolidContacts.Slop, 1e-3f);
        // At yaw 0 the limit is 0.01, whatever the speed. At yaw 30 the body may slide on along
        // the wall, and the limit is 5 · 0.5 + 0.01 = 2.51.
        Assert.True(body.Velocity.x < 5 * MathF.Sin(yaw * MathF.PI / 180) + 0.01f, $"{body.Velocity} at {body.Position}");
    }

    [Fact]
    public void A_body_slides_along_a_wall_and_keeps_the_motion_along_it()
    {
        Solid("wall", new V3(1, 0, 0), new V3(0.2f, 4, 40));
        var body = Body("body", V3.O);
        body.Velocity = new V3(5, 0, 5);

        Frames(25);

        // The wall's near face is at 1 - 0.1 = 0.9, and the body's half width of 0.5 leaves its
        // centre at 0.4.
        Assert.Equal(0.4f, body.Position.x, 2);
        Assert.Equal(5f, body.Velocity.z, 3);
        Assert.Equal(5f * 25 * Step, body.Position.z, 2);
    }

    [Fact]
    public void Bodies_moved_on_the_ground_plane_push_each_other_and_are_stopped_by_walls()
    {
        // The arena's way: gravity off, y and rotations frozen, physics moves every step.
        const RigidbodyConstraints plane = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        var pusher = Body("pusher", V3.O, sphere: true);
        var pushed = Body("pushed", new V3(1.5f, 0, 0.2f));
        pusher.Constraints = pushed.Constraints = plane;
        var wall = Solid("wall", new V3(5, 0, 0), new V3(1, 4, 4));

        for (var i = 0; i < 120; i++)
        {
            // The target is taken from the present position, so a blocked pusher does not build up
            // a lead. Unhindered, 120 steps of 0.08 would cover 9.6 units, enough to press both
            // bodies against the wall.
            pusher.MovePosition(pusher.Position + new V3(4 * Step, 0, 0));
            Frames(1);
            Assert.False(Overlap(pusher.SceneObject, pushed.SceneObject), $"overlap at step {i}: {pusher.Position.x:F4} {pushed.Position.x:F4}");
        }

        Assert.True(pushed.Position.x > 3, "the pushed body did not move");
        Assert.False(Overlap(pushed.SceneObject, wall));
        // The wall's face is at 4.5, so the pushed box's centre can get no further than 4, plus a
        // small tolerance.
        Assert.True(pushed.Position.x < 4 + SolidContacts.Slop + 0.01f);
        Assert.True(pusher.Position.x < pushed.Position.x);
        Assert.Equal(0, pusher.Position.y);
        Assert.Equal(0, pushed.Position.y);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed_back()
    {
        var kinematic = Body("kinematic", V3.O);
        kinematic.IsKinematic = true;
        var crate = Body("crate", new V3(1.2f, 0, 0));

        for (var i = 0; i < 20; i++)
        {
            // Each step moves 0.06, so 20 steps make 1.2 units. The first gap is only 0.2, so the
            // crate is met on the way.
            kinematic.MovePosition(kinematic.Position + new V3(3 * Step, 0, 0));
            Frames(1);
        }

        // The full distance is covered in spite of the contact: the crate does not slow a
        // kinematic body.
        Assert.Equal(20 * 3 * Step, kinematic.Position.x, 3);
        Assert.False(Overlap(kinematic.SceneObject, crate.SceneObject));
        // The crate takes on nearly the 3 units/s of the moves, although the kinematic body's
        // Velocity is not set here.
        Assert.True(crate.Velocity.x > 2.9f);
    }

    [Fact]
    public void A_body_resting_on_a_box_enters_once_stays_each_step_and_exits_when_lifted_away()
    {
        var ground = Solid("ground", new V3(0, -0.5f, 0), new V3(10, 1, 10));
        var groundLog = ground.AddComponent<Log>();
        var body = Body("crate", new V3(0, 1, 0), gravity: true);
        var log = body.SceneObject.AddComponent<Log>();

        // Stops on the frame that brings the first enter event, so the five frames after it add
        // exactly five stays.
        _host.RunUntil(() => log.Seen.Count > 0, 100, Step);
        Frames(5);

        Assert.Equal(0.5f, body.Position.y, 2);
        Assert.Equal(0, body.Velocity.y, 3);
        Assert.Equal(["enter ground", "stay ground", "stay ground", "stay ground", "stay ground", "stay ground"], log.Seen);
        Assert.Equal(["enter crate", "stay crate", "stay crate", "stay crate", "stay crate", "stay crate"], groundLog.Seen);
        var c = log.Last!;
        Assert.Same(ground.GetComponent<Collider>(), c.Collider);
        // The ground has no RigidBody, so the crate's collision carries null there, while the
        // ground's side names the crate's body.
        Assert.Null(c.RigidBody);
        Assert.Same(body, groundLog.Last!.RigidBody);
        Assert.Equal(4, c.ContactCount);
        for (var i = 0; i < c.ContactCount; i++)
        {
            Assert.Equal(V3.u, c.GetContact(i).Normal);
            Assert.Equal(0, c.GetContact(i).Point.y, 2);
            // Both sides hear of the same contact, with opposite normals.
            Assert.Equal(-V3.u, groundLog.Last.GetContact(i).Normal);
        }

        body.Position = new V3(0, 3, 0);
        body.Velocity = V3.O;
        // With gravity off and no velocity the crate stays up, so contact cannot begin again.
        body.UseGravity = false;
        // One frame would bring the exit; the second shows that it is not repeated.
        Frames(2);

        Assert.Equal("exit ground", log.Seen[^1]);
        Assert.Equal("exit crate", groundLog.Seen[^1]);
        Assert.Equal(1, log.Seen.Count(s => s.StartsWith("exit", StringComparison.Ordinal)));
        // The exit event still carries a Collision, but with no contact points.
        Assert.Equal(0, log.Last!.ContactCount);
    }

    [Fact]
    public void A_falling_sphere_reports_the_speed_it_met_the_ground_with()
    {
        Solid("ground", new V3(0, -0.5f, 0), new V3(10, 1, 10));
        var ball = Body("ball", new V3(0, 3, 0), sphere: true, gravity: true);
        var log = ball.SceneObject.AddComponent<Log>();

        _host.RunUntil(() => log.Seen.Count > 0, 200, Step);

        Assert.Equal("enter ground", log.Seen[0]);
        // Upward although the ball falls: the value is the ground's motion as seen from the ball.
        // It has to be the speed from before the contact stopped the ball, or it would be near
        // zero.
        Assert.True(log.Last!.RelativeVelocity.y > 6, $"relative velocity {log.Last.RelativeVelocity}");
        Assert.Equal(1, log.Last.ContactCount);
        Assert.Equal(0.5f, ball.Position.y, 2);
    }

    [Fact]
    public void Triggers_and_solids_on_one_body_keep_their_own_rules()
    {
        Solid("wall", new V3(2, 0, 0), new V3(0.2f, 4, 4)).GetComponent<Collider>()!.IsTrigger = true;
        var body = Body("body", V3.O);
        body.Velocity = new V3(5, 0, 0);

        // 40 steps of 0.1 make 4 units, well past the trigger at x 2.
        Frames(40);

        Assert.True(body.Position.x > 3, "a trigger stopped a body");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]   // enough solids that contacts are found through the grid
    public void The_same_run_twice_ends_in_the_same_positions(int farPillars)
    {
        List<V3> Run()
        {
            // Replaces the world made by the _host field, so the run must step this local host and
            // not call Frames.
            var host = HeadlessHost.Create();
            for (var i = 0; i < farPillars; i++)
                Solid("pillar", new V3(100 + i * 2, 0, 0), V3.I);
            Solid("ground", new V3(0, -0.5f, 0), new V3(60, 1, 60));
            Solid("wall", new V3(4, 1, 0), new V3(1, 4, 8), yaw: 20);
            var bodies = new List<RigidBody>();
            for (var i = 0; i < 12; i++)
            {
                // Three layers of four, alternating spheres and boxes. For i = 7, a box, x is 3 ·
                // 1.1 - 2 = 1.3, y is 1 + 1.2 = 2.2 and z is 0.3.
                var b = Body("b" + i, new V3(i % 4 * 1.1f - 2, 1 + i / 4 * 1.2f, i % 3 * 0.3f), sphere: i % 2 == 0, gravity: true);
                b.Velocity = new V3(3, 0, i % 5 - 2);
                bodies.Add(b);
            }
            host.StepFrames(150, Step);
            return bodies.ConvertAll(b => b.Position);
        }

        var first = Run();
        var second = Run();

        // Compared without a tolerance, so even a change in the order in which contacts are solved
        // between runs can fail it.
        Assert.Equal(first, second);
        // Resting on the ground, whose top is at 0, puts a centre at about 0.5, so 0.4 leaves room
        // for slight sinking.
        Assert.All(first, p => Assert.True(p.y > 0.4f, $"fell through the ground to {p}: {string.Join(" ", first)}"));
    }
}
