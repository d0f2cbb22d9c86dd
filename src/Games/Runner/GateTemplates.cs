namespace Games.Runner;

/// <summary>
/// "Main/Gates": everything the runner meets between the start and the finish line: eight rows of two gates
/// side by side, a patrolling gate, obstacles and lines of coins between the rows, and a door set. Each level
/// of the list has its own set ("Main/Gates2", …): this same road with the gates, obstacles and coins of its <see cref="GateSets"/> entry.
/// </summary>
internal static class GateTemplates
{
    public const string Path = "Main/Gates";

    /// <summary>Resource path of gate set <paramref name="set"/> (0 …): "Main/Gates", "Main/Gates2", …</summary>
    public static string SetPath(int set) => set == 0 ? Path : Path + (set + 1);

    public const float FirstRowZ = 40, RowSpacing = 40, LaneX = 2.6f, CoinHeight = 1;
    private const float GateWidth = 4.6f, GateHeight = 3.2f, PanelDepth = 0.12f, LabelSize = 1.05f, ShadowDepth = 2.2f;
    private static readonly V3 ShadowPos = new(-0.7f, 0.03f, ShadowDepth / 2);
    /// <summary>
    /// A row's two triggers meet in the middle and reach past the road's edges, so every row is a choice: there
    /// is no free lane, and a runner touching both takes the one it overlaps more (Gate.Take).
    /// </summary>
    public const float TriggerWidth = 2 * LaneX;
    private const float PatrolZ = 352, PatrolReach = 3;
    private const int CoinsPerLine = 5;
    private const float CoinSpacing = 2;

    public const float DoorSetZ = 222;
    /// <summary>A box at the left edge before row 5, whose better gate is on the right; a key to pick up before the last gate.</summary>
    private static readonly V3 BoxPos = new(-3.6f, 0, 196), KeyPos = new(LaneX, 1.2f, 344);
    private const float BoxSize = 1.6f, BoxLift = 9;

    public static SceneObject Make(int set)
    {
        var (rows, patrolValue, obstacleList, coinLines) = GateSets.Of(set);
        var root = Build.Template("Gates");
        var gain = Palette.GainMaterial;
        var loss = Palette.LossMaterial;

        for (int r = 0; r < rows.Length; r++)
        {
            var row = Build.Node(root, "Row" + (r + 1), new V3(0, 0, FirstRowZ + r * RowSpacing));
            var left = Gate(row, "GateL", new V3(-LaneX, 0, 0), rows[r][0], gain, loss).GetComponent<Gate>()!;
            var right = Gate(row, "GateR", new V3(LaneX, 0, 0), rows[r][1], gain, loss).GetComponent<Gate>()!;
            left.partner = right;
            right.partner = left;
        }

        var patrol = Build.Node(root, "Patrol", new V3(0, 0, PatrolZ));
        var a = Build.Node(patrol, "WaypointA", new V3(-PatrolReach, 0, 0));
        var b = Build.Node(patrol, "WaypointB", new V3(PatrolReach, 0, 0));
        var moving = Gate(patrol, "PatrolGate", V3.O, (GateType.Add, patrolValue), gain, loss);
        var move = moving.AddComponent<GateMove>();
        move.waypoints = [a, b];

        var obstacles = Build.Node(root, "Obstacles");
        foreach (var (x, z, spikes) in obstacleList)
            Obstacle(obstacles, new V3(x, 0, z), spikes ? 1 : 0);

        var coins = Build.Node(root, "Coins");
        foreach (var (x, z) in coinLines)
            for (int i = 0; i < CoinsPerLine; i++)
                Coin(coins, new V3(x, CoinHeight, z + i * CoinSpacing));

        DoorTemplates.DoorSet(root, new V3(0, 0, DoorSetZ));
        Trap(root, BoxPos);
        Key(root, KeyPos);
        return root;
    }

    /// <summary>A gate: a tinted panel in its frame with its label, the trigger on the root.</summary>
    private static SceneObject Gate(SceneObject parent, string name, V3 pos, (GateType Type, float Value) kind, Material gain, Material loss)
    {
        var o = Build.Node(parent, name, pos);
        o.Tag = Tags.Gate;
        var trigger = Build.Trigger(o, new V3(TriggerWidth, GateHeight, 0.6f), new V3(0, GateHeight / 2, 0));
        var panel = Build.Part(o, "Panel", Shapes.Box, gain, new V3(0, GateHeight / 2, 0), new V3(GateWidth, GateHeight, PanelDepth));
        // Its shadow on the road, thrown ahead and to the left by the sun high behind the camera on the right.
        var shadow = Build.Part(o, "Shadow", Shapes.Box, Palette.Clear(new Col(0, 0, 0, 0.2f)), ShadowPos, new V3(GateWidth, 0.02f, ShadowDepth));
        shadow.GetComponent<MeshRenderer>()!.CastShadows = false;
        var label = Build.Label(o, "Label", "", LabelSize, Palette.Stripe, new V3(0, GateHeight * 0.58f, -PanelDepth));

        var g = o.AddComponent<Gate>();
        g.gateType = kind.Type;
        g.value = kind.Value;
        g.rend = panel.GetComponent<MeshRenderer>();
        g.gateCollider = trigger;
        g.gateText = label;
        g.material = [gain, loss];
        g.GateText();
        g.GateMaterial();
        Burst(parent, o);
        return o;
    }

