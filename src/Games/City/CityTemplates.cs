/*
 * Builds the city's scene objects in code and registers a factory for each under a resource path.
 * Register is the entry point and has to run before these paths are loaded; it brings in the
 * roadside shops through Shops.Register as well. A factory takes a root from Build.Template, hangs
 * shapes, nodes and labels beneath it, adds the components that drive the object, and returns the
 * root. A part's size is a scale its children inherit, so whatever hangs under a part, rather than
 * under a plain node, has its position and size measured in that part's stretched space.
 */
namespace Games.City;

/// <summary>
/// The city's templates: the 25 houses ("China/1/House" … "Arab/5/House"), the roadside shops under "Shop", and
/// the props ("City/MoneyStack", "City/Customer", "City/Atm", "City/ClawMachine", "City/Pond", "City/Sprayer",
/// "City/Steps", "City/Virus"). Houses stand on a square plot with a box collider giving their footprint.
/// </summary>
internal static class CityTemplates
{
    public const string MoneyStackPath = "City/MoneyStack", CustomerPath = "City/Customer", AtmPath = "City/Atm";
    public const string ClawMachinePath = "City/ClawMachine", PondPath = "City/Pond", SprayerPath = "City/Sprayer";
    public const string StepsPath = "City/Steps", VirusPath = "City/Virus", RopePath = "City/Rope";
    /// <summary>
    /// Steps numbers its nodes from 0, so with 8 the last is Step7, at z 7 × 1.6 = 11.2 with its
    /// top at 3.9.
    /// </summary>
    public const int StepCount = 8;

    /// <summary>Resource path of the house of <paramref name="style"/> at <paramref name="level"/>.</summary>
    public static string HousePath(int style, int level) => HouseMatsStorage.Folder(style, level) + "/House";

    public static void Register()
    {
        // Styles count from 0 because they index StyleFolders, while levels count from 1 because
        // the number itself goes into the path.
        for (int s = 0; s < HouseMatsStorage.StyleFolders.Length; s++)
            for (int l = 1; l <= HouseMatsStorage.Levels; l++)
            {
                // A for loop has one variable for its whole run, so a lambda capturing s and l
                // would see their final values; these copies give each house its own pair.
                int style = s, level = l;
                Resources.Register(HousePath(style, level), () => House(style, level));
            }
        Shops.Register();
        Resources.Register(MoneyStackPath, MoneyStack);
        Resources.Register(CustomerPath, Customer);
        Resources.Register(AtmPath, Atm);
        Resources.Register(ClawMachinePath, ClawMachine);
        Resources.Register(PondPath, Pond);
        Resources.Register(SprayerPath, Sprayer);
        Resources.Register(StepsPath, Steps);
        Resources.Register(VirusPath, Virus);
        Resources.Register(RopePath, Rope);
    }

    private static SceneObject House(int style, int level)
    {
        var root = Build.Template(HouseMatsStorage.StyleFolders[style] + level);
        Models.House(root, style, level);
        var box = root.AddComponent<BoxCollider>();
        // The box grows with the level, and its centre is set to half its height so that it stands
        // on the ground: level 3 gives a height of 7 and a centre at 3.5.
        box.Size = new V3(Models.HousePlot, 4 + level, Models.HousePlot);
        box.Center = new V3(0, box.Size.y / 2, 0);
        return root;
    }

    // Child 0 carries the look and rises and falls with the flight's curve.
    private static SceneObject MoneyStack()
    {
        var root = Build.Template("MoneyStack");
        // Must stay the root's first child, since the look is found by index; add further nodes
        // after it.
        var arc = Build.Node(root, "Arc");
        Models.TierModel(arc, 1);
        var stack = root.AddComponent<MoneyStack>();
        // Starts at 0, peaks at 1.5 halfway and is back at 0 at time 1, so the stack ends its
        // flight with no height left over.
        stack.Curve = new Curve(new Curve.Key(0, 0, 0, 6), new Curve.Key(0.5f, 1.5f), new Curve.Key(1, 0, -6, 0));
        return root;
    }

