/*
 * Checks the small moving and decorative components: money stacks, customers, multiplier steps,
 * sprayers, the claw and several one-purpose props. Most tests start a host, build the objects,
 * set the fields and then step frame by frame, so expected distances and times come from counting
 * frames at 60 a second. Several components reach their parts by child index, so the helpers
 * create children in a fixed order. Where a component picks random values, the test accepts each
 * possible pick.
 */
namespace Game.Tests.Props;

public class PropTests
{
    /// <summary>
    /// The Arc child must exist, since an ending stack lifts its first child along the curve, here
    /// a straight line from 0 up to 2. The stack itself travels towards the target.
    /// </summary>
    private static MoneyStack Stack(V3 from, SceneObject target, bool safe = false)
    {
        var s = TestWorld.Add<MoneyStack>("Stack");
        _ = new SceneObject("Arc", s.tf);
        s.tf.Position = from;
        s.toPos = target;
        s.safeMoney = safe;
        s.Curve = Curve.Linear(0, 0, 1, 2);
        return s;
    }

    [Fact]
    public void A_money_stack_slides_at_its_speed_and_lands_exactly_on_the_target()
    {
        var host = TestWorld.Host();
        var target = new SceneObject("Target");
        var slow = Stack(new V3(0, 0, -1), target);
        var safe = Stack(new V3(0, 0, -1), target, safe: true);
        // The way is 1 long: 12 × 0.08 = 0.96 leaves the slow stack short, and a 13th step would
        // carry it to 1.04, so exact equality after it shows that the move stops at the target.
        // The safe stack is faster and has to be there within 12.
        host.StepFrames(12);
        Assert.True(slow.tf.Position.z < -0.01f, "12 steps of 0.08 fall short of 1");
        Assert.Equal(V3.O, safe.tf.Position);
        host.Step();
        Assert.Equal(V3.O, slow.tf.Position);
    }

    [Fact]
    public void An_ending_stack_arcs_up_by_its_curve_and_is_gone_once_its_flight_is_over()
    {
        var host = TestWorld.Host();
        var target = new SceneObject("Target");
        target.Transform.Position = new V3(0, 0, 10);
        var s = Stack(V3.O, target);
        s.isEnd = true;
        host.Step();
        Assert.True(s.tf.GetChild(0).LocalPosition.y > 0);
        // Starts at 1 for the step already taken. The limit of 100 turns a stack that is never
        // removed into a failed range check instead of an endless loop; 60 / 2.1 is about 28.6
        // frames.
        int frames = 1;
        while (!s.SceneObject.IsDestroyed && frames < 100) { host.Step(); frames++; }
        Assert.InRange(frames, 28, 30); // 1 ÷ 2.1 s at 60 fps
        Assert.Equal(new V3(0, 5, 10), s.tf.Position); // not paying: 5 over the target
    }