    /// <summary>
    /// What stands beside a gate and outlives it (see <see cref="GateBurst"/>): the posts, a stand-in of its panel
    /// and label, the sparks and the shards, all coloured from the gate when it is passed.
    /// </summary>
    private static void Burst(SceneObject parent, SceneObject gate)
    {
        var o = Build.Node(parent, gate.Name + "Burst", gate.Transform.LocalPosition);
        var frame = Models.GateFrame(o, GateWidth, GateHeight);
        var flash = Build.Part(o, "Flash", Shapes.Box, Palette.Clear(Palette.WithAlpha(Palette.Stripe, 0.9f)),
            new V3(0, GateHeight / 2, 0), new V3(GateWidth, GateHeight, PanelDepth));
        flash.GetComponent<MeshRenderer>()!.CastShadows = false;
        var label = Build.Label(o, "Label", "", LabelSize, Palette.Stripe, new V3(0, GateHeight * 0.58f, -PanelDepth));
        var sparks = Build.Node(o, "Sparks", new V3(0, GateHeight / 2, 0));
        var ps = Effects.Burst(sparks, Palette.Stripe, 36, 10f, 0.5f);
        ps.Radius = 1.2f;
        ps.Direction = new V3(0, 0.4f, -1);
        ps.ConeAngle = 75;
        ps.StartSize = 0.26f;
        ps.EndSize = 0.06f;
        var shardNode = Build.Node(o, "Shards", new V3(0, GateHeight / 2, 0));
        var shards = Effects.Burst(shardNode, Palette.Stripe, 28, 6f, 0.7f);
        shards.Radius = GateWidth * 0.45f;
        shards.Direction = new V3(0, 0.6f, -1);
        shards.ConeAngle = 60;
        shards.StartSize = 0.5f;
        shards.EndSize = 0.2f;
        shards.MaxSpin = 540;
        shards.GravityModifier = 1.6f;
        var b = o.AddComponent<GateBurst>();
        b.gate = gate;
        b.burst = ps;
        b.shards = shards;
        b.flash = flash.GetComponent<MeshRenderer>();
        b.label = label;
        b.frame = frame;
    }

    /// <summary>Anything tagged "Obstacle" with a trigger costs the runner (see <see cref="Player"/>): kind 0 a barrier, kind 1 spikes.</summary>
    private static void Obstacle(SceneObject parent, V3 pos, int kind)
    {
        var o = Build.Node(parent, kind == 0 ? "Barrier" : "Spikes", pos);
        o.Tag = Tags.Obstacle;
        Build.Trigger(o, new V3(2.4f, 1.3f, 0.8f), new V3(0, 0.65f, 0));
        // It gives way when hit (see ObstacleImpact): spikes sink into their base, a barrier is knocked flat and rocks back.
        var look = Models.Obstacle(o, kind);
        var anim = look.AddComponent<Animator>();
        if (kind == 1)
            anim.SetResponse("Hit", AnimMotion.Squash, 0.3f, 0.8f);
        else
            anim.SetResponse("Hit", new AnimResponse(AnimMotion.Turn, 0.45f, 360) { Axis = V3.r });
    }

    /// <summary>A box that swallows a runner who runs into it, closes and lifts it away: the play is lost.</summary>
    private static void Trap(SceneObject parent, V3 pos)
    {
        var o = Build.Node(parent, "Box", pos);
        Build.Trigger(o, V3.I * BoxSize, new V3(0, BoxSize / 2, 0));
        var look = Build.Node(o, "Look");
        look.Transform.LocalScale = V3.I * BoxSize;
        Models.Crate(look);
        o.AddComponent<Animator>().SetResponse("Close", AnimMotion.Squash, 0.3f, 0.3f);
        o.AddComponent<Box>().toPos = pos + new V3(0, BoxLift, 0);
    }

    private static void Key(SceneObject parent, V3 pos)
    {
        var o = Build.Node(parent, "Key", pos);
        Build.Trigger(o, new V3(0.9f, 0.9f, 0.5f));
        Models.Key(o);
        o.AddComponent<Key>();
    }

    private static void Coin(SceneObject parent, V3 pos)
    {
        var o = Build.Node(parent, "Coin", pos);
        o.Tag = Tags.Coin;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = 0.5f;
        c.IsTrigger = true;
        Models.Coin(o);
        o.AddComponent<Coin>();
    }
}