    private static SceneObject Customer()
    {
        var root = Build.Template("Customer");
        var figure = Models.BotFigure(root, Palette.BotColors[1]);
        // The Animator sits on the figure and Customer on the root, so a lookup on one object
        // alone won't find both.
        var anim = figure.AddComponent<Animator>();
        anim.SetResponse("Walk", AnimMotion.Jump, 0.3f, 0.1f);
        root.AddComponent<Customer>();
        return root;
    }

    // A cash machine with a sliding door; the door's handle carries the component that moves its leaf.
    private static SceneObject Atm()
    {
        var root = Build.Template("Atm");
        Build.Part(root, "Body", Shapes.Box, Palette.Solid(Palette.SteelDark), new V3(0, 1.4f, 0), new V3(1.6f, 2.8f, 1.2f));
        Build.Part(root, "Screen", Shapes.Box, Palette.Solid(Palette.Hex(0x3DE0FF)), new V3(0, 1.9f, -0.62f), new V3(0.9f, 0.6f, 0.05f));
        Build.Part(root, "Slot", Shapes.Box, Palette.Solid(Palette.Ink), new V3(0, 1.2f, -0.62f), new V3(0.8f, 0.12f, 0.05f));
        var leaf = Build.Part(root, "Door", Shapes.Box, Palette.Solid(Palette.Steel), new V3(0, 0.5f, -0.64f), new V3(1.2f, 0.6f, 0.06f));
        // Hung on the leaf so it slides along with it. The leaf's scale shrinks it: 0.3 × 1.2 =
        // 0.36 wide and 1 × 0.06 = 0.06 deep, set 0.8 × 0.06 = 0.048 in front of the leaf's
        // centre.
        var handle = Build.Part(leaf, "Handle", Shapes.Box, Palette.Solid(Palette.Gold), new V3(0, 0, -0.8f), new V3(0.3f, 0.15f, 1));
        handle.AddComponent<AtmDoor>();
        Build.Label(root, "Sign", "ATM", 0.7f, Palette.Gold, new V3(0, 3.1f, -0.4f));
        return root;
    }

    private static SceneObject ClawMachine()
    {
        var root = Build.Template("ClawMachine");
        // Cabinet, glass and roof stack without gaps: 0 to 1.2, 1.2 to 2.8, 2.8 to 3.1. Changing
        // one height means moving the parts above it.
        Build.Part(root, "Cabinet", Shapes.Box, Palette.Solid(Palette.Hex(0xF15BB5)), new V3(0, 0.6f, 0), new V3(2, 1.2f, 2));
        Build.Part(root, "Glass", Shapes.Box, Palette.Clear(Palette.Glass), new V3(0, 2, 0), new V3(1.9f, 1.6f, 1.9f));
        Build.Part(root, "Roof", Shapes.Box, Palette.Solid(Palette.Hex(0xF15BB5)), new V3(0, 2.95f, 0), new V3(2.1f, 0.3f, 2.1f));
        // Prizes run from x -0.6 to 0.6 and alternate between z -0.3 and 0.3. Confetti needs at
        // least five colours.
        for (int i = 0; i < 5; i++)
            Build.Part(root, "Prize" + i, Shapes.Sphere, Palette.Solid(Palette.Confetti[i]), new V3(-0.6f + i * 0.3f, 1.4f, (i % 2 - 0.5f) * 0.6f), V3.I * 0.45f);
        var claw = Build.Node(root, "Claw", new V3(0.3f, 2.4f, 0));
        Build.Part(claw, "Rod", Shapes.Cylinder, Palette.Solid(Palette.Steel), new V3(0, 0.25f, 0), new V3(0.06f, 0.5f, 0.06f));
        Build.Part(claw, "Grip", Shapes.Cone, Palette.Solid(Palette.Gold), new V3(0, -0.2f, 0), new V3(0.4f, 0.4f, 0.4f), new V3(180, 0, 0));
        var edge = claw.AddComponent<ClawEdge>();
        // The trigger goes on the claw node itself, beside ClawEdge, so it travels with the claw.
        Build.Trigger(edge.SceneObject, new V3(0.5f, 0.5f, 0.5f));
        var anim = root.AddComponent<Animator>();
        anim.SetResponse("Grab", AnimMotion.Shake, 0.6f, 0.1f);
        root.AddComponent<ClawMachine>();
        return root;
    }

