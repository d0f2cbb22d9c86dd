/*
 * Drives three movement controllers with scripted pointer and key input and checks where their
 * bodies end up. Player puts a controller on a new object with a collider and a body, steps the
 * host once and only then sets the static GameController.State, which the players of a test share.
 * The tests alternate input calls with host steps, because input shows only after frames have run
 * and moves land on physics steps. Drags follow one scale, 0.02 units to a pixel, with screen y
 * turned into world z.
 */
namespace Game.Tests.Competitors;

/// <summary>The block buster's drag and the cube collector's steering, on a bare body in an empty world.</summary>
public class TouchControllerTests
{
    /// <summary>
    /// Collider and body go on before the controller, so both are there when it is first stepped.
    /// The state is set after that step, and a second call in one test overwrites it for the first
    /// player too.
    /// </summary>
    private static T Player<T>(HeadlessHost host, V3 at, GameState state = GameState.Playing) where T : Component, new()
    {
        var o = new SceneObject("Player");
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = 0.4f;
        o.AddComponent<RigidBody>();
        var c = o.AddComponent<T>();
        host.Step();
        GameController.State = state;
        return c;
    }

    private static V3 Pos(Component c) => c.Transform.Position;

    [Fact]
    public void A_drag_of_fifty_pixels_moves_the_block_one_unit_and_the_body_floats_upright()
    {
        var host = TestWorld.Host();
        var block = Player<PlayerBlocksBusterController>(host, new V3(2, 0.5f, 3));
        var body = block.GetComponent<RigidBody>()!;
        // Nothing in Player touches gravity or constraints, so these values come from the
        // controller; they keep the block's height of 0.5 through the drags below.
        Assert.False(body.UseGravity);
        Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, body.Constraints);