    [Fact]
    public void A_stack_whose_target_was_destroyed_stays_put_without_an_error()
    {
        var host = TestWorld.Host();
        var target = new SceneObject("Target");
        target.Transform.Position = new V3(0, 0, 10);
        var s = Stack(V3.O, target);
        host.StepFrames(3);
        EngineObject.Destroy(target);
        // The position is taken one step after the destruction, so a last move within that frame
        // does not count against the stack.
        host.Step();
        var at = s.tf.Position;
        int errors = 0;
        Log.MessageLogged += e => { if (e.Kind is LogKind.Error or LogKind.Exception) errors++; };
        host.StepFrames(10);
        // Sliding was tried for 10 frames; now the ending flight is tried for 40, longer than its
        // normal 29 or so. Without a target it must neither move the stack nor end by removing it.
        s.isEnd = true;
        host.StepFrames(40);
        Assert.Equal(0, errors);
        Assert.Equal(at, s.tf.Position);
        Assert.False(s.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_customer_sent_elsewhere_mid_walk_goes_there_and_says_done_once()
    {
        var host = TestWorld.Host();
        var c = TestWorld.Add<Customer>("Customer");
        var figure = new SceneObject("Figure", c.tf);
        var anim = figure.AddComponent<Animator>();
        anim.SetBool("IsWalk", true);
        var done = new List<string>();
        // The customer logs "Done" on arrival, so counting these entries counts arrivals.
        Log.MessageLogged += e => { if (e.Text == "Done") done.Add(e.Text); };
        host.Step();
        c.isDestinationDone = false;
        c.GoToAndRent(new V3(0, 0, 10));
        host.StepFrames(60);
        // After one second the first walk is still under way. The new target lies behind the
        // start, so a customer that kept to the old one would not come within reach of it.
        c.GoToAndRent(new V3(0, 0, -2));
        Assert.True(host.RunUntil(() => c.isDestinationDone, 300), "the second walk never arrived");
        // Two more seconds give a leftover first walk time to arrive and log a second "Done", or
        // to pull the customer away again.
        host.StepFrames(120);
        Assert.True(V3.Dis(c.tf.Position, new V3(0, 0, -2)) <= 0.1f);
        Assert.Single(done);
        Assert.False(anim.GetBool("IsWalk"));
    }

    /// <summary>
    /// Builds a row of steps as PSpawner expects them: the board is child 2 and the label sits two
    /// levels below it. The step's index in the row decides its colour and its text. PSpawner is
    /// added last, when the children it looks for exist.
    /// </summary>
    private static SceneObject StepRow(int count, out WorldText?[] labels)
    {
        var row = new SceneObject("Row");
        labels = new WorldText?[count];
        for (int s = 0; s < count; s++)
        {
            var step = new SceneObject("Step" + s, row.Transform);
            _ = new SceneObject("Body", step.Transform);
            _ = new SceneObject("Edge", step.Transform);
            var board = new SceneObject("Board", step.Transform);
            Build.Show(board, Shapes.Box, new Material());
            var holder = new SceneObject("Holder", board.Transform);
            labels[s] = new SceneObject("Label", holder.Transform).AddComponent<WorldText>();
            step.AddComponent<PSpawner>();
        }
        return row;
    }

    /// <summary>
    /// The label is 1 + (s − 1) / 20: step 47 gives 1 + 46 / 20 = 3.3. Most of these decimals have
    /// no exact binary form, so careless arithmetic could print a long tail of digits.
    /// </summary>
    [Theory]
    [InlineData(1, "1x")]
    [InlineData(3, "1.1x")]
    [InlineData(5, "1.2x")]
    [InlineData(41, "3x")]
    [InlineData(43, "3.1x")]
    [InlineData(47, "3.3x")]
    [InlineData(57, "3.8x")]
    [InlineData(1001, "51x")]
    public void Multiplier_labels_show_the_exact_decimal(int s, string label) => Assert.Equal(label, PSpawner.Label(s));

    [Fact]
    public void Steps_pair_their_colours_label_the_odd_ones_and_never_make_a_game_controller()
    {
        var host = TestWorld.Host();
        var row = StepRow(6, out var labels);
        host.Step();
        // With no controller in the scene the steps must fall back on the default colours, and
        // looking for one must not create it.
        Assert.Null(SceneObject.FindFirst<GameController>());
        var cols = GameController.DefaultBotCols;
        for (int s = 0; s < 6; s++)
        {
            var board = row.Transform.GetChild(s).GetChild(2).SceneObject;
            Assert.Equal(s % 2 == 1, board.ActiveSelf);
            // Integer division pairs the steps: 0 and 1 take colour 0, 2 and 3 take colour 1. Of
            // each pair only the odd step shows its board and has a text.
            Assert.Equal(cols[s / 2], board.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        }
        Assert.Equal(["", "1x", "", "1.1x", "", "1.2x"], labels.Select(l => l!.Text));
    }

    [Fact]
    public void Steps_under_a_controller_without_colours_keep_theirs_and_still_show_labels()
    {
        var host = TestWorld.Host();
        // A controller that is present but has an empty list is a case of its own: there is no
        // colour to index and the defaults must not step in, yet the label is still written.
        _ = new SceneObject("GameController").AddComponent<GameController>().botCols = [];
        var row = StepRow(2, out var labels);
        var before = row.Transform.GetChild(1).GetChild(2).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        host.Step();
        Assert.Equal(before, row.Transform.GetChild(1).GetChild(2).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        Assert.Equal("1x", labels[1]!.Text);
    }

    [Theory]
    [InlineData(0, "Red", 0)]
    [InlineData(2, "Green", 2)]
    [InlineData(3, "Preset", 3)]   // no name past the third, but its colour
    [InlineData(-1, "Preset", -1)] // outside the list: the preset colour stays
    [InlineData(9, "Preset", -1)]
    public void A_sprayer_takes_its_colour_by_index_and_names_the_first_three(int idx, string name, int colour)
    {
        var host = TestWorld.Host();
        // Four colours but only three names, so index 3 tells the two limits apart.
        List<Col> cols = [new(1, 0, 0, 1), new(0, 0, 1, 1), new(0, 1, 0, 1), new(1, 1, 0, 1)];
        var preset = new Col(0.5f, 0.5f, 0.5f, 1);
        var sp = TestWorld.Add<Sprayer>("Sprayer");
        // The colour is read back from material slot 2, so the renderer needs three.
        Build.Show(sp.SceneObject, Shapes.Box, new Material()).Materials = [new Material(), new Material(), new Material()];
        var ps = new SceneObject("Nozzle", sp.tf).AddComponent<ParticleEffect>();
        (sp.rndCols, sp.idx, sp.col, sp.startCol) = (cols, idx, "Preset", preset);
        host.Step();
        var expected = colour >= 0 ? cols[colour] : preset;
        Assert.Equal(name, sp.col);
        Assert.Equal(expected, ps.StartColor);
        Assert.Equal(expected, sp.GetComponent<MeshRenderer>()!.SharedMaterials[2].Color);
    }

    [Fact]
    public void Small_props_do_their_one_thing()
    {
        var host = TestWorld.Host();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Rotation = Q.Euler(30, 45, 0);
        var board = TestWorld.Add<CamRot>("Billboard");

        var virus = TestWorld.Add<VirusMove>("Virus");
        virus.tf.Position = new V3(7, 2, 5);

        var leaf = new SceneObject("Leaf");
        // The component sits on the handle but moves the leaf above it: one step brings the leaf
        // to x = 1 on its way to 10.
        var door = TestWorld.Add<AtmDoor>("Handle", leaf);
        door.canMove = true;
        door.toPos = new V3(10, 0, 0);

        var water = TestWorld.Add<Water>("Water");
        Build.Show(water.SceneObject, Shapes.Box, new Material());

        var panelObject = new SceneObject("Panel");
        for (int i = 0; i < 3; i++) _ = new SceneObject("Child" + i, panelObject.Transform);
        var panel = panelObject.AddComponent<CityUI>();
        // A panel with three children hides the third. This one has a single child, and switching
        // it off and on takes it through activation with no third to hide.
        var small = new SceneObject("SmallPanel");
        _ = new SceneObject("Only", small.Transform);
        small.AddComponent<CityUI>();
        small.SetActive(false);
        small.SetActive(true);

        host.Step();
        Assert.Equal(camera.Transform.Rotation, board.tf.Rotation);
        Assert.Equal(1, leaf.Transform.Position.x, 3);
        Assert.Equal((8000, 1), (door.firstCash, door.plusYear));
        Assert.False(panel.tf.GetChild(2).SceneObject.ActiveSelf);
        Assert.Contains(virus.Speed, new[] { 3f, 4f });
        Assert.Contains(virus.RndVal, new[] { -3f, 3f });
        // Both start outside the range on the wrong side, so the first sample replaces them.
        float min = 9, max = -9;
        // Four seconds let the virus come close to both ends, 0 and 3, whichever speed and
        // direction it picked. It began at x = 7, so its own x is not kept, while y and z must be.
        for (int f = 0; f < 240; f++)
        {
            host.Step();
            var p = virus.tf.Position;
            Assert.Equal((2f, 5f), (p.y, p.z));
            min = MathF.Min(min, p.x);
            max = MathF.Max(max, p.x);
        }
        Assert.InRange(min, 0, 0.2f);
        Assert.InRange(max, 2.8f, 3);
        var offset = water.Offset;
        Assert.True(offset.x > 0 && offset.y < 0, $"water offset {offset}");
        // The offset the component reports must also have reached the material, or the texture
        // would stand still.
        Assert.Equal(offset, water.GetComponent<MeshRenderer>()!.Material!.GetTextureOffset(Material.MainTextureName));
        // Reading the property twice must give one and the same object.
        Assert.Same(A.ES, A.ES);
    }

    [Fact]
    public void The_claw_picks_up_the_player_keeping_its_place_in_the_world()
    {
        var host = TestWorld.Host();
        var claw = TestWorld.Add<ClawEdge>("Claw");
        claw.tf.Position = new V3(0, 3, 0);
        Build.Trigger(claw.SceneObject, V3.I);
        var player = new SceneObject("Player") { Tag = "Player" };
        // Without gravity the player keeps its height, so a change in y could come only from the
        // claw.
        player.AddComponent<RigidBody>().UseGravity = false;
        player.AddComponent<BoxCollider>().Size = V3.I;
        player.Transform.Position = new V3(-0.4f, 2.6f, 0);
        var other = new SceneObject("Other");
        other.AddComponent<RigidBody>().UseGravity = false;
        other.AddComponent<BoxCollider>().Size = V3.I;
        // Its box reaches from x = 0.4, inside the claw's edge at 0.5, so the tag alone decides
        // that it is not taken.
        other.Transform.Position = new V3(0.9f, 3.4f, 0); // in the grip too, but not the player
        host.StepFrames(3);
        Assert.Same(claw.tf, player.Transform.Parent);
        // The world position survives the new parent. Had the local position been kept instead, y
        // would be 3 + 2.6 = 5.6.
        Assert.Equal(2.6f, player.Transform.Position.y, 3);
        Assert.Null(other.Transform.Parent);
    }
}
