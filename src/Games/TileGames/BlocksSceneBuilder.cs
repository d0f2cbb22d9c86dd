namespace Games.TileGames;

/// <summary>"blocks": the block buster. Drag the orange block through the walls onto the green goal.</summary>
internal static class BlocksSceneBuilder
{
    public const string SceneName = "blocks", LevelKey = "BlocksLevel";
    /// <summary>The block covers the 2 × 2 start cells with a little room, so it slides through two-cell corridors.</summary>
    public const float BlockSize = 1.8f, BlockHeight = 0.9f;
    public static readonly Col BlockCol = new(1, 0.42f, 0.15f, 1);

    public static void Build()
    {
        var scene = TileScene.Build(LevelKey, LevelSheets.BlocksPath, "BLOCK BUSTER", "Drag the orange block round the walls\nonto the green goal, in as few moves as you can", "TAP TO PLAY", false);
        var map = scene.Map;

        var block = new SceneObject("Block") { Tag = Tags.Player };
        block.Transform.Position = map.Centre(TileKind.Start) + new V3(0, BlockHeight * 0.5f + 0.01f, 0);
        var mesh = new Mesh("block");
        Msh.Box(mesh, new V3(BlockSize, BlockHeight, BlockSize));
        PieceFeel.Dress(block, mesh, new Material { Name = "Block", Color = BlockCol }, new Col(1, 0.6f, 0.35f, 0.7f), BlockHeight * 0.5f);
        block.AddComponent<BoxCollider>().Size = new V3(BlockSize, BlockHeight, BlockSize);
        block.AddComponent<RigidBody>();
        block.AddComponent<PlayerBlocksBusterController>();
        block.AddComponent<CellSteps>().map = scene.Map;
        block.AddComponent<WallBump>();

        // The fewest moves: the cells of the route search's shortest way from the start to the goal.
        var from = TilePath.At(map, map.Centre(TileKind.Start), 2);
        var goal = TilePath.At(map, map.Centre(TileKind.Goal), 2);
        scene.Play.par = Math.Max(0, TilePath.Find(map, from, 2, c => c == goal).Count - 1);
        scene.Play.block = block.Transform;
        scene.Camera.piece = block.Transform;
        scene.Arrow.piece = block.Transform;
        scene.Arrow.goal = scene.Level.Goal?.Transform;
        scene.Play.goalCell = goal;

        if (scene.Level.Goal is { } g)
        {
            var goalRules = g.AddComponent<BlockGoal>();
            goalRules.play = scene.Play;
            goalRules.rising = scene.Rising;
            scene.Burst.Transform.Position = g.Transform.Position;
            goalRules.burst = scene.Burst;
            goalRules.glow = scene.Level.GoalMaterial;
        }
    }
}
