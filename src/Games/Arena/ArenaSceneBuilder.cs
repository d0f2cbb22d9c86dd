namespace Games.Arena;

/// <summary>
/// "arena": a second game on the framework. The player's hole and the bots' holes roam a walled floor and
/// swallow the props smaller than themselves; the biggest score when the countdown ends wins.
/// </summary>
internal static class ArenaSceneBuilder
{
    public const string Scene = "arena";
    /// <summary>The store key of the arena's level.</summary>
    public const string LevelKey = "ArenaLevel";

    private static readonly Col[] BotColours =
    [
        Palette.Hex(0x6B7BFF), Palette.Hex(0x4DA3FF), Palette.Hex(0xFFB020), Palette.Hex(0xB46BFF), Palette.Hex(0x2EE6A8),
        Palette.Hex(0xFF7A3D), Palette.Hex(0x3DE0FF), Palette.Hex(0xFF6BD6), Palette.Hex(0xC6F04A), Palette.Hex(0xFFE14D),
    ];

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
        // The arena keeps its own level (the bots get better with it) and reports its plays as its own.
        gc.levelKey = LevelKey;
        gc.eventPrefix = "arena_";
        // Bright colours that read on the dark plates of the labels and the leaderboard rows.
        gc.botCols = [.. BotColours];
        gc.isLbhBgColConst = true;
        gc.playerCol = Palette.Hex(0xFF5A5A);
        gc.LbhPlayerCol = new Col(0.24f, 0.28f, 0.4f, 0.95f);
        gc.LbhBotCol = new Col(0.06f, 0.07f, 0.1f, 0.7f);
        gc.isLbgNameUseCol = true;
        gc.LbgPlayerCol = new Col(0.3f, 0.35f, 0.5f, 1);
        gc.LbgBotCol = new Col(0.06f, 0.07f, 0.1f, 0.6f);
        gc.SceneObject.AddComponent<ExceptionHandler>();
        // The game controller lays out a road at the start; this floor has none.
        new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();

        var ui = ArenaCanvas.Make(setup.Bots + 1);

        var player = ArenaTemplates.Player(new V3(0, 0, -3));
        var viewer = new SceneObject("Viewer", player.tf);
        // The viewer looks down on the floor from above the hole: everything on the floor lies ahead of it.
        viewer.Transform.LocalPosition = new V3(0, 2, 0);
        viewer.Transform.LocalRotation = Q.Euler(90, 0, 0);

        // The rig follows a point held back from the walls, made first so the rig follows this frame's point.
        var focus = new SceneObject("CameraFocus").AddComponent<ArenaFocus>();
        focus.tf.Position = player.tf.Position;
        focus.player = player;
        focus.bounds = new V2(setup.Half + WallThickness, setup.Half + WallThickness);
        focus.pitch = CameraPitch;
        focus.fieldOfView = FieldOfView;
        var rig = Camera(player, focus.go);
        focus.rig = rig;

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
        game.clock = ui.Clock;
        game.playTime = setup.PlayTime;
        game.focus = focus;
        game.gains = new SceneObject("Gains").AddComponent<RisingText>();
        game.hint = ui.Hint;
        ui.Result.game = game;
        var labels = new SceneObject("ArenaLabels").AddComponent<ArenaLabels>();
        labels.game = game;
        labels.leftHud = ArenaCanvas.LeftHud;
        labels.rightHud = ArenaCanvas.RightHud;
        for (int i = 0; i < setup.Bots; i++)
        {
            float a = 360f * i / setup.Bots;
            game.botSpawns.Add(new V3(M.Sin(a) * BotRing, 0, M.Cos(a) * BotRing));
        }
        Floor(setup.Half);
        game.props.AddRange(Props(setup, player.tf.Position, game.botSpawns));
    }

    private static CameraController Camera(Hole player, SceneObject focus)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = player.tf.Position + CameraOffset;
        rig.Transform.Rotation = Q.Euler(CameraPitch, 0, 0);
        var cm = rig.AddComponent<CameraController>();
        cm.followTf = focus;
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
        Surroundings(floor, half);
    }

    // A park round the walls out to the horizon: rows of trees, a few houses, and hills against the sky, laid by a
    // fixed pattern so every play looks the same (and the seeded draws stay the props').
    private static void Surroundings(SceneObject floor, float half)
    {
        var park = Game.Build.Node(floor, "Park");
        var trunk = Palette.Solid(Palette.Leather);
        Material[] crowns = [Palette.Solid(Palette.Foliage), Palette.Solid(Palette.Hex(0x58B947)), Palette.Solid(Palette.Hex(0x2F8A3E))];
        Game.Build.Part(park, "Meadow", Shapes.Box, Palette.Solid(Palette.Hex(0x62A94A)), new V3(0, -0.62f, 0), new V3(half * 2 + 400, 1, half * 2 + 400));
        for (int ring = 0; ring < 3; ring++)
        {
            float r = half + 4 + ring * 6.5f, step = 5.5f + ring * 1.5f;
            int n = (int)(r * 8 / step);
            for (int i = 0; i < n; i++)
            {
                // Round the square ring, each tree a little off the line.
                float t = (float)i / n * 4, side = MathF.Floor(t), along = (t - side) * 2 - 1;
                float jitter = ((i * 37 + ring * 11) % 7 - 3) * 0.5f;
                var at = side switch
                {
                    0 => new V3(along * r, 0, r + jitter),
                    1 => new V3(r + jitter, 0, -along * r),
                    2 => new V3(-along * r, 0, -r - jitter),
                    _ => new V3(-r - jitter, 0, along * r),
                };
                float size = 1.6f + ((i * 13 + ring * 5) % 5) * 0.35f + ring * 0.4f;
                Game.Build.Part(park, "Trunk", Shapes.Cylinder, trunk, at + new V3(0, size * 0.4f, 0), new V3(0.4f, size * 0.8f, 0.4f) * 1.2f);
                Game.Build.Part(park, "Crown", Shapes.Sphere, crowns[(i + ring) % 3], at + new V3(0, size * 1.15f, 0), V3.I * size * 1.3f);
            }
        }
        Material[] walls = [Palette.Solid(Palette.Paper), Palette.Solid(Palette.Hex(0xF4D6B0)), Palette.Solid(Palette.Hex(0xDCE8F5))];
        var roof = Palette.Solid(Palette.Kerb);
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f + 11, r = half + 34 + (i % 3) * 6;
            var at = new V3(M.Sin(a) * r, 0, M.Cos(a) * r);
            float w = 6 + (i % 4) * 1.5f, h = 5 + (i * 7 % 5) * 1.4f;
            Game.Build.Part(park, "House", Shapes.Box, walls[i % 3], at + new V3(0, h / 2, 0), new V3(w, h, w));
            Game.Build.Part(park, "Roof", Shapes.Cone, roof, at + new V3(0, h, 0), new V3(w * 1.3f, 3, w * 1.3f));
        }
        Material[] hills = [Palette.Solid(Palette.Hex(0x5DB04A)), Palette.Solid(Palette.Hex(0x4C9A41)), Palette.Solid(Palette.Hex(0x8BD16A))];
        for (int i = 0; i < 14; i++)
        {
            float a = i * (360f / 14), r = half + 120 + (i % 3) * 25;
            Game.Build.Part(park, "Hill", Shapes.Sphere, hills[i % 3], new V3(M.Sin(a) * r, -8, M.Cos(a) * r), new V3(110, 60 + (i % 4) * 14, 110));
        }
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
