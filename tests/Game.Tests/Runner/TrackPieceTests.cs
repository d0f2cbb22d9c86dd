/*
 * Exercises the pieces a runner meets on the track: doors, the box, coins, keys, coin pieces and
 * the zone. Most tests build a bare host and one piece, step a known number of frames and compare
 * the transforms with values worked out from the speed per frame. The box test needs a whole play,
 * so it uses RunnerScene, which supplies the runner and the game state. Contacts are made by
 * moving an object onto or off another and stepping until they are delivered.
 */
namespace Game.Tests.Runner;

public class TrackPieceTests
{
    private static Doors Door(DoorType type)
    {
        var door = TestWorld.Add<Doors>("Door");
        door.type = type;
        for (int i = 0; i < 2; i++)
        {
            var leaf = RunnerScene.Child(door.go, "Leaf" + i);
            // Leaf 0 stands at x 0 and leaf 1 at x 1, both at z 30, the closed position that the
            // double door tests measure from.
            leaf.Transform.Position = new V3(i, 0, 30);
            leaf.AddComponent<BoxCollider>();
        }
        return door;
    }

    private static Player Runner(float x)
    {
        var runner = TestWorld.Add<Player>("Runner");
        runner.tf.Position = new V3(x, 0, 0);
        return runner;
    }