        host.PointerDown(new V2(500, 500));
        host.Step();
        host.PointerMove(new V2(550, 500));
        // Two frames, since one alone may pass without a physics step; 50 pixels at 0.02 take x
        // from 2 to 3.
        host.StepFrames(2);
        Assert.Equal(new V3(3, 0.5f, 3), Pos(block));
        // A flick of two units in one frame is caught up over the next physics steps.
        host.PointerMove(new V2(550, 400));
        host.StepFrames(4);
        Assert.Equal(3 - 2, Pos(block).z, 4);
    }

    [Fact]
    public void No_drag_is_lost_in_frames_without_a_physics_step()
    {
        var host = TestWorld.Host();
        var block = Player<PlayerBlocksBusterController>(host, V3.O);
        host.PointerDown(new V2(100, 100));
        host.Step(1 / 120f);
        // At 120 frames a second only every other frame has a 0.02 s physics step.
        for (int i = 1; i <= 12; i++)
        {
            host.PointerMove(new V2(100 + 10 * i, 100));
            host.Step(1 / 120f);
        }
        // The finger lifts before the last moves need have reached the body, and they must still
        // count: 12 moves of 10 pixels are 120, or 2.4 units.
        host.PointerUp();
        host.StepFrames(3);
        Assert.Equal(12 * 10 * 0.02f, Pos(block).x, 4);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(40f)]
    public void A_wall_stops_the_block_however_fast_the_drag_and_it_comes_straight_back(float pixelsPerFrame)
    {
        var host = TestWorld.Host();
        var wall = new SceneObject("Wall");
        // The wall is 1 wide about x = 3, so its near face is at 2.5. With a half width of 0.8 the
        // block's centre can get no further than 1.7.
        wall.Transform.Position = new V3(3, 0.5f, 0);
        wall.AddComponent<BoxCollider>().Size = new V3(1, 1, 6);
        var block = Player<PlayerBlocksBusterController>(host, new V3(0, 0.5f, 0));
        block.SceneObject.GetComponent<SphereCollider>()!.Enabled = false;
        block.SceneObject.AddComponent<BoxCollider>().Size = new V3(1.6f, 0.8f, 1.6f);

        var at = new V2(100, 500);
        host.PointerDown(at);
        host.Step();
        // Both speeds pull well past the wall: 70 frames of 4 pixels ask for 5.6 units, 25 frames
        // of 40 pixels for 20.
        for (int i = 0; i < 200 / pixelsPerFrame + 20; i++)
        {
            at += new V2(pixelsPerFrame, 0);
            host.PointerMove(at);
            host.Step();
            Assert.True(Pos(block).x <= 2.5f - 0.8f + 0.01f, $"the block went into the wall: x = {Pos(block).x}");
        }
        Assert.Equal(1.7f, Pos(block).x, 1);
        // Back the other way: it moves with the first frame of the drag, not once the finger is back at the wall.
        at += new V2(-25, 0);
        // 25 pixels back are 0.5 units, from 1.7 to about 1.2. If the overshoot were stored, the
        // target would still lie beyond the wall and the block would stay put.
        host.PointerMove(at);
        host.StepFrames(2);
        Assert.True(Pos(block).x < 1.3f, $"x = {Pos(block).x}");
    }

    [Fact]
    public void A_press_made_before_play_started_anchors_the_drag()
    {
        var host = TestWorld.Host();
        var block = Player<PlayerBlocksBusterController>(host, V3.O, GameState.Starting);
        var cubes = Player<PlayerCollectCubesController>(host, new V3(10, 0, 0), GameState.Starting);
        // The tap that starts the play lands while the state is still Starting.
        host.PointerDown(new V2(540, 960));
        host.Step();
        GameController.State = GameState.Playing;
        host.PointerMove(new V2(565, 960));
        host.StepFrames(2);
        Assert.Equal(new V3(0.5f, 0, 0), Pos(block));
        Assert.Equal(new V3(10.5f, 0, 0), cubes.Target);
    }

    [Fact]
    public void A_finger_already_down_when_the_controller_starts_is_taken_as_the_press()
    {
        var host = TestWorld.Host();
        // The press comes before the controller exists, so it can only find the pointer already
        // down. A still finger must not move the block; the drag counts from where the finger was
        // found.
        host.PointerDown(new V2(900, 1500));
        host.Step();
        var block = Player<PlayerBlocksBusterController>(host, new V3(1, 0, 1));
        host.StepFrames(3);
        Assert.Equal(new V3(1, 0, 1), Pos(block));
        host.PointerMove(new V2(950, 1500));
        // A physics move lands at the next physics step, which at 50 steps a second may be two frames away.
        host.StepFrames(3);
        Assert.Equal(new V3(2, 0, 1), Pos(block));
    }

    [Fact]
    public void The_collector_holds_its_place_until_the_first_drag_then_drives_at_full_speed_to_the_drag_target()
    {
        var host = TestWorld.Host();
        var cubes = Player<PlayerCollectCubesController>(host, new V3(20, 0, 5));
        host.StepFrames(30);
        Assert.Equal(new V3(20, 0, 5), Pos(cubes));
        Assert.Equal(new V3(20, 0, 5), cubes.Target);

        host.PointerDown(new V2(300, 200));
        host.Step();
        host.PointerMove(new V2(300, 700));
        host.Step();
        Assert.Equal(new V3(20, 0, 15), cubes.Target);
        var body = cubes.GetComponent<RigidBody>()!;
        Assert.Equal(10, body.Velocity.magnitude, 3);
        Assert.Equal(1, V3.Dot(body.Velocity.normalized, new V3(0, 0, 1)), 3);

        // The distance has to become exactly zero, so the controller must land on the target and
        // not swing about it.
        host.RunUntil(() => V3.Dis(Pos(cubes), cubes.Target) == 0, 600);
        Assert.Equal(new V3(20, 0, 15), Pos(cubes));
        Assert.Equal(V3.O, body.Velocity);
    }

    [Fact]
    public void Leaving_play_stops_both_unless_they_are_told_to_keep_working()
    {
        var host = TestWorld.Host();
        var cubes = Player<PlayerCollectCubesController>(host, V3.O);
        var free = Player<PlayerCollectCubesController>(host, new V3(5, 0, 0));
        // Both collectors get the same 10 unit drag and are still on their way at the pause, so
        // this flag decides which one keeps its velocity.
        free.isPlaying = true;
        host.PointerDown(new V2(100, 100));
        host.Step();
        host.PointerMove(new V2(100, 600));
        host.Step();
        GameController.State = GameState.Pause;
        host.Step();
        Assert.Equal(V3.O, cubes.GetComponent<RigidBody>()!.Velocity);
        Assert.NotEqual(V3.O, free.GetComponent<RigidBody>()!.Velocity);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1, 0)]
    [InlineData(KeyCode.PadLeft, -1, 0)]
    [InlineData(KeyCode.PadUp, 0, 1)]
    [InlineData(KeyCode.S, 0, -1)]
    public void The_keys_and_a_gamepad_move_the_hole_the_block_and_the_collector_their_way_and_letting_go_stops_them(KeyCode key, int x, int z)
    {
        var host = TestWorld.Host();
        var movers = new Component[]
        {
            Player<PlayerHoleIoController>(host, V3.O), Player<PlayerBlocksBusterController>(host, new V3(0, 0, 20)),
            Player<PlayerCollectCubesController>(host, new V3(0, 0, 40)),
        };
        var start = movers.Select(Pos).ToArray();
        host.KeyDown(key);
        host.StepFrames(30);
        for (int i = 0; i < movers.Length; i++)
        {
            // The first sum below is the way gained along the key's direction, the second the
            // sideways drift. For PadUp, x = 0 and z = 1 leave d.z in the first and the size of
            // d.x in the second.
            var d = Pos(movers[i]) - start[i];
            Assert.True(d.x * x + d.z * z > 1, $"{movers[i].GetType().Name} moved {d}");
            Assert.True(MathF.Abs(d.x * z) + MathF.Abs(d.z * x) < 0.05f, $"{movers[i].GetType().Name} strayed {d}");
        }
        host.KeyUp(key);
        // Moves already under way get five frames to reach the bodies; after that the positions
        // must stay exactly equal.
        host.StepFrames(5);
        var stopped = movers.Select(Pos).ToArray();
        host.StepFrames(10);
        Assert.Equal(stopped, movers.Select(Pos).ToArray());
    }
}
