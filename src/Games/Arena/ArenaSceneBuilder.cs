namespace Games.Arena;

/// <summary>
/// "arena": a second game on the framework. The player's hole and the bots' holes roam a walled floor and
/// swallow the props smaller than themselves; the biggest score when the countdown ends wins.
/// </summary>
internal static class ArenaSceneBuilder
{
    public const string Scene = "arena";

    /// <summary>The sizes of one arena: the playable one, or a denser one for measuring.</summary>
    public readonly record struct Setup(int Bots, int Props, float Half, float PlayTime)
    {
        public static readonly Setup Play = new(9, 220, 30, 45);
    }

    private static readonly V3 CameraOffset = new(0, 17, -11);
    private const float CameraPitch = 57, FieldOfView = 60, BotRing = 15, WallHeight = 1.2f, WallThickness = 1;

    public static void Build() => Build(Setup.Play);

    public static void Build(Setup setup)
    {
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.isStartButton = true;
        gc.isNewBest = false;
        gc.gameTime = setup.PlayTime;
        gc.gameOverWaitTime = 0.8f;
        gc.followType = FollowType.HudPointer;
        // Every competitor's arrow shows from the start, not only once few remain.
        gc.showFollowLive = setup.Bots + 1;
        gc.isNameUppercase = true;
        gc.SceneObject.AddComponent<ExceptionHandler>();
        // The game controller lays out a road at the start; this floor has none.
        new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();

        var ui = ArenaCanvas.Make(setup.Bots + 1);

        var player = ArenaTemplates.Player(new V3(0, 0, -3));
        var viewer = new SceneObject("Viewer", player.tf);
        // The viewer looks down on the floor from above the hole: everything on the floor lies ahead of it.
        viewer.Transform.LocalPosition = new V3(0, 2, 0);
        viewer.Transform.LocalRotation = Q.Euler(90, 0, 0);

        var rig = Camera(player);

        var pointers = new SceneObject("HWPManager").AddComponent<HWPManager>();
        pointers.LocalPlayer = viewer.Transform;
        pointers.TextStyle.Font = Fonts.Bold;
        pointers.offScreenArrowDis = 4;

        var spawner = new SceneObject("BotSpawner").AddComponent<BotSpawner>();
        spawner.botPath = ArenaTemplates.BotPath;
        spawner.n = 0;

        var game = new SceneObject("ArenaGame").AddComponent<ArenaGame>();
        game.player = player;
        game.half = new V2(setup.Half, setup.Half);
        game.hudBoard = ui.HudBoard;
        ui.Result.game = game;
        for (int i = 0; i < setup.Bots; i++)
        {
            float a = 360f * i / setup.Bots;
            game.botSpawns.Add(new V3(M.Sin(a) * BotRing, 0, M.Cos(a) * BotRing));
        }
        Floor(setup.Half);
        game.props.AddRange(Props(setup, player.tf.Position, game.botSpawns));
        _ = rig;
    }

    private static CameraController Camera(Hole player)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = player.tf.Position + CameraOffset;
        rig.Transform.Rotation = Q.Euler(CameraPitch, 0, 0);
        var cm = rig.AddComponent<CameraController>();
        cm.followTf = player.go;
        cm.shakeDuration = 0.35f;
        cm.shakeMagnitude = 0.35f;
        // Quick zooms, so the hole hardly moves while the rig backs off.
        cm.zoomMagnitude = 30;