    /// <summary>
    /// The index f counts only when first is set and f lies inside the list. In the other cases one
    /// alternative is still shown, whichever it is, so expected is null. An empty list must show
    /// none without failing.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 3, new[] { 2 })]
    [InlineData(true, 5, 3, null)]
    [InlineData(true, -1, 3, null)]
    [InlineData(false, 0, 4, null)]
    [InlineData(false, 0, 0, new int[0])]
    public void A_door_set_shows_one_alternative(bool first, int f, int count, int[]? expected)
    {
        var host = TestWorld.Host(seed: 3);
        var set = TestWorld.Add<DoorManager>("DoorSet");
        set.first = first;
        set.f = f;
        set.Doors = [.. Enumerable.Range(0, count).Select(i => RunnerScene.Child(set.go, "Doors" + i))];

        host.Step();

        var shown = Enumerable.Range(0, count).Where(i => set.Doors[i]!.ActiveSelf).ToArray();
        if (expected is not null)
            Assert.Equal(expected, shown);
        else
            Assert.Single(shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_single_door_slides_over_three_units_and_its_mirror_over_minus_three(bool firstLeaf)
    {
        var host = TestWorld.Host();
        var door = Door(DoorType.singleDoor);
        // With leaf 0 off, leaf 1 is the active one, and the door slides to the negative side.
        door.tf.GetChild(0).SceneObject.SetActive(firstLeaf);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            // The position follows from the total game time and not from the previous frame, so
            // the expected value can be computed afresh each step.
            float a = Time.GameTime * door.Spd;
            float expected = firstLeaf ? M.PingPong(a, 3) : -M.PingPong(a, 3);
            float x = door.tf.Position.x;
            Assert.Equal(expected, x, 4);
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        // At 1.7 units/s the door covers 8.5 units in 5 s, more than the 6 of a full trip there
        // and back. At 2.5 it moves 0.042 a frame, so a sample falls near enough to each end to
        // round to it.
        Assert.InRange(door.Spd, 1.7f, 2.5f);
        // Over 5 s the door goes the whole way and back at least once.
        Assert.Equal(firstLeaf ? (0f, 3f) : (-3f, 0f), (MathF.Round(min, 1), MathF.Round(max, 1)));
        var leaf = door.tf.GetChild(firstLeaf ? 0 : 1).SceneObject.GetComponent<BoxCollider>()!;
        Assert.Equal(new V3(1, 0.7f, 1), leaf.Size);
    }

    [Fact]
    public void A_single_door_sizes_the_collider_of_whichever_leaf_slides_now()
    {
        var host = TestWorld.Host();
        var door = Door(DoorType.singleDoor);
        host.StepFrames(2);
        // Switched after the first leaf has been in use, so a leaf chosen once at the start would
        // leave the second collider unsized.
        door.tf.GetChild(0).SceneObject.SetActive(false);
        host.Step();
        var second = door.tf.GetChild(1).SceneObject.GetComponent<BoxCollider>()!;
        Assert.Equal(new V3(1, 0.7f, 1), second.Size);
    }

    /// <summary>
    /// The boundary belongs to leaf 0: a runner at exactly 0 draws it, and 0.01 is enough to draw
    /// leaf 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(-2f, 0)]
    public void A_double_door_draws_the_leaf_on_the_runners_side_nearer(float x, int nearer)
    {
        var host = TestWorld.Host();
        var door = Door(DoorType.doubleDoor);
        Runner(x);
        host.StepFrames(2);
        Assert.Equal(30 - 0.02f, door.tf.GetChild(nearer).Position.z, 5);
        // The other leaf must not have moved at all.
        Assert.Equal(30f, door.tf.GetChild(1 - nearer).Position.z, 5);
    }

    [Fact]
    public void A_double_door_waits_for_the_runner_with_its_leaves_closed()
    {
        var host = TestWorld.Host();
        var door = Door(DoorType.bothRed);
        host.StepFrames(3);
        Assert.Equal(30f, door.tf.GetChild(0).Position.z);
        Assert.Equal(30f, door.tf.GetChild(1).Position.z);

        // The runner appears only after the door has been running, so the door has to keep looking
        // for one. At x 1 it draws leaf 1.
        Runner(1);
        host.StepFrames(2);
        Assert.Equal(30 - 0.02f, door.tf.GetChild(1).Position.z, 5);
    }

    [Fact]
    public void A_box_swallows_the_runner_and_ends_the_play_when_it_arrives()
    {
        var s = new RunnerScene(money: 100);
        var box = RunnerScene.Trigger(new SceneObject("Box"), "Untagged", new V3(2, 2, 2)).AddComponent<Box>();
        var anim = box.go.AddComponent<Animator>();
        // Kept 20 units away until play has begun, so that the contact comes during play.
        box.tf.Position = new V3(0, 0, 20);
        box.toPos = new V3(0, 3.1f, 20);
        s.Host.Step();
        s.Play();

        box.tf.Position = s.Runner.Transform.Position;
        Assert.True(s.Host.RunUntil(() => box.isAttached, 5));
        Assert.False(s.Runner.ActiveSelf);
        Assert.Same(box.tf, s.Runner.Transform.Parent);
        Assert.True(anim.GetBool("Close"));
        // Being swallowed does not end the play by itself; that waits for the box to reach toPos.
        Assert.Equal(GameState.Playing, GameController.State);

        // (0, 0, 0) to (0, 3.1, 20) is 20.24 units: 68 steps of at most 0.3.
        int frames = 0;
        // toPos is compared with the local position, and the limit of 100 keeps a box that never
        // arrives from looping forever.
        while (box.tf.LocalPosition != box.toPos && frames < 100)
        {
            s.Host.Step();
            frames++;
        }
        // 20.24 / 0.3 is 67.5, rounded up to 68; 67 also passes, as a step may already be done
        // when RunUntil returns.
        Assert.InRange(frames, 67, 68);
        Assert.Equal(GameState.GameOver, GameController.State);
        s.Host.StepFrames(5);
        // The box stays at its goal for five more frames, yet the failure is reported just once.
        Assert.Single(TestWorld.Events, e => e.Status == ProgressionStatus.Fail);
    }

    [Fact]
    public void Coin_and_key_spin_and_the_key_goes_when_the_runner_takes_it()
    {
        var host = TestWorld.Host();
        var coin = TestWorld.Add<Coin>("Coin");
        var key = RunnerScene.Trigger(new SceneObject("Key"), "Untagged", V3.I).AddComponent<Key>();
        key.tf.Position = new V3(0, 0, 10);
        var runner = new SceneObject("Runner") { Tag = "Player" };
        runner.AddComponent<BoxCollider>();
        // Gravity is off so that the runner stays where it is put until it is moved onto the key.
        runner.AddComponent<RigidBody>().UseGravity = false;
        host.StepFrames(10);

        // Ten frames turn the coin 10 degrees about y and the key 30 about z, so 1 and 3 degrees a
        // frame.
        Assert.InRange(Q.Ang(coin.tf.Rotation, Q.Euler(0, 10, 0)), 0, 0.01f);
        Assert.InRange(Q.Ang(key.tf.Rotation, Q.Euler(0, 0, 30)), 0, 0.01f);
        runner.Transform.Position = key.tf.Position;
        host.StepFrames(3);
        Assert.True(key.IsDestroyed);
    }

    [Fact]
    public void Far_coins_and_keys_rest_and_come_back_turned_as_if_they_had_spun_all_along()
    {
        var host = TestWorld.Host();
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.FarClip = 100;
        var coin = TestWorld.Add<Coin>("Coin");
        var key = TestWorld.Add<Key>("Key");
        coin.tf.Position = key.tf.Position = new V3(0, 0, 500);
        host.StepFrames(40);
        Assert.True(coin.IsResting && key.IsResting);
        // No turn is applied during the rest, so the angles checked after it include a catch-up.
        Assert.Equal(Q.O, coin.tf.Rotation);

        // Now 50 units from both, inside the far clip of 100.
        cam.Transform.Position = new V3(0, 0, 450);
        host.StepFrames(10);
        Assert.False(coin.IsResting || key.IsResting);
        // 40 resting frames and 10 in range make 50: 50 degrees for the coin and 150 for the key.
        Assert.InRange(Q.Ang(coin.tf.Rotation, Q.Euler(0, 50, 0)), 0, 0.01f);
        Assert.InRange(Q.Ang(key.tf.Rotation, Q.Euler(0, 0, 150)), 0, 0.01f);
    }

    [Fact]
    public void Coin_pieces_fly_one_after_another()
    {
        var host = TestWorld.Host();
        var pieces = TestWorld.Add<CoinKey>("Pieces");
        var a = RunnerScene.Child(pieces.go, "A");
        var b = RunnerScene.Child(pieces.go, "B");
        b.Transform.Position = new V3(4, 0, 0);
        var target = new V3(0, 10, 0);

        pieces.StartRoutine(pieces.CoinMove(target, 0.5f));
        // Half of the first piece's 0.5 s flight: A is about midway up the 10 units and B has not
        // started.
        host.StepFrames(15);
        Assert.InRange(a.Transform.Position.y, 4, 6);
        Assert.Equal(new V3(4, 0, 0), b.Transform.Position);
        host.StepFrames(20);
        Assert.InRange((a.Transform.Position - target).magnitude, 0, 0.5f);
        // At frame 35, B is about 5 frames into its own 30, so it has left x 4 but is still short
        // of halfway.
        Assert.InRange(b.Transform.Position.x, 2, 3.9f);
        host.StepFrames(30);
        Assert.InRange((b.Transform.Position - target).magnitude, 0, 0.5f);
    }

    [Fact]
    public void The_zone_notes_a_leaving_volume_and_replaces_a_character()
    {
        var host = TestWorld.Host();
        var zone = RunnerScene.Trigger(new SceneObject("Zone"), "Untagged", new V3(2, 2, 2)).AddComponent<Progress>();
        var img = zone.go.AddComponent<UIImage>();
        // Set by hand, so the test can tell a flag left alone while the walker stands inside from
        // one cleared when it leaves.
        zone.onTrigger = true;
        var walker = RunnerScene.Trigger(new SceneObject("Walker"), "Wemen", V3.I);
        walker.AddComponent<RigidBody>().UseGravity = false;
        host.StepFrames(3);
        Assert.Same(img, zone.img);
        Assert.True(zone.onTrigger);

        walker.Transform.Position = new V3(10, 0, 0);
        host.StepFrames(3);
        Assert.False(zone.onTrigger);

        Assert.Equal("mXney", zone.ReplaceAt("money", 1, 'X'));
        // Valid indexes for the five letters are 0 to 4, so an index equal to the length already
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => zone.ReplaceAt("money", 5, 'X'));
    }
}