    // Flowing water: a texture of soft stripes that the water component scrolls.
    private static SceneObject Pond()
    {
        var root = Build.Template("Pond");
        var tex = new Texture(32, 32, "Ripples") { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // The phase advances 4π over 32 pixels in x and 2π over 32 in y, both whole turns,
                // so the stripes meet at the borders when the texture repeats. Another slope or
                // count has to keep whole turns or a seam will show.
                float w = 0.5f + 0.5f * MathF.Sin((x + y * 0.5f) / 32f * MathF.PI * 4);
                // Squaring w narrows the bright crests, and the light colour reaches at most 0.6
                // of the mix: at x 4, y 0 the sine is 1, so w is 1.
                tex.SetPixel(x, y, Mix(Palette.Water, Palette.Hex(0xBFEFFF), w * w * 0.6f));
            }
        var mat = new Material(Palette.Solid(Palette.Hex(0xFFFFFF))) { Name = "Water", MainTexture = tex, MainTextureScale = new V2(4, 4) };
        Build.Part(root, "Rim", Shapes.Box, Palette.Solid(Palette.Stage), new V3(0, 0.15f, 0), new V3(9, 0.3f, 9));
        // The surface tops out at 0.35, just above the rim's 0.3, so the two faces don't coincide.
        var water = Build.Part(root, "Water", Shapes.Box, mat, new V3(0, 0.3f, 0), new V3(8, 0.1f, 8));
        water.AddComponent<Water>();
        return root;
    }

    // A paint sprayer: its body's third material takes the paint, its nozzles spray it.
    private static Col Mix(Col a, Col b, float t) => new(M.Lerp(a.r, b.r, t), M.Lerp(a.g, b.g, t), M.Lerp(a.b, b.b, t), 1);

    private static SceneObject Sprayer()
    {
        var root = Build.Template("Sprayer");
        var tank = Shapes.Get("SprayerTank", m =>
        {
            MeshBatch.Add(m, Shapes.Cylinder, new V3(0, 0.6f, 0), new V3(0.9f, 1.2f, 0.9f));
            m.MarkChanged();
        });
        // The array replaces the single material given to Show; keep its order, as the paint slot
        // is picked by position.
        Build.Show(root, tank, Palette.Solid(Palette.Steel)).Materials = [Palette.Solid(Palette.Steel), Palette.Solid(Palette.SteelDark), Palette.Solid(Palette.Stripe)];
        Build.Part(root, "Head", Shapes.Sphere, Palette.Solid(Palette.SteelDark), new V3(0, 1.5f, 0), V3.I * 0.8f);
        for (int i = 0; i < 2; i++)
        {
            var nozzle = Build.Node(root, "Nozzle" + i, new V3(i == 0 ? -0.3f : 0.3f, 1.8f, 0));
            var ps = nozzle.AddComponent<ParticleEffect>();
            // At 30 a second, each living 1.2 seconds, a nozzle keeps about 36 particles in the
            // air.
            ps.RateOverTime = 30;
            ps.StartLifetime = 1.2f;
            ps.StartSpeed = 4;
            ps.StartSize = 0.25f;
            ps.EndSize = 0.7f;
            ps.ConeAngle = 15;
            ps.GravityModifier = 0.5f;
            // Mirrors the nozzle's own side offset, so the two sprays lean apart.
            ps.Direction = new V3(i == 0 ? -0.3f : 0.3f, 1, 0);
        }
        root.AddComponent<Sprayer>().rndCols = [Palette.Loss, Palette.Hex(0x3D7BFF), Palette.Gain, Palette.Gold];
        return root;
    }

