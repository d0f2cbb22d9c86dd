/*
 * Runs the engine headless to check which trigger events reach which scripts, and in what order.
 * Tests build objects, mostly through Make, change the scene, advance it with Frames and then
 * compare the strings that the Contacts scripts recorded. Because whole lists are compared, a
 * duplicate, missing or misordered event fails a test as surely as a wrong name. The host in _host
 * must exist before objects are made, which the field initialiser ensures.
 */
namespace Engine.Tests;

public sealed class TriggerTests
{
    private const float Step = Time.FixedStep;
    private readonly HeadlessHost _host = HeadlessHost.Create();

    private sealed class Contacts : Script
    {
        public readonly List<string> Seen = [];
        /// <summary>
        /// Runs inside the enter callback, so a test can change the scene while the engine is still
        /// delivering events. Null means record only.
        /// </summary>
        public Action<Collider>? OnEnter;

        protected override void OnTriggerEnter(Collider other)
        {
            // Recorded before the hook runs, so the entry is kept even when the hook throws or
            // destroys the other object.
            Seen.Add("enter " + other.SceneObject.Name);
            OnEnter?.Invoke(other);
        }

        protected override void OnTriggerExit(Collider other) => Seen.Add("exit " + other.SceneObject.Name);
    }

    /// <summary>
    /// Leaves collider sizes at their defaults, a box with edge 1 or a sphere of radius 0.5, and
    /// the distances in the tests rely on that. The Contacts script sits on the same object as the
    /// collider, so its log tells what that object heard.
    /// </summary>
    private static (SceneObject o, Collider c, Contacts log) Make(string name, V3 at, bool trigger, bool body, bool sphere = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        Collider c = sphere ? o.AddComponent<SphereCollider>() : o.AddComponent<BoxCollider>();
        c.IsTrigger = trigger;
        if (body)
        {
            var rb = o.AddComponent<RigidBody>();
            // Without gravity, a body that is given no velocity does not fall out of the volume it
            // is meant to touch.
            rb.UseGravity = false;
        }
        return (o, c, o.AddComponent<Contacts>());
    }

    private void Frames(int n = 1) => _host.StepFrames(n, Step);

    [Theory]
    [InlineData(true, false, false, true, true)]   // trigger zone, runner with a body
    [InlineData(false, false, true, true, true)]   // solid object, trigger on the body
    [InlineData(true, true, true, true, true)]     // two trigger bodies: one event each, not two
    [InlineData(true, false, true, false, false)]  // no body on either side
    [InlineData(false, true, false, true, false)]  // no trigger on either side
    [InlineData(false, false, false, true, false)]
    [InlineData(true, true, false, false, true)]   // a trigger body touching a plain solid
    public void Events_need_a_trigger_and_a_body_and_reach_both_objects(bool aTrigger, bool aBody, bool bTrigger, bool bBody, bool expected)
    {
        var (_, _, aLog) = Make("a", V3.O, aTrigger, aBody);
        // At x = 5 the sphere starts well clear of the box, so the first frame records nothing.
        var (b, _, bLog) = Make("b", new V3(5, 0, 0), bTrigger, bBody, sphere: true);
        Frames();
        // The box ends at x = 0.5 and the sphere, radius 0.5 round 0.9, starts at 0.4, so they
        // overlap by 0.1.
        b.Transform.Position = new V3(0.9f, 0, 0);
        // Several frames of overlap must still yield a single enter.
        Frames(3);
        b.Transform.Position = new V3(5, 0, 0);
        Frames(2);

        Assert.Equal(expected ? ["enter b", "exit b"] : [], aLog.Seen);
        Assert.Equal(expected ? ["enter a", "exit a"] : [], bLog.Seen);
    }

    [Fact]
    public void A_moving_body_enters_and_leaves_each_volume_along_its_way_in_order()
    {
        // Runner and gates are 1 deep, so they overlap while their centres are less than 1 apart:
        // gate0 from z = 1 to 3, gate1 from 4 to 6, gate2 from 7 to 9. The gaps between these
        // spans let each exit come before the next enter.
        var (runner, _, log) = Make("runner", new V3(0, 0, -2), trigger: false, body: true);
        runner.GetComponent<RigidBody>()!.Velocity = new V3(0, 0, 10);
        for (var i = 0; i < 3; i++)
            Make($"gate{i}", new V3(0, 0, 2 + 3 * i), trigger: true, body: false);

        // Must carry the runner past z = 9, 11 units from its start, or the last exit would be
        // missing.
        Frames(60);

        Assert.Equal(["enter gate0", "exit gate0", "enter gate1", "exit gate1", "enter gate2", "exit gate2"], log.Seen);
    }

