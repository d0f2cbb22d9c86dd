namespace Games.Runner;

/// <summary>
/// "Main": the controllers of one play, the runner, the camera with its two end viewpoints, the level
/// spawner with every template of the road, the canvas, and the landscape the road runs through.
/// </summary>
internal static class MainSceneBuilder
{
    public const float StartMoney = 100;
    private static readonly V3 CameraOffset = new(0, 10, -12.5f);
    private const float CameraPitch = 31, FieldOfView = 60;
    private const int PointerFontSize = 30;
    // The end flight is one shot: the first view pulls back from the follow pose until the finish line and the
    // landing below it are both in frame, so the drop is seen as a fall; the last comes down behind the runner's
    // glide, the runner low in the frame and the receiver before the grandstand in the middle.
    private static readonly V3 FirstViewPos = new(0, 7, 360), FirstViewAt = new(0, -6, 384);
    private static readonly V3 LastViewPos = new(-3.5f, -4.5f, 380), LastViewAt = new(1, -12.5f, 396.5f);

    public static void Build()
    {
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        // Play starts through the menu: a tap anywhere on it but the name field (which must take clicks
        // without starting) or its play button; both store the name typed.
        gc.isStartButton = true;
        // The pause screen has buttons of its own (RESTART, SETTINGS, HOME): a touch resumes only beside them.
        gc.isPauseButton = true;
        gc.gameOverWaitTime = 0.8f;
        // The card follows the catch within a second.
        gc.levelCompletedWaitTime = 0.1f;
        // The pointers draw in a follow mode other than None: the finish line's marker; a bot placed on this road
        // would show its name over it.
        gc.followType = FollowType.Hud;
        gc.SceneObject.AddComponent<ExceptionHandler>();

        var canvas = MainCanvas.Make();

        var runner = SceneObject.Instantiate(Load(RunnerTemplate.Path));
        if (runner.GetComponent<ObstacleImpact>() is { } impact)
            impact.vignette = canvas.Controller.Transform.Find(MainCanvas.VignetteName)?.SceneObject.GetComponent<UIImage>();

        var money = new SceneObject("GameManagers").AddComponent<GameManagers>();
        money.score = StartMoney;
        // The money widgets are wired to this play's money and runner here, in the scene data.
        canvas.Counter.money = money;
        canvas.Counter.movement = runner.GetComponent<PlayerMovement>();
        StandardScreens.WireMoney(canvas.Controller, money);

        var cameraAnimator = Camera(runner);
        var feedback = new SceneObject("HitFeedback").AddComponent<HitFeedback>();
        feedback.cameraAnimator = cameraAnimator;
        feedback.money = money;
        feedback.carryingFigure = runner.ChildGo(RunnerLayout.RunningFigure);
        feedback.emptyFigure = runner.ChildGo(RunnerLayout.FinishFigure);
        feedback.emptyFigure?.GetComponent<Animator>()?.SetResponse("Fail", AnimMotion.Squash, 0.6f, 0.3f);

        var pointers = new SceneObject("HWPManager").AddComponent<HWPManager>();
        pointers.LocalPlayer = runner.Transform;
        pointers.TextStyle.Font = Fonts.Bold;
        pointers.TextStyle.FontSize = PointerFontSize;

        var spawner = new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();
        spawner.Player = runner;
        spawner.pathPf = Load(TrackTemplates.TrackPath);
        spawner.path1 = Load(TrackTemplates.LowerTrackPath);
        spawner.gate = Load(GateTemplates.Path);
        spawner.finishLine = Load(TrackTemplates.FinishLinePath);
        spawner.finish = Load(TrackTemplates.FinishPath);
        spawner.player2 = Load(HandOffTemplate.Path);
        // One entry per gate set, so consecutive levels differ; past the list the spawner picks among them. Each set
        // is built when its level is first played.
        spawner.levels = [.. Enumerable.Range(0, GateSets.Count).Select(s => new Level { gatePath = GateTemplates.SetPath(s) })];
        (spawner.tools, spawner.tPos) = Scenery.Tools();

        var progress = new SceneObject("LevelProgress").AddComponent<LevelProgress>();
        progress.movement = runner.GetComponent<PlayerMovement>();
        progress.spawner = spawner;

        // Created after the runner, so the runner is the first competitor; no bots run on this road.
        new SceneObject("BotSpawner").AddComponent<BotSpawner>().n = 0;

        Scenery.Make();
    }

    /// <summary>The following camera with its two end viewpoints; its animator shakes it on a loss.</summary>
    private static Animator Camera(SceneObject runner)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = runner.Transform.Position + CameraOffset;
        o.Transform.Rotation = Q.Euler(CameraPitch, 0, 0);
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = FieldOfView;
        cam.FarClip = 600;

        var first = Marker("FirstView", FirstViewPos, FirstViewAt);
        var last = Marker("LastView", LastViewPos, LastViewAt);
        var follow = o.AddComponent<MainCamera>();
        follow.player = runner;
        follow.firstPos = first;
        follow.firstRot = first;
        follow.lastPos = last;
        follow.lastRot = last;
        // The skins' skies and light, in the order of the skins: Classic's day, Candy's pastel dusk, Night's night.
        var mood = o.AddComponent<SkinWorld>();
        mood.skies = [Palette.Sky, Palette.Hex(0xF7C8E6), Palette.Hex(0x141C3D)];
        mood.lights = [new Col(1, 1, 1, 1), new Col(1.02f, 0.96f, 1.02f, 1), new Col(0.5f, 0.56f, 0.78f, 1)];
        var shake = o.AddComponent<Animator>();
        shake.SetResponse("Shake", AnimMotion.Shake, 0.3f, 0.35f);
        return shake;
    }

    private static SceneObject Marker(string name, V3 pos, V3 lookAt)
    {
        var m = new SceneObject(name);
        m.Transform.Position = pos;
        m.Transform.LookAt(lookAt);
        return m;
    }

    private static SceneObject Load(string path) =>
        Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException("Template missing: " + path);
}
