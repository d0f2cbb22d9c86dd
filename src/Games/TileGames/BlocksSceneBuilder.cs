namespace Games.TileGames;

/// <summary>"blocks": the block buster. Drag the orange block through the walls onto the green goal.</summary>
internal static class BlocksSceneBuilder
{
    public const string SceneName = "blocks", LevelKey = "BlocksLevel";
    /// <summary>The block covers the 2 × 2 start cells with a little room, so it slides through two-cell corridors.</summary>
    public const float BlockSize = 1.6f, BlockHeight = 0.8f;

    public static void Build()
    {
        var scene = TileScene.Build(LevelKey, LevelSheets.BlocksPath, "BLOCK\nBUSTER", "Drag the block through the walls onto the green goal", "TAP TO PLAY", false);
        if (scene.Level.Goal is { } goal) goal.AddComponent<BlockGoal>();

        var block = new SceneObject("Block") { Tag = Tags.Player };
        block.Transform.Position = scene.Map.Centre(TileKind.Start) + new V3(0, BlockHeight * 0.5f + 0.01f, 0);
        var mesh = new Mesh("block");
        Msh.Box(mesh, new V3(BlockSize, BlockHeight, BlockSize));
        block.AddComponent<MeshFilter>().SharedMesh = mesh;
        block.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Block", Color = new Col(1, 0.42f, 0.15f, 1) };
        block.AddComponent<BoxCollider>().Size = new V3(BlockSize, BlockHeight, BlockSize);
        block.AddComponent<RigidBody>();
        block.AddComponent<PlayerBlocksBusterController>();
        block.AddComponent<CellSteps>().map = scene.Map;
    }
}