    public enum Gone { Deactivated, ColliderDisabled, Destroyed }

    [Theory]
    [InlineData(Gone.Deactivated)]
    [InlineData(Gone.ColliderDisabled)]
    [InlineData(Gone.Destroyed)]
    public void A_volume_that_goes_away_sends_the_exit_to_the_side_still_active(Gone how)
    {
        var (_, _, runnerLog) = Make("runner", V3.O, trigger: false, body: true);
        // Overlaps the runner from the first frame and nothing moves, so an exit can only come
        // from the coin's removal.
        var (coin, coinCollider, coinLog) = Make("coin", new V3(0.5f, 0, 0), trigger: true, body: false);
        // The empty coin log expected below depends on the runner being told first: its handler
        // removes the coin before the coin's own enter is delivered.
        runnerLog.OnEnter = other =>
        {
            // As the game does: the runner collects the coin from inside its own handler.
            if (how == Gone.Deactivated) other.SceneObject.SetActive(false);
            else if (how == Gone.ColliderDisabled) other.Enabled = false;
            else EngineObject.DestroyNow(other.SceneObject);
        };

        Frames(3);

        Assert.Equal(["enter coin", "exit coin"], runnerLog.Seen);
        // A coin gone from the scene hears nothing more, not even the rest of this step's events;
        // one that only lost its collider still hears the runner leave.
        Assert.Equal(how == Gone.ColliderDisabled ? ["enter runner", "exit runner"] : [], coinLog.Seen);

        // A destroyed coin cannot return, so only the other two cases go on to test re-entry.
        if (how == Gone.Destroyed)
            return;
        // Back again while still overlapping: a fresh enter.
        runnerLog.OnEnter = null;
        // The hook is cleared first; otherwise the new enter would remove the coin again and add a
        // second exit to the log.
        if (how == Gone.Deactivated) coin.SetActive(true);
        else coinCollider.Enabled = true;
        Frames(2);
        Assert.Equal(["enter coin", "exit coin", "enter coin"], runnerLog.Seen);
    }

    [Fact]
    public void Copies_of_a_template_are_volumes_of_their_own_and_the_template_is_none()
    {
        // Left at the origin, where a live volume would be crossed before either copy: the runner
        // starts at z = -3 and the copies stand at z = 2 and 6.
        var template = SceneObject.CreateTemplate("gate");
        var box = template.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new V3(4, 1, 1);
        template.AddComponent<Contacts>();
        var (runner, _, log) = Make("runner", new V3(0, 0, -3), trigger: false, body: true);
        runner.GetComponent<RigidBody>()!.Velocity = new V3(0, 0, 10);

        var first = SceneObject.Instantiate(template, new V3(0, 0, 2), Q.O);
        var second = SceneObject.Instantiate(template, new V3(0, 0, 6), Q.O);
        Frames(60);

        // The template sits at the origin on the runner's path, yet is never touched.
        Assert.Equal(["enter gate", "exit gate", "enter gate", "exit gate"], log.Seen);
        // Each copy holds just one pair of events, which shows that the copies do not share one
        // Seen list.
        Assert.Equal(["enter runner", "exit runner"], first.GetComponent<Contacts>()!.Seen);
        Assert.Equal(["enter runner", "exit runner"], second.GetComponent<Contacts>()!.Seen);
        Assert.Empty(template.GetComponent<Contacts>()!.Seen);
    }

    /// <summary>
    /// Each name must match a case in the switch of the test below. A name without one would move
    /// nothing, and the test would fail for want of an enter.
    /// </summary>
    public static TheoryData<string> Moves => new()
    {
        "local position", "world position", "translate", "rotation", "local euler angles", "rotate around", "scale",
        "parent moved", "grandparent turned", "re-parented", "collider centre",
    };

