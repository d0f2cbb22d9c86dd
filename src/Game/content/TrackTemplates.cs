/*
 * Builds the road's scenery in code from boxes, cylinders, labels and confetti effects, one
 * template per method. The methods do not call each other and keep no mutable state; they agree
 * only through the constants here and a few literal coordinates. Track and LowerTrack lay their
 * parts out at road distances along z, while FinishLine and Finish are modelled around their own
 * origin and need placing. Within each template y 0 is the standing surface, so slabs hang below
 * it and decoration rises from it.
 */
namespace Game;

/// <summary>
/// The road: "Main/Track" (the main track, 400 units of elevated road with the finish line at 379),
/// "Main/LowerTrack" (the hand-off level, built 0.2 up so that the spawner's drop of 10.2 puts its top at -10),
/// "Main/FinishLine" and "Main/Finish" (the decoration steps behind the hand-off character).
/// </summary>
public static class TrackTemplates
{
    public const string TrackPath = "Main/Track", LowerTrackPath = "Main/LowerTrack", FinishLinePath = "Main/FinishLine", FinishPath = "Main/Finish";

    public const float RoadWidth = 10, RoadStart = -20, RoadEnd = 392, RoadThickness = 1;
    const float CurbWidth = 0.5f, CurbHeight = 0.35f, DashEvery = 8, DashLength = 3;
    const float PillarEvery = 30, GroundDepth = 14;
    /// <summary>
    /// The lower level starts at 366, before RoadEnd at 392, so the two overlap by 26 units in z
    /// and only their height keeps them apart.
    /// </summary>
    public const float LowerTop = 0.2f, LowerStart = 366, LowerEnd = 426, LowerWidth = 16;
    const int FinishSteps = 10;

    public static SceneObject Track()
    {
        var root = Build.Template("Track");
        float length = RoadEnd - RoadStart, mid = (RoadStart + RoadEnd) / 2;
        // A box is placed by its centre: half the thickness down puts the road's top at y 0. The
        // length is 392 + 20 = 412, centred on z 186.
        Build.Part(root, "Road", MeshLib.Box, StandIn.Solid(StandIn.Road), new V3(0, -RoadThickness / 2, mid), new V3(RoadWidth, RoadThickness, length));
        // Centres at ±5.25 with a width of 0.5 put the curbs' inner faces exactly on the road's
        // edges at ±5. They span y -0.4 to 0.35, sunk into the road's side so no gap shows
        // beneath.
        foreach (var (name, x) in new[] { ("CurbL", -(RoadWidth + CurbWidth) / 2), ("CurbR", (RoadWidth + CurbWidth) / 2) })
            Build.Part(root, name, MeshLib.Box, StandIn.Solid(StandIn.RoadEdge), new V3(x, CurbHeight / 2 - 0.2f, mid), new V3(CurbWidth, CurbHeight + 0.4f, length));

        var marks = Build.Node(root, "LaneMarks");
        // Dashes are centred at -16, -8 and so on up to 384, leaving 5 units between them; the
        // 4-unit margins keep them off the road's ends.
        for (float z = RoadStart + 4; z < RoadEnd - 4; z += DashEvery)
            Build.Part(marks, "Dash", MeshLib.Box, StandIn.Solid(StandIn.LaneMark), new V3(0, 0.01f, z), new V3(0.22f, 0.02f, DashLength));

        var pillars = Build.Node(root, "Pillars");
        // None under the lower level, where one would stand through the hand-off stage.
        for (float z = 0; z < LowerStart - 5; z += PillarEvery)
            Build.Part(pillars, "Pillar", MeshLib.Cylinder, StandIn.Solid(StandIn.RoadEdge), new V3(0, -RoadThickness - GroundDepth / 2, z), new V3(2.2f, GroundDepth, 2.2f));
        return root;
    }

