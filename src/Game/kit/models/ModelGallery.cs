namespace Game;

/// <summary>
/// A scene that shows every model on a stretch of road, in stations the camera visits one after another
/// (<see cref="FramesPerStation"/> frames each), seen from behind and above like the game's camera: the six
/// tiers, the figures, gates and hazards with the props, a moment of play, the finish area and the tiers turned.
/// </summary>
public static class ModelGallery
{
    /// <summary>The gallery's scene name.</summary>
    public const string SceneName = "models";
    /// <summary>Frames the camera stays at each station.</summary>
    public const int FramesPerStation = 60;

    /// <summary>Where the stations are along the road, and the camera's offset from each.</summary>
    internal static readonly float[] StationZ = [0, 30, 60, 95, 130, -40];
    /// <summary>The camera's offset from a station.</summary>
    public static readonly V3 CameraOffset = new(0, 6.5f, -9.5f);

    /// <summary>How far back the camera stands at each station, as a multiple of <see cref="CameraOffset"/>.</summary>
    internal static readonly float[] StationDistance = [1, 1, 1.2f, 1, 1.7f, 1];
    /// <summary>The camera's downward tilt, in degrees.</summary>
    public const float CameraPitch = 28;

    /// <summary>Builds the gallery scene.</summary>
    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().Background = Palette.Sky;
        cam.AddComponent<GalleryCamera>();
        cam.Transform.Position = new V3(0, 0, StationZ[0]) + CameraOffset;
        cam.Transform.Rotation = Q.Euler(CameraPitch, 0, 0);

        var world = new SceneObject("Gallery");
        Models.Track(world, -60, StationZ[4] + 1, 10);

        Tiers(Game.Build.Node(world, "Tiers", new V3(0, 0, StationZ[0])), 0);
        Tiers(Game.Build.Node(world, "TiersTurned", new V3(0, 0, StationZ[5])), 135);
        Figures(Game.Build.Node(world, "Figures", new V3(0, 0, StationZ[1])));
        Hazards(Game.Build.Node(world, "Hazards", new V3(0, 0, StationZ[2])));
        Play(Game.Build.Node(world, "Play", new V3(0, 0, StationZ[3])));
        FinishArea(Game.Build.Node(world, "Finish", new V3(0, 0, StationZ[4])));
    }

    // The runner turns what it carries, so the tiers are shown turned as well.
    private static void Tiers(SceneObject at, float turn)
    {
        for (int i = 0; i < Models.TierCount; i++)
        {
            var slot = Game.Build.Node(at, "Slot" + i, new V3((i % 3 - 1) * 2.3f, 0, i < 3 ? 0 : 3f));
            slot.Transform.LocalRotation = Q.Euler(0, turn, 0);
            Models.TierModel(slot, i);
        }
    }

    private static void Figures(SceneObject at)
    {
        Models.RunningFigure(Game.Build.Node(at, "Runner", new V3(-3, 0, 0)));
        Models.FinishFigure(Game.Build.Node(at, "Finisher", new V3(0, 0, 0)));
        Models.HandOffFigure(Game.Build.Node(at, "HandOff", new V3(3, 0, 0)));
        for (int i = 0; i < 3; i++)
            Models.BotFigure(Game.Build.Node(at, "Bot" + i, new V3((i - 1) * 2.5f, 0, 4)), Palette.BotColors[i]);
    }

    private static void Hazards(SceneObject at)
    {
        Models.Obstacle(Game.Build.Node(at, "Barrier", new V3(-2.6f, 0, 0)), 0);
        Models.Obstacle(Game.Build.Node(at, "Spikes", new V3(2.6f, 0, 0)), 1);
        for (int i = 0; i < 3; i++)
            Models.Coin(Game.Build.Node(at, "Coin" + i, new V3(0, 1, -1.5f + i * 1.5f)));
        var crate = Game.Build.Node(at, "Crate", new V3(-2.8f, 0, 5));
        crate.Transform.LocalScale = V3.I * 1.3f;
        Models.Crate(crate);
        Models.Key(Game.Build.Node(at, "Key", new V3(0, 1, 5)));
        var leaf = Game.Build.Node(at, "Leaf", new V3(2.8f, 1.3f, 5));
        leaf.Transform.LocalScale = new V3(2.4f, 2.6f, 0.3f);
        Models.DoorLeaf(leaf);
        Gate(at, new V3(-2.6f, 0, 11), Palette.GainMaterial, "+90$");
        Gate(at, new V3(2.6f, 0, 11), Palette.LossMaterial, "-30$");
    }

    // What a moment of play looks like: the runner carrying a bag toward a gate pair.
    private static void Play(SceneObject at)
    {
        var runner = Game.Build.Node(at, "Runner", new V3(-1, 0, 0));
        Models.RunningFigure(runner);
        var carried = Game.Build.Node(runner, "Carried", new V3(0, Models.CarryHeight, 0));
        Models.TierModel(carried, 2);
        Gate(at, new V3(-2.6f, 0, 8), Palette.GainMaterial, "X2");
        Gate(at, new V3(2.6f, 0, 8), Palette.LossMaterial, "÷1.2");
        for (int i = 0; i < 4; i++)
            Models.Coin(Game.Build.Node(at, "Coin" + i, new V3(2.6f, 1, 2 + i * 1.5f)));
    }

    // The finish line at the road's end and, below it, the stage with the hand-off character and the steps.
    private static void FinishArea(SceneObject at)
    {
        Models.FinishLine(at, 10);
        var lower = Game.Build.Node(at, "Lower", new V3(0, -4, 0));
        Models.LowerTrack(lower, -2, 40, 16);
        Models.HandOffFigure(Game.Build.Node(lower, "HandOff", new V3(2, 0, 9)));
        Models.ConfettiCannon(Game.Build.Node(lower, "CannonL", new V3(-6.5f, 0, 6)), 1);
        Models.ConfettiCannon(Game.Build.Node(lower, "CannonR", new V3(6.5f, 0, 6)), -1);
        var steps = Game.Build.Node(lower, "Steps", new V3(0, 0, 14));
        for (int i = 0; i < Models.FinishSteps; i++)
        {
            var step = Game.Build.Node(steps, "Step" + i, new V3(0, 0, i * Models.StepDepth));
            var (body, label) = Models.FinishStep(step, i);
            float t = i / (float)(Models.FinishSteps - 1);
            body.SharedMaterial!.Color = Palette.StepLow + (Palette.StepHigh - Palette.StepLow) * t;
            label.Text = (1973 + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void Gate(SceneObject at, V3 pos, Material panel, string text)
    {
        const float w = 4.6f, h = 3.2f;
        var gate = Game.Build.Node(at, "Gate", pos);
        Models.GateFrame(gate, w, h);
        Game.Build.Part(gate, "Panel", Shapes.Box, panel, new V3(0, h / 2, 0), new V3(w, h, 0.12f));
        Game.Build.Label(gate, "Label", text, 1.05f, Palette.Stripe, new V3(0, h * 0.58f, -0.1f));
    }
}

/// <summary>Moves the gallery's camera from station to station as the frames go by.</summary>
public sealed class GalleryCamera : MB
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        int station = Math.Min((Time.FrameCount - 1) / ModelGallery.FramesPerStation, ModelGallery.StationZ.Length - 1);
        tf.Position = new V3(0, 0, ModelGallery.StationZ[station]) + ModelGallery.CameraOffset * ModelGallery.StationDistance[station];
        tf.Rotation = Q.Euler(ModelGallery.CameraPitch, 0, 0);
    }
}
