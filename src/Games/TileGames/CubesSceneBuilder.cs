namespace Games.TileGames;

/// <summary>"cubes": the cube collector. Steer the collector over the floor and pick up every cube before the time runs out.</summary>
internal static class CubesSceneBuilder
{
    public const string SceneName = "cubes", LevelKey = "CubesLevel";
    public const float CollectorRadius = 0.4f, TimeLimit = 60;

    public static void Build()
    {
        var scene = TileScene.Build(LevelKey, LevelSheets.CubesPath, "CUBE\nCOLLECTOR", "Drag from where you touch to steer; pick up every cube in time", "TAP TO PLAY", true);
        scene.Controller.gameTime = TimeLimit;

        var collection = scene.Level.Root.AddComponent<CubeTally>();
        collection.total = scene.Level.Cubes.Count;
        foreach (var cube in scene.Level.Cubes) cube.AddComponent<CubePickup>().collection = collection;

        var collector = new SceneObject("Collector") { Tag = Tags.Player };
        collector.Transform.Position = scene.Map.Centre(TileKind.Start) + new V3(0, CollectorRadius + 0.01f, 0);
        var body = new Mesh("collector");
        Msh.UvSphere(body, 20, 12, CollectorRadius, true);
        collector.AddComponent<MeshFilter>().SharedMesh = body;
        collector.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Collector", Color = new Col(0.9f, 0.2f, 0.3f, 1) };
        // A nose, so the heading the controller turns to can be seen.
        var nose = new SceneObject("Nose", collector.Transform);
        nose.Transform.LocalPosition = new V3(0, 0.1f, CollectorRadius);
        var noseMesh = new Mesh("nose");
        Msh.Box(noseMesh, new V3(0.2f, 0.2f, 0.3f));
        nose.AddComponent<MeshFilter>().SharedMesh = noseMesh;
        nose.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Nose", Color = new Col(1, 1, 1, 1) };
        collector.AddComponent<SphereCollider>().Radius = CollectorRadius;
        collector.AddComponent<RigidBody>();
        collector.AddComponent<PlayerCollectCubesController>();
        collector.AddComponent<CellSteps>().map = scene.Map;
    }
}
