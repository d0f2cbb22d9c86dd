namespace Games.Runner;

/// <summary>
/// The road: "Main/Track" (the main track, 400 units of elevated road with the finish line at 379),
/// "Main/LowerTrack" (the hand-off level, built 0.2 up so that the spawner's drop of 10.2 puts its top at -10),
/// "Main/FinishLine" and "Main/Finish" (the decoration steps behind the hand-off character).
/// </summary>
internal static class TrackTemplates
{
    public const string TrackPath = "Main/Track", LowerTrackPath = "Main/LowerTrack", FinishLinePath = "Main/FinishLine", FinishPath = "Main/Finish";

    public const float RoadWidth = 10, RoadStart = -20, RoadEnd = 392;
    public const float LowerTop = 0.2f, LowerStart = 366, LowerEnd = 426, LowerWidth = 16;
    private const int FinishSteps = Models.FinishSteps;
    private const float CarpetX = 1, CarpetZ = 392, CarpetWidth = 3.2f, CarpetLength = 26;
    // Two pairs of confetti cannons beside the carpet, one pair behind the other.
    private const float CannonX = 6.5f, CannonZ = 384, CannonPairSpacing = 12;
    private static readonly V3 CannonSize = new(0.7f, 1.2f, 0.7f);
    // The grandstand's first step and how far each further one stands behind it.
    private const float FirstStepZ = 8, StepDepth = 1.2f;

    public static SceneObject Track()
    {
        var root = Build.Template("Track");
        Models.Track(root, RoadStart, RoadEnd, RoadWidth);
        return root;
    }

    public static SceneObject LowerTrack()
    {
        var root = Build.Template("LowerTrack");
        root.Transform.LocalPosition = new V3(0, LowerTop, 0);
        Models.LowerTrack(root, LowerStart, LowerEnd, LowerWidth);
        // The carpet runs from where the runner lands to the hand-off character.
        var carpet = Build.Node(root, "CarpetPlace", new V3(CarpetX, 0, CarpetZ));
        Models.Carpet(carpet, CarpetWidth, CarpetLength);

        // Cannons on both sides keep the hand-off in confetti.
        var cols = Palette.Confetti[..4];
        for (int i = 0; i < cols.Length; i++)
        {
            float x = i % 2 == 0 ? -CannonX : CannonX, z = CannonZ + (i / 2) * CannonPairSpacing;
            var cannon = Build.Part(root, "Cannon" + i, Shapes.Cylinder, Palette.Solid(Palette.Ink), new V3(x, CannonSize.y / 2, z), CannonSize);
            // The mouth undoes the cannon's scale, so the confetti keeps its own size.
            var mouth = Build.Node(cannon, "Mouth", new V3(0, 0.6f, 0));
            mouth.Transform.LocalScale = new V3(1 / CannonSize.x, 1 / CannonSize.y, 1 / CannonSize.z);
            var ps = Effects.Confetti(mouth, cols[i], loop: true, playOnEnable: true);
            ps.Direction = new V3(x < 0 ? 0.35f : -0.35f, 1, 0.1f);
        }
        return root;
    }

    public static SceneObject FinishLine()
    {
        var root = Build.Template("FinishLine", Tags.Finish);
        // The volume starts at the line and reaches 10 units past it: one long frame (the clock lets a frame last a third
        // of a second, nearly 5 units of running) must not carry the runner over the finish and on into nowhere.
        Build.Trigger(root, new V3(RoadWidth + 2, 4, 10), new V3(0, 2, 4.5f));
        Models.FinishLine(root, RoadWidth);

        // Fired from under the banner, over the road, where the following camera looks when the runner crosses.
        float x = RoadWidth * 0.3f, y = Models.ArchHeight - 1;
        var line = root.AddComponent<Line>();
        line.confitti = Effects.Confetti(Build.Node(root, "ConfettiL", new V3(-x, y, -0.5f)), Palette.Gold, false, false);
        line.confittiTwo = Effects.Confetti(Build.Node(root, "ConfettiR", new V3(x, y, -0.5f)), Palette.Hex(0xFF4FA3), false, false);
        line.confitti.Direction = new V3(0.3f, 1, -0.4f);
        line.confittiTwo.Direction = new V3(-0.3f, 1, -0.4f);
        root.AddComponent<FinishBurst>();

        // A plain marker over the banner with the distance to go, shown only as the line comes near (see DistanceMarker);
        // on a straight road it never needs an edge arrow.
        var marker = root.AddComponent<HWP>().info;
        root.AddComponent<DistanceMarker>();
        marker.m_Icon = PointerSprites.ArrowDown;
        marker.color = Palette.Gold;
        marker.Offset = new V3(0, Models.ArchHeight * 0.6f, 0);
        marker.m_MaxSize = 30;
        marker.arrow.ShowArrow = false;
        marker.isPalpitin = false;
        return root;
    }

    /// <summary>Stands like a grandstand behind the hand-off character; each step is body (0) and label (1).</summary>
    public static SceneObject Finish()
    {
        var root = Build.Template("Finish");
        for (int i = 0; i < FinishSteps; i++)
            Models.FinishStep(Build.Node(root, "Step", new V3(0, 0, FirstStepZ + i * StepDepth)), i);
        var finish = root.AddComponent<Finish>();
        finish.gradient = new Gradient(new Gradient.Key(0, Palette.StepLow), new Gradient.Key(1, Palette.StepHigh));
        root.AddComponent<StepLights>();
        return root;
    }
}
