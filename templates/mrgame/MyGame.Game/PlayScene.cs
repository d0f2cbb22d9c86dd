namespace MyGame;

/// <summary>
/// "play": steer the ball over the floor and pick up every gem before the countdown ends. Each completed level
/// adds a gem; the store keeps the level under <see cref="LevelKey"/>.
/// </summary>
public static class PlayScene
{
    public const string Name = "play", LevelKey = "MyGameLevel";
    public const float BallRadius = 0.5f, FloorHalf = 6;

    /// <summary>What a scene built here is made of: the store key of its level, its seconds, and its gems for a level.</summary>
    public sealed record Setup(string LevelKey, float PlayTime, Func<int, int> Gems);

    /// <summary>The "play" scene: 30 seconds, four gems and one more per level.</summary>
    public static Setup Play { get; } = new(LevelKey, 30, level => 4 + level);

    public static void Build() => Build(Play);

    public static void Build(Setup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        // The game controller owns the state: the menu waits for its play button (isStartButton), the level is
        // the game's own store key, and the end screens come half a second after the end.
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.isStartButton = true;
        gc.levelKey = setup.LevelKey;
        gc.gameTime = setup.PlayTime;
        gc.gameOverWaitTime = 0.5f;
        gc.levelCompletedWaitTime = 0.5f;
        int level = Math.Max(1, Prefs.GetInt(setup.LevelKey, 1));

        PlayCanvas.Build();
        Camera();
        Floor();
        var tally = new SceneObject("Gems").AddComponent<GemTally>();
        Gems(tally, setup.Gems(level));
        Ball();
    }

    private static void Camera()
    {
        // Tagged "MainCamera": the framework's pointer and screen helpers look for the camera by this tag.
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = 50;
        o.Transform.Rotation = Q.Euler(60, 0, 0);
        o.Transform.Position = new V3(0, 0, 0.8f) - o.Transform.Forward * 19;
    }

    private static void Floor()
    {
        var o = new SceneObject("Floor");
        o.Transform.Position = new V3(0, -0.25f, 0);
        var mesh = new Mesh("floor");
        Msh.Box(mesh, new V3(FloorHalf * 2 + 1, 0.5f, FloorHalf * 2 + 1));
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Floor", Color = Palette.Grass };
    }

    private static void Gems(GemTally tally, int count)
    {
        var mesh = new Mesh("gem");
        Msh.Box(mesh, new V3(0.6f, 0.6f, 0.6f));
        var mat = new Material { Name = "Gem", Color = Palette.Gold };
        for (int i = 0; i < count; i++)
        {
            // On a widening spiral: far enough apart to be seen, the same every time for the same level.
            float angle = i * 137.5f, radius = 2 + (FloorHalf - 2.5f) * i / Math.Max(1, count - 1);
            var o = new SceneObject("Gem", tally.Transform) { Tag = Tags.Coin };
            o.Transform.Position = new V3(M.Sin(angle) * radius, 0.5f, M.Cos(angle) * radius);
            o.Transform.Rotation = Q.Euler(0, 45, 0);
            o.AddComponent<MeshFilter>().SharedMesh = mesh;
            o.AddComponent<MeshRenderer>().SharedMaterial = mat;
            var box = o.AddComponent<BoxCollider>();
            box.Size = new V3(0.6f, 0.6f, 0.6f);
            box.IsTrigger = true;
            o.AddComponent<Gem>().tally = tally;
        }
        tally.total = count;
    }

    private static SceneObject Ball()
    {
        // Tagged "Player": contacts tell the player from everything else by its tag (the gems here; the framework's gates, keys and boxes).
        var o = new SceneObject("Ball") { Tag = Tags.Player };
        o.Transform.Position = new V3(0, BallRadius + 0.01f, 0);
        var mesh = new Mesh("ball");
        Msh.UvSphere(mesh, 20, 12, BallRadius, true);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Ball", Color = Palette.Loss };
        o.AddComponent<SphereCollider>().Radius = BallRadius;
        o.AddComponent<RigidBody>();
        // One of the framework's controllers: drag from where you touch and the ball drives to that point.
        var control = o.AddComponent<PlayerCollectCubesController>();
        control.speed = 8;
        control.disTh = 3;
        return o;
    }
}
