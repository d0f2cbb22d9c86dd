/*
 * Checks 2D collision events and the contact data they carry, using a headless host advanced by
 * fixed steps. Shape makes a collider with a Log script, and Body then makes it movable; a shape
 * left without a body acts as fixed ground. Log keeps the order of events as strings and the
 * latest Collision2D, so tests read Last right after the step they care about.
 */
namespace Engine.Tests;

public sealed class Contact2DTests
{
    private const float Step = Time.FixedStep;
    private readonly HeadlessHost _host = HeadlessHost.Create();

    private sealed class Log : Script
    {
        public readonly List<string> Seen = [];
        public Collision2D? Last;

        protected override void OnCollisionEnter2D(Collision2D c) => Record("enter", c);

        protected override void OnCollisionStay2D(Collision2D c) => Record("stay", c);

        protected override void OnCollisionExit2D(Collision2D c) => Record("exit", c);

        /// <summary>
        /// The name comes from the collision's SceneObject, which is the other party: the log on
        /// "left" reads "enter right".
        /// </summary>
        private void Record(string what, Collision2D c)
        {
            Seen.Add(what + " " + c.SceneObject.Name);
            Last = c;
        }
    }

    /// <summary>
    /// For a circle, size.x is the diameter and size.y is ignored.
    /// </summary>
    private static SceneObject Shape(string name, V2 at, V2 size, bool circle)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new V3(at.x, at.y, 0);
        if (circle) o.AddComponent<CircleCollider2D>().Radius = size.x * 0.5f;
        else o.AddComponent<BoxCollider2D>().Size = size;
        o.AddComponent<Log>();
        return o;
    }

    private static RigidBody2D Body(SceneObject o, V2 velocity, float gravity = 0)
    {
        var b = o.AddComponent<RigidBody2D>();
        b.Velocity = velocity;
        b.GravityScale = gravity;
        return b;
    }

    private static List<string> Seen(SceneObject o) => o.GetComponent<Log>()!.Seen;

    [Fact]
    public void Two_circles_meeting_head_on_enter_push_apart_along_the_line_and_exit_once_they_part()
    {
        var left = Shape("left", new V2(-2, 0), V2.I, circle: true);
        var right = Shape("right", new V2(2, 0), V2.I, circle: true);
        var a = Body(left, new V2(4, 0));
        var b = Body(right, new V2(-4, 0));
        // Set on one collider only, yet the speeds expected below are those of a full bounce for
        // the pair.
        left.GetComponent<Collider2D>()!.Bounciness = 1;

        // Stops at the first recorded event, so Last still holds the enter with its speeds from
        // before the bounce.
        _host.RunUntil(() => Seen(left).Count > 0, 100, Step);
        Assert.Equal(["enter right"], Seen(left));
        Assert.Equal(["enter left"], Seen(right));
        var c = left.GetComponent<Log>()!.Last!;
        Assert.Same(right.GetComponent<Collider2D>(), c.Collider);
        Assert.Same(left.GetComponent<Collider2D>(), c.OtherCollider);
        Assert.Same(b, c.RigidBody);
        // The other body's velocity minus this one's: -4 - 4 = -8.
        Assert.Equal(-8, c.RelativeVelocity.x, 3);
        Assert.Equal(1, c.ContactCount);
        // The normal points from the other collider towards the one receiving the event, here from
        // right to left.
        Assert.Equal(new V2(-1, 0), c.GetContact(0).Normal);
        Assert.Equal(0, c.GetContact(0).Point.x, 1);
        // Equal masses with full bounce trade their speeds.
        Assert.Equal((-4, 4), (a.Velocity.x, b.Velocity.x));

        _host.StepFrames(30, Step);
        Assert.Equal("exit right", Seen(left)[^1]);
        Assert.Equal("exit left", Seen(right)[^1]);
        Assert.Equal(1, Seen(left).Count(s => s.StartsWith("exit", StringComparison.Ordinal)));
        Assert.True(left.Transform.Position.x < -1 && right.Transform.Position.x > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_resting_on_a_box_enters_once_stays_each_step_and_exits_when_lifted(bool circle)
    {
        // Centred at -0.5 with height 1, the ground has its top at y = 0, so a crate of half
        // height 0.5 comes to rest at y = 0.5.
        var ground = Shape("ground", new V2(0, -0.5f), new V2(10, 1), circle: false);
        var crate = Shape("crate", new V2(0.3f, 2), V2.I, circle);
        var body = Body(crate, V2.O, gravity: 1);

        _host.RunUntil(() => Seen(crate).Count > 0, 200, Step);
        _host.StepFrames(60, Step);
        Assert.Equal("enter ground", Seen(crate)[0]);
        // Anything but "stay" after the first entry, such as an exit and a new enter from jitter,
        // would fail here.
        Assert.All(Seen(crate).Skip(1), s => Assert.Equal("stay ground", s));
        Assert.Equal(Seen(crate).Count, Seen(ground).Count);
        Assert.Equal(0.5f, crate.Transform.Position.y, 1);
        Assert.Equal(0, body.Velocity.y, 2);
        var c = crate.GetComponent<Log>()!.Last!;
        // The ground was given no body, so the crate's collision reports none.
        Assert.Null(c.RigidBody);
        // A circle touches flat ground at one point, a box face at two.
        Assert.Equal(circle ? 1 : 2, c.ContactCount);
        var points = new List<ContactPoint2D>();
        Assert.Equal(c.ContactCount, c.GetContacts(points));
        Assert.All(points, p => Assert.Equal(0, p.Point.y, 1));
        Assert.Same(ground.Transform, c.Transform);
        Assert.Equal(V2.u, c.GetContact(0).Normal);

        crate.Transform.Position = new V3(0, 5, 0);
        // Speed and gravity are cleared along with the move, so the crate stays up and the contact
        // ends for good.
        body.Velocity = V2.O;
        body.GravityScale = 0;
        _host.StepFrames(2, Step);
        Assert.Equal("exit ground", Seen(crate)[^1]);
        Assert.Equal("exit crate", Seen(ground)[^1]);
    }

    [Fact]
    public void A_destroyed_object_ends_its_contact_with_one_exit_to_the_side_still_there()
    {
        var ground = Shape("ground", new V2(0, -0.5f), new V2(10, 1), circle: false);
        // Its lowest point is at y = 0, already on the ground's top, so contact begins within the
        // first steps.
        var ball = Shape("ball", new V2(0, 0.5f), V2.I, circle: true);
        Body(ball, V2.O, gravity: 1);
        _host.StepFrames(3, Step);
        Assert.Equal("enter ball", Seen(ground)[0]);

        EngineObject.Destroy(ball);
        _host.StepFrames(3, Step);
        Assert.Equal("exit ball", Seen(ground)[^1]);
        Assert.Equal(1, Seen(ground).Count(s => s.StartsWith("exit", StringComparison.Ordinal)));
        // The exit still names the destroyed ball, so a handler can tell what it lost.
        Assert.Equal(ball, ground.GetComponent<Log>()!.Last!.SceneObject);
    }

    [Fact]
    public void Shapes_without_a_body_never_touch_and_a_kinematic_body_pushes_without_being_pushed()
    {
        Shape("a", V2.O, V2.I, circle: false);
        // Overlaps the first shape by half its width, so only the lack of a body keeps the two
        // silent.
        var b = Shape("b", new V2(0.5f, 0), V2.I, circle: false);
        _host.StepFrames(3, Step);
        Assert.Empty(Seen(b));

        // Placed at y = 3, clear of the two overlapping shapes at y = 0.
        var pusher = Shape("pusher", new V2(-3, 3), V2.I, circle: false);
        var kin = Body(pusher, new V2(5, 0));
        kin.IsKinematic = true;
        var box = Shape("box", new V2(-1.5f, 3), V2.I, circle: false);
        Body(box, V2.O);
        _host.StepFrames(30, Step);
        Assert.Equal(5, kin.Velocity.x);
        // The centres of two unit boxes side by side are 1 apart; 0.9 allows for a little overlap
        // while pushing.
        Assert.True(box.Transform.Position.x > pusher.Transform.Position.x + 0.9f);
        Assert.Equal("enter pusher", Seen(box)[0]);
    }
}