        var o = new SceneObject("Main Camera", rig.Transform) { Tag = Tags.MainCamera };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = FieldOfView;
        cam.FarClip = 400;
        return cm;
    }

    private static void Floor(float half)
    {
        var floor = new SceneObject("Floor");
        // The land around the walls, so a camera backed off near an edge does not look into the void.
        Game.Build.Part(floor, "Land", Shapes.Box, Palette.Solid(Palette.Hex(0x6FB552)), new V3(0, -0.6f, 0), new V3(half * 2 + 120, 1, half * 2 + 120));
        Game.Build.Part(floor, "Ground", Shapes.Box, Palette.Solid(Palette.Hex(0x9ACD6B)), new V3(0, -0.5f, 0), new V3(half * 2, 1, half * 2));
        // A paler checker of tiles, so motion reads on the open floor.
        var tile = Palette.Solid(Palette.Hex(0xA9D87C));
        const float step = 6;
        for (float x = -half + step / 2; x < half; x += step)
            for (float z = -half + step / 2; z < half; z += step)
                if (((int)((x + half) / step) + (int)((z + half) / step)) % 2 == 0)
                    Game.Build.Part(floor, "Tile", Shapes.Box, tile, new V3(x, -0.49f, z), new V3(step, 1, step));
        var wall = Palette.Solid(Palette.Hex(0xF2F4F7));
        float len = half * 2 + WallThickness * 2, y = WallHeight / 2, edge = half + WallThickness / 2;
        Wall(floor, wall, new V3(0, y, edge), new V3(len, WallHeight, WallThickness));
        Wall(floor, wall, new V3(0, y, -edge), new V3(len, WallHeight, WallThickness));
        Wall(floor, wall, new V3(edge, y, 0), new V3(WallThickness, WallHeight, len));
        Wall(floor, wall, new V3(-edge, y, 0), new V3(WallThickness, WallHeight, len));
    }

    private static void Wall(SceneObject floor, Material mat, V3 pos, V3 size)
    {
        var o = Game.Build.Part(floor, "Wall", Shapes.Box, mat, pos, size);
        o.AddComponent<BoxCollider>().Size = V3.I;
    }

    /// <summary>Props on a grid of cells, each kind in its share, none at the start points; the big ones first, where they fit.</summary>
    private static List<Prop> Props(Setup setup, V3 playerAt, List<V3> botSpawns)
    {
        var parent = new SceneObject("Props");
        var list = new List<Prop>(setup.Props);
        var kinds = ArenaTemplates.Kinds;
        const float cell = 2.2f;
        int n = (int)(setup.Half * 2 / cell);
        var cells = new List<V2I>(n * n);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                cells.Add(new V2I(i, j));
        var taken = new bool[n, n];
        // A fixed mix: mostly small things, a few trees and cars, a handful of houses.
        float[] share = [0.2f, 0.14f, 0.12f, 0.14f, 0.1f, 0.1f, 0.1f, 0.06f, 0.04f];
        for (int k = kinds.Length - 1; k >= 0; k--)
        {
            var kind = kinds[k];
            int want = Math.Max(1, (int)MathF.Round(setup.Props * share[k]));
            int span = (int)MathF.Ceiling(kind.Size / cell);
            for (int tries = 0; want > 0 && tries < want * 40 && list.Count < setup.Props; tries++)
            {
                var c = cells[Rnd.Idx(cells.Count)];
                if (c.x + span > n || c.y + span > n || Taken(taken, c, span))
                    continue;
                var at = new V3(-setup.Half + (c.x + span * 0.5f) * cell, 0, -setup.Half + (c.y + span * 0.5f) * cell);
                if (Near(at, playerAt, 4) || botSpawns.Exists(b => Near(at, b, 3)))
                    continue;
                Take(taken, c, span);
                list.Add(ArenaTemplates.Prop(parent, kind, at, Rnd.Ang));
                want--;
            }
        }
        // Whatever the draws left short is made up with small things in the free cells, from a random start.
        for (int k = 0, start = Rnd.Idx(cells.Count); k < cells.Count && list.Count < setup.Props; k++)
        {
            var c = cells[(start + k) % cells.Count];
            var at = new V3(-setup.Half + (c.x + 0.5f) * cell, 0, -setup.Half + (c.y + 0.5f) * cell);
            if (taken[c.x, c.y] || Near(at, playerAt, 4) || botSpawns.Exists(b => Near(at, b, 3)))
                continue;
            taken[c.x, c.y] = true;
            list.Add(ArenaTemplates.Prop(parent, kinds[k % 6], at, Rnd.Ang));
        }
        return list;
    }

    private static bool Near(V3 a, V3 b, float r) => (a.x - b.x) * (a.x - b.x) + (a.z - b.z) * (a.z - b.z) < r * r;

    private static bool Taken(bool[,] taken, V2I c, int span)
    {
        for (int i = 0; i < span; i++)
            for (int j = 0; j < span; j++)
                if (taken[c.x + i, c.y + j])
                    return true;
        return false;
    }

    private static void Take(bool[,] taken, V2I c, int span)
    {
        for (int i = 0; i < span; i++)
            for (int j = 0; j < span; j++)
                taken[c.x + i, c.y + j] = true;
    }
}
