namespace Games.Runner;

/// <summary>
/// "Main/Runner": the runner with the child layout its component expects. 0 model container (six tier
/// models), 1 finish figure, 2 progress bar over the runner (its child 2 is the fill), 3 shadow, 4 running
/// figure (child 1 flashes), 5 tier-change sparkle, 6 running dust, 7 hand, 8 the figure's thrown shadow, 9 the
/// carried model's, 10 the bills an obstacle knocks from the stack.
/// </summary>
internal static class RunnerTemplate
{
    public const string Path = "Main/Runner";
    /// <summary>Forward speed: the finish line at 379 comes after about 27 s.</summary>
    public const float Speed = 14f;
    /// <summary>A drag across the whole screen moves the runner about 8 units, the whole road.</summary>
    public const float SideScrollSpeed = 0.1f;
    /// <summary>Height of the carried model's base above the runner's feet.</summary>
    public const float CarryHeight = 2.2f;
    /// <summary>The model container's rest scale: where the obstacle squash settles.</summary>
    public const float ContainerScale = 0.05f;
    private const int Tiers = Models.TierCount;
    // Where the finish figure's held-out right hand is.
    private static readonly V3 HandPos = new(Models.HandX, Models.HandHeight, Models.HandReach);
    private static readonly V3 BodySize = new(0.9f, 2f, 0.9f);

    public static SceneObject Make()
    {
        var root = Build.Template("Runner", Tags.Player);
        Build.Trigger(root, BodySize, new V3(0, BodySize.y / 2, 0));
        var body = root.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.IsKinematic = true;

        var models = Build.Node(root, "Models");
        models.Transform.LocalScale = V3.I * ContainerScale;
        for (int tier = 0; tier < Tiers; tier++)
        {
            // Each model sits on a root that cancels the container's scale, so the models are built in world units.
            var holder = Build.Node(models, "Tier" + tier, new V3(0, CarryHeight / ContainerScale, 0));
            holder.Transform.LocalScale = V3.I / ContainerScale;
            Models.TierModel(holder, tier);
        }
        // Money starts in the first tier: only the bill shows until the first gate re-picks.
        for (int i = 1; i < models.Transform.ChildCount; i++)
            models.Transform.GetChild(i).SceneObject.SetActive(false);

        var finishFigure = Models.FinishFigure(root);
        Respond(finishFigure, "Stop", AnimMotion.Squash, 0.45f, 0.25f);
        Respond(finishFigure, "Land", AnimMotion.Squash, 0.3f, 0.3f);
        Respond(finishFigure, "Cheer", AnimMotion.Jump, 0.45f, 0.45f);
        finishFigure.SetActive(false);

        var bar = ProgressBar(root);

        var shadow = ShadowPart(root, "Shadow", Palette.Shadow, new V3(1.1f, ShadowThickness, 1.1f));

        var running = Models.RunningFigure(root);
        Respond(running, "Gain", AnimMotion.Jump, 0.35f, 0.6f);
        Respond(running, "Lose", AnimMotion.Shake, 0.35f, 0.3f);
        running.AddComponent<RunCycle>();

        var sparkle = Build.Node(root, "Sparkle", new V3(0, CarryHeight + 0.6f, 0));
        var ps = Effects.Burst(sparkle, Palette.Gold, 26, 6f, 0.5f);
        // Small sparks thrown wide from around the model, so the burst frames it rather than hiding the runner.
        ps.StartSize = 0.12f;
        ps.EndSize = 0.04f;
        ps.Radius = 0.5f;

        var dust = Build.Node(root, "Dust", new V3(0, 0.05f, -0.3f));
        Effects.Trail(dust, new Col(1, 1, 1, 0.6f));

        var hand = Build.Node(root, "Hand", HandPos);
        // Thrown shadows as the gates have, sized by the figure and by the carried model.
        var figureShadow = ShadowPart(root, "FigureShadow", ThrownShadow, new V3(0.8f, ShadowThickness, 2f));
        var modelShadow = ShadowPart(root, "ModelShadow", ThrownShadow, new V3(1.2f, ShadowThickness, 1.5f));

        // The runner's behaviour reaches these parts by path: a change of the order above fails here, at registration.
        Expect(root, RunnerLayout.Models, models);
        Expect(root, RunnerLayout.FinishFigure, finishFigure);
        Expect(root, RunnerLayout.RunningFigure, running);

        var player = root.AddComponent<Player>();
        player.psChange = ps;
        player.player1Hand = hand;
        player.ProgressCanvas = bar;
        var billNode = Build.Node(root, "Bills", new V3(0, CarryHeight + 0.3f, 0));
        var bills = Effects.Burst(billNode, Palette.BillGreen, 22, 7f, 0.8f);
        bills.StartSize = 0.34f;
        bills.EndSize = 0.26f;
        bills.Radius = 0.4f;
        bills.ConeAngle = 85;
        bills.MaxSpin = 720;
        bills.GravityModifier = 1.2f;
        bills.EndColor = Palette.WithAlpha(Palette.BillLight, 0.6f);
        var overModel = root.AddComponent<BarOverModel>();
        overModel.bar = bar.Transform;
        overModel.models = models.Transform;
        overModel.heights = BarHeights;
        var impact = root.AddComponent<ObstacleImpact>();
        impact.bills = bills;
        impact.recoiling = [running.Transform, models.Transform];
        root.AddComponent<DropFall>().lander = finishFigure;
        root.AddComponent<HandOffShow>().runnerFigure = finishFigure;
        // After the fall and the hand-off's flight have placed the runner and its model for the frame.
        var shadows = root.AddComponent<RunnerShadow>();
        shadows.blob = shadow;
        shadows.figure = figureShadow;
        shadows.model = modelShadow;
        shadows.carried = models.Transform;
        var move = root.AddComponent<PlayerMovement>();
        move.speed = Speed;
        move.sideScrollSpeed = SideScrollSpeed;
        return root;
    }