    // Whatever changes a volume's placement, a step sees it: the volume reaches a body standing still.
    [Theory]
    [MemberData(nameof(Moves))]
    public void Every_kind_of_placement_change_reaches_the_contacts(string move)
    {
        // The probe's near side is at x = 3.5 and the rod's side at 0.1, so they start 3.4 apart
        // and no small error can make them touch.
        var (_, _, log) = Make("probe", new V3(4, 0, 0), trigger: false, body: true, sphere: true);
        var grand = new SceneObject("grand");
        // Three levels of parenting let the cases move the rod through its parent or grandparent
        // without touching its own transform.
        var parent = new SceneObject("parent", grand.Transform);
        var rod = new SceneObject("rod", parent.Transform);
        var box = rod.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new V3(0.2f, 0.2f, 8); // a rod along z through the origin
        var other = new SceneObject("other");
        other.Transform.Position = new V3(4, 0, 0);
        Frames(2);
        // Stepping before the move lets the engine take in the old placement, so a stale cached
        // one would show up as a missing enter.
        Assert.Empty(log.Seen);

        var t = rod.Transform;
        switch (move)
        {
            case "local position": t.LocalPosition = new V3(4, 0, 0); break;
            // Shifted 1 along z as well; the rod then spans z = -3 to 5 and still crosses the
            // probe at z = 0.
            case "world position": t.Position = new V3(4, 0, 1); break;
            case "translate": t.Translate(new V3(4, 0, 0), Space.World); break;
            // A quarter turn lays the rod along x, where its half length of 4 reaches the probe's
            // centre.
            case "rotation": t.Rotation = Q.Euler(0, 90, 0); break;
            case "local euler angles": t.LocalEulerAngles = new V3(0, 90, 0); break;
            // Half a turn about x = 2 carries the rod's centre from x = 0 to x = 4.
            case "rotate around": t.RotateAround(new V3(2, 0, 0), V3.u, 180); break;
            case "scale": t.LocalScale = new V3(1, 1, 3); t.LocalRotation = Q.Euler(0, 90, 0); break;
            case "parent moved": parent.Transform.LocalPosition = new V3(4, 0, 0); break;
            case "grandparent turned": grand.Transform.Rotation = Q.Euler(0, 90, 0); break;
            // Keeping the local position of zero puts the rod at its new parent, x = 4; keeping
            // the world position would leave it at the origin.
            case "re-parented": t.SetParent(other.Transform, keepWorld: false); break;
            // The transform stays as it was; only the collider's offset changes.
            case "collider centre": box.Center = new V3(4, 0, 0); break;
        }
        Frames();

        Assert.Equal(["enter rod"], log.Seen);
    }

    [Fact]
    public void An_exception_in_a_handler_is_logged_and_the_other_scripts_still_hear_the_event()
    {
        var (runner, _, log) = Make("runner", V3.O, trigger: false, body: true);
        log.OnEnter = _ => throw new InvalidOperationException("handler broke");
        // Sits on the same object as the throwing script, with no hook of its own, so it shows
        // whether delivery went on.
        var second = runner.AddComponent<Contacts>();
        Make("zone", V3.O, trigger: true, body: false);

        Frames(2);

        Assert.Equal(["enter zone"], second.Seen);
        // Getting this far also shows that the exception did not escape from the frame step.
        Assert.Contains(Log.Recent(LogKind.Exception), e => e.Text.Contains("handler broke"));
    }

    [Fact]
    public void Scale_and_rotation_of_the_objects_place_the_volumes()
    {
        var (_, _, log) = Make("probe", V3.O, trigger: false, body: true, sphere: true);
        log.SceneObject.Transform.LocalScale = new V3(0.2f, 0.2f, 0.2f); // radius 0.1

        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new V3(4, 1, 1);
        var wide = new SceneObject("wide", parent.Transform);
        wide.Transform.LocalPosition = new V3(0, 0, 0);
        var wideBox = wide.AddComponent<BoxCollider>();
        wideBox.IsTrigger = true;
        wideBox.Center = new V3(0.4f, 0, 0); // world x 1.6, half width 2 → reaches 3.6

        var turned = new SceneObject("turned");
        turned.Transform.Position = new V3(0, 0, 10);
        turned.Transform.Rotation = Q.Euler(0, 45, 0);
        var turnedBox = turned.AddComponent<BoxCollider>();
        turnedBox.Size = new V3(2, 2, 2);
        turnedBox.IsTrigger = true;

        (V3 at, string? inside)[] probes =
        [
            (new V3(3.55f, 0, 0), "wide"),
            (new V3(3.75f, 0, 0), null),
            (new V3(1.35f, 0, 10), "turned"), // the turned corner reaches x = 1.414
            (new V3(1.1f, 0, 11.1f), null),   // beside the turned face, inside the unturned box
        ];
        // With radius 0.1, the probe at x = 3.55 starts at 3.45, within the wide box's reach of
        // 3.6, while the one at 3.75 starts at 3.65, just beyond it.
        foreach (var (at, inside) in probes)
        {
            log.Seen.Clear();
            log.SceneObject.Transform.Position = at;
            Frames();
            // Parking the probe far above both volumes forces the exit and makes the next round
            // start from outside.
            log.SceneObject.Transform.Position = new V3(0, 50, 0);
            Frames();
            Assert.Equal(inside is null ? [] : [$"enter {inside}", $"exit {inside}"], log.Seen);
        }
    }
}