    // A row of steps; each: 0 the step, 1 its edge, 2 a board whose child 0, 0 is the multiplier label.
    private static SceneObject Steps()
    {
        var root = Build.Template("Steps");
        for (int s = 0; s < StepCount; s++)
        {
            // Steps are 1.6 apart but 1.5 deep, which leaves a gap of 0.1 between neighbours.
            var step = Build.Node(root, "Step" + s, new V3(0, 0, s * 1.6f));
            // The centre rises by half of what the height gains, so the bottom stays at 0 and the
            // top is at 0.4 + 0.5 s: step 2 is centred at 0.7, 1.4 high. Body, edge and board must
            // be created in this order, as they are found by child index.
            Build.Part(step, "Body", Shapes.Box, Palette.Solid(Palette.Deck), new V3(0, 0.2f + s * 0.25f, 0), new V3(5, 0.4f + s * 0.5f, 1.5f));
            Build.Part(step, "Edge", Shapes.Box, Palette.Solid(Palette.RoadEdge), new V3(0, 0.42f + s * 0.5f, -0.7f), new V3(5.05f, 0.06f, 0.1f));
            var board = Build.Part(step, "Board", Shapes.Box, Palette.Solid(Palette.Stripe), new V3(0, 1.6f + s * 0.5f, 0.6f), new V3(2.4f, 1, 0.12f));
            var holder = Build.Node(board, "Holder", new V3(0, 0, -0.6f));
            // Undoes the board's scale (2.4 × 1/2.4 = 1) so the label isn't stretched; it must
            // follow the board's size if that changes. The holder's z of -0.6 comes to -0.072,
            // just in front of the board's face at -0.06.
            holder.Transform.LocalScale = new V3(1 / 2.4f, 1, 1 / 0.12f);
            Build.Label(holder, "Label", "", 0.8f, Palette.Ink, V3.O);
            step.AddComponent<PSpawner>();
        }
        return root;
    }

    // A post with an arm; the rope hangs from the arm's tip.
    private static SceneObject Rope()
    {
        var root = Build.Template("RopePost");
        Build.Part(root, "Post", Shapes.Cylinder, Palette.Solid(Palette.WoodDark), new V3(0, 2, 0), new V3(0.25f, 4, 0.25f));
        Build.Part(root, "Arm", Shapes.Box, Palette.Solid(Palette.WoodDark), new V3(0.9f, 3.9f, 0), new V3(1.9f, 0.2f, 0.2f));
        // Level with the arm's underside (3.9 - 0.1) and 0.15 short of its tip at 1.85. The Rope
        // component lives on this child, not on the root.
        var rope = Build.Node(root, "Rope", new V3(1.7f, 3.8f, 0));
        // The mesh is created without geometry, and CitySolids skips a mesh that has no vertices.
        Build.Show(rope, new Mesh("Rope"), Palette.Solid(Palette.Sack));
        var r = rope.AddComponent<Rope>();
        r.segmentLength = 14;
        r.ropeSegLen = 0.22f;
        r.lineWidth = 0.1f;
        return root;
    }

    private static SceneObject Virus()
    {
        var root = Build.Template("Virus");
        var body = Build.Part(root, "Body", Shapes.Head, Palette.Solid(Palette.Gain), V3.O, V3.I * 1.2f);
        for (int i = 0; i < 8; i++)
        {
            // Two rings of four, pitched 45 degrees to opposite sides of the middle; the second is
            // turned by 45 so its spikes fall between those of the first. For i = 5 the yaw is 450
            // + 45 = 495, the same as 135.
            var dir = Q.Euler(i < 4 ? 45 : -45, i * 90 + (i < 4 ? 0 : 45), 0) * V3.f;
            // The body's scale of 1.2 applies here too: spikes sit 0.66 from the centre and are
            // 0.264 across.
            Build.Part(body, "Spike" + i, Shapes.Sphere, Palette.Solid(Palette.Hex(0xFF4FA3)), dir * 0.55f, V3.I * 0.22f);
        }
        root.AddComponent<VirusMove>();
        return root;
    }
}