    /// <summary>A small world-space bar over the carried model: 0 rim, 1 track, 2 the fill the runner sets.</summary>
    private static SceneObject ProgressBar(SceneObject root)
    {
        var o = Build.Node(root, "ProgressBar", new V3(0, BarHeight, 0));
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerUnit = 0.01f;
        o.AddComponent<UIRect>().SizeDelta = BarSize;
        UIKit.Image(UIPlacement.Rect(o, "Rim", UIKit.Center, V2.O, BarSize + new V2(14, 14)), new Col(1, 1, 1, 0.85f), UISprites.Pill);
        UIKit.Image(UIPlacement.Rect(o, "Track", UIKit.Center, V2.O, BarSize), Palette.Ink, UISprites.Pill);
        var fill = UIKit.Image(UIPlacement.Rect(o, "Fill", UIKit.Center, V2.O, BarSize), Palette.Gain, UISprites.Pill);
        fill.Type = ImageType.Filled;
        // Money starts at the top of the first tier.
        fill.FillAmount = 1;
        // The player's name over the bar: it is the player's runner and its money.
        var plate = UIPlacement.Rect(o, "NamePlate", UIKit.Center, new V2(0, 44), new V2(200, 44));
        UIKit.Image(plate, Palette.Panel, UISprites.Pill);
        var name = UIKit.Text(plate, "Name", "", 28, Palette.Stripe, UIKit.Center, V2.O, new V2(190, 40), shadow: false);
        o.AddComponent<ShowPlayerName>().txt = name;
        o.AddComponent<HideAtFinish>();
        return o;
    }

    private const float ShadowThickness = 0.01f;
    private static readonly Col ThrownShadow = new(0, 0, 0, 0.2f);

    /// <summary>A flat dark disc on the road that casts no shadow of its own; <see cref="RunnerShadow"/> places it.</summary>
    private static SceneObject ShadowPart(SceneObject root, string name, Col col, V3 size)
    {
        var o = Build.Part(root, name, Shapes.Cylinder, Palette.Clear(col), new V3(0, RunnerShadow.Lift, 0), size);
        o.GetComponent<MeshRenderer>()!.CastShadows = false;
        return o;
    }

    private static readonly V2 BarSize = new(180, 28);
    // Just over the carried model of each tier (see BarOverModel), so the name and the bar read as the runner's.
    private const float BarHeight = 3.1f;
    private static readonly float[] BarHeights = [3.1f, 3.5f, 3.6f, 3.8f, 4.0f, 4.75f];

    private static void Respond(SceneObject o, string trigger, AnimMotion motion, float duration, float amount) =>
        (o.GetComponent<Animator>() ?? o.AddComponent<Animator>()).SetResponse(trigger, motion, duration, amount);

    private static void Expect(SceneObject root, string path, SceneObject part)
    {
        if (!ReferenceEquals(root.ChildGo(path), part))
            throw new InvalidOperationException($"The runner template's child {path} is not its {part.Name}: the parts are built out of the order RunnerLayout names.");
    }
}
