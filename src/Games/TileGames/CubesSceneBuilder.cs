namespace Games.TileGames;

/// <summary>"cubes": the cube collector. Steer the collector over the floor and pick up every cube before the time runs out.</summary>
internal static class CubesSceneBuilder
{
    public const string SceneName = "cubes", LevelKey = "CubesLevel";
    /// <summary>The collector's body; it drawn a little larger than it touches, so it reads on the board.</summary>
    public const float CollectorRadius = 0.4f, CollectorLook = 0.46f;

    /// <summary>The level's time: a steady round of the cubes with room to spare, never under 15 s, in whole 5 s.</summary>
    public static float TimeFor(TileMap map) => MathF.Max(15, MathF.Ceiling((8 + TileCheck.CubeRound(map) * 0.42f) / 5) * 5);

    public static void Build()
    {
        var scene = TileScene.Build(LevelKey, LevelSheets.CubesPath, "CUBE COLLECTOR", "Drag from where you touch to steer;\npick up every cube before the time runs out", "TAP TO PLAY", true);
        float limit = TimeFor(scene.Map);
        scene.Controller.gameTime = limit;
        scene.Play.timeLimit = limit;
        scene.Play.par = TileCheck.CubeRound(scene.Map);

        var collection = scene.Level.Root.AddComponent<CubeTally>();
        collection.total = scene.Level.Cubes.Count;
        collection.rising = scene.Rising;
        collection.burst = scene.Burst;
        // Set up while switched off, so its particles are sized now and not at the first pickup.
        var sparkleAt = new SceneObject("Sparkle");
        sparkleAt.SetActive(false);
        var sparkle = collection.sparkle = Effects.Burst(sparkleAt, Palette.GoldLight, 16, 4.5f, 0.45f);
        sparkleAt.SetActive(true);
        // Cubes taken in quick succession burst over each other: room for three at once, made now.
        sparkle.Emit(48);
        sparkle.Clear();
        collection.play = scene.Play;
        scene.Play.tally = collection;
        foreach (var cube in scene.Level.Cubes) cube.AddComponent<CubePickup>().collection = collection;

        var collector = new SceneObject("Collector") { Tag = Tags.Player };
        collector.Transform.Position = scene.Map.Centre(TileKind.Start) + new V3(0, CollectorRadius + 0.01f, 0);
        var body = new Mesh("collector");
        Msh.UvSphere(body, 20, 12, CollectorLook, true);
        var look = PieceFeel.Dress(collector, body, new Material { Name = "Collector", Color = new Col(0.9f, 0.2f, 0.3f, 1) }, new Col(1, 0.45f, 0.55f, 0.65f), CollectorRadius);
        // A nose, so the heading the controller turns to can be seen.
        var nose = new SceneObject("Nose", look.Transform);
        nose.Transform.LocalPosition = new V3(0, 0.12f, CollectorLook);
        var noseMesh = new Mesh("nose");
        Msh.Box(noseMesh, new V3(0.24f, 0.24f, 0.34f));
        nose.AddComponent<MeshFilter>().SharedMesh = noseMesh;
        nose.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Nose", Color = new Col(1, 1, 1, 1) };
        collector.AddComponent<SphereCollider>().Radius = CollectorRadius;
        collector.AddComponent<RigidBody>();
        collector.AddComponent<PlayerCollectCubesController>();
        collector.AddComponent<CellSteps>().map = scene.Map;
        collector.AddComponent<WallBump>();
        scene.Camera.piece = collector.Transform;
        scene.Arrow.piece = collector.Transform;
        scene.Arrow.cubes = scene.Level.Cubes;
    }
}