    public static SceneObject LowerTrack()
    {
        var root = Build.Template("LowerTrack");
        root.Transform.LocalPosition = new V3(0, LowerTop, 0);
        float length = LowerEnd - LowerStart, mid = (LowerStart + LowerEnd) / 2;
        Build.Part(root, "Stage", MeshLib.Box, StandIn.Solid(StandIn.Hex(0x3D4454)), new V3(0, -RoadThickness / 2, mid), new V3(LowerWidth, RoadThickness, length));
        // Centred on 392 and 26 long, the carpet runs from 379, the finish line's distance, to
        // 405. These are literals, so moving the finish line means moving them too.
        Build.Part(root, "Carpet", MeshLib.Box, StandIn.Solid(StandIn.Hex(0xD7263D)), new V3(1, 0.01f, 392), new V3(3.2f, 0.02f, 26));
        foreach (var (name, x) in new[] { ("EdgeL", -LowerWidth / 2), ("EdgeR", LowerWidth / 2) })
            Build.Part(root, name, MeshLib.Box, StandIn.Solid(StandIn.Gold), new V3(x, 0.1f, mid), new V3(0.4f, 0.4f, length));

        // Cannons on both sides keep the hand-off in confetti.
        var cols = new[] { StandIn.Gold, StandIn.Hex(0xFF4FA3), StandIn.Hex(0x3DE0FF), StandIn.Gain };
        for (int i = 0; i < 4; i++)
        {
            // Integer division pairs the cannons: 0 and 1 stand left and right at z 384, 2 and 3
            // at z 396.
            float x = i % 2 == 0 ? -6.5f : 6.5f, z = 384 + (i / 2) * 12;
            var cannon = Build.Part(root, "Cannon" + i, MeshLib.Cylinder, StandIn.Solid(StandIn.Ink), new V3(x, 0.6f, z), new V3(0.7f, 1.2f, 0.7f));
            var mouth = Build.Node(cannon, "Mouth", new V3(0, 0.6f, 0));
            // The mouth inherits the cannon's stretched scale; the inverse cancels it so the
            // confetti is not distorted. Its offset is still scaled: 0.6 × 1.2 = 0.72 above the
            // cannon's centre.
            mouth.Transform.LocalScale = new V3(1 / 0.7f, 1 / 1.2f, 1 / 0.7f);
            var ps = Effects.Confetti(mouth, cols[i], loop: true, playOnEnable: true);
            // Tilts each jet inwards, towards the middle of the stage.
            ps.Direction = new V3(x < 0 ? 0.35f : -0.35f, 1, 0.1f);
        }
        return root;
    }

    public static SceneObject FinishLine()
    {
        var root = Build.Template("FinishLine", "Finish");
        // Reaches one unit past the road on each side and from the ground to y 4, so hugging a
        // curb still crosses it.
        Build.Trigger(root, new V3(RoadWidth + 2, 4, 1), new V3(0, 2, 0));

        var strip = Build.Node(root, "Checker");
        // Ten one-unit tiles cover x -5 to 5, which matches RoadWidth only while it is 10. The two
        // rows fill z -0.5 to 0.5, the trigger's depth.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 10; i++)
                Build.Part(strip, "Tile", MeshLib.Box, StandIn.Solid((i + row) % 2 == 0 ? StandIn.Ink : StandIn.Stripe),
                    new V3(-4.5f + i, 0.015f, -0.25f + row * 0.5f), new V3(1, 0.03f, 0.5f));

        const float archHeight = 5.2f, archX = RoadWidth / 2 + 0.6f;
        Build.Part(root, "PostL", MeshLib.Cylinder, StandIn.Solid(StandIn.Stripe), new V3(-archX, archHeight / 2, 0), new V3(0.5f, archHeight, 0.5f));
        Build.Part(root, "PostR", MeshLib.Cylinder, StandIn.Solid(StandIn.Stripe), new V3(archX, archHeight / 2, 0), new V3(0.5f, archHeight, 0.5f));
        Build.Part(root, "Banner", MeshLib.Box, StandIn.Solid(StandIn.Hex(0xD7263D)), new V3(0, archHeight, 0), new V3(archX * 2 + 0.6f, 1.3f, 0.3f));
        Build.Label(root, "Title", "FINISH", 1.0f, StandIn.Stripe, new V3(0, archHeight, -0.2f));

        var line = root.AddComponent<Line>();
        // Unlike the cannons, these two neither loop nor start when enabled; they wait to be
        // played through the references held by Line.
        line.confitti = Effects.Confetti(Build.Node(root, "ConfettiL", new V3(-archX, archHeight + 0.5f, 0)), StandIn.Gold, false, false);
        line.confittiTwo = Effects.Confetti(Build.Node(root, "ConfettiR", new V3(archX, archHeight + 0.5f, 0)), StandIn.Hex(0xFF4FA3), false, false);
        root.AddComponent<FinishBurst>();
        return root;
    }

    /// <summary>Stands like a grandstand behind the hand-off character; each step is body (0) and label (1).</summary>
    public static SceneObject Finish()
    {
        var root = Build.Template("Finish");
        for (int i = 0; i < FinishSteps; i++)
        {
            // Bodies all stand on y 0 and grow from 0.5 to 5 high. Their spacing equals their
            // depth of 1.2, so the steps touch without gaps.
            float h = 0.5f * (i + 1);
            var step = Build.Node(root, "Step", new V3(0, 0, 8 + i * 1.2f));
            // Each body has a material of its own: the decoration colours it along its gradient.
            Build.Part(step, "Body", MeshLib.Box, new Material(StandIn.Solid(StandIn.StepLow)) { Name = "Step" }, new V3(0, h / 2, 0), new V3(18, h, 1.2f));
            // Sits mid-height on the 0.5 of riser left visible above the step in front, and 0.04
            // proud of the body's face at z -0.6 so it is not hidden inside it. The text starts
            // empty.
            Build.Label(step, "Label", "", 0.45f, StandIn.Ink, new V3(-4.5f, h - 0.25f, -0.64f));
        }
        var finish = root.AddComponent<Finish>();
        finish.gradient = new Gradient(new Gradient.Key(0, StandIn.StepLow), new Gradient.Key(1, StandIn.StepHigh));
        return root;
    }
}
