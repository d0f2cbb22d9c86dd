namespace Game.Tests.TileGames;

/// <summary>What a player sees of the tile games: the pieces through the camera, the board and the bands over it, on a tall and a wide window.</summary>
public class TileFramingTests
{
    private static HeadlessHost Start(string scene, int w, int h, int level = 1)
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = w, ScreenHeight = h, Seed = 1, QuietLog = true });
        GameContent.Register();
        Prefs.SetInt(Autoplays.TileLevelKey(scene)!, level);
        Scenes.Load(scene);
        host.Engine.InputSource = Autoplays.Pilot(scene, new ScriptedInput(w, h), keepPlaying: false);
        return host;
    }

    // The screen rect (pixels, origin bottom-left) that a box of the world covers.
    private static Rect OnScreen(Matrix4 toWorld, V3 min, V3 max)
    {
        var cam = Camera.Main!;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new V3((i & 1) == 0 ? min.x : max.x, (i & 2) == 0 ? min.y : max.y, (i & 4) == 0 ? min.z : max.z);
            var p = cam.WorldToScreenPoint(toWorld.MultiplyPoint3x4(corner));
            (x0, y0, x1, y1) = (MathF.Min(x0, p.x), MathF.Min(y0, p.y), MathF.Max(x1, p.x), MathF.Max(y1, p.y));
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rect OnScreen(SceneObject o)
    {
        // The mesh the player sees: the piece's or the cube's look (the first mesh under it).
        var look = o.GetComponentInChildren<MeshFilter>()!;
        var (min, max) = look.SharedMesh!.Bounds();
        return OnScreen(look.Transform.LocalToWorld, min, max);
    }

    // The built board from the floor's underside to the walls' tops.
    private static Rect BoardOnScreen()
    {
        var map = SceneObject.FindFirst<TileBoard>()!.map!;
        var (lo, hi) = map.Built();
        var a = map.Cell(lo.x, hi.y) - new V3(0.5f, 0, 0.5f);
        var b = map.Cell(hi.x, lo.y) + new V3(0.5f, 0, 0.5f);
        return OnScreen(Matrix4.Identity, new V3(a.x, -TileLevel.FloorDepth, a.z), new V3(b.x, TileLevel.WallHeight, b.z));
    }

    private static SceneObject Piece() =>
        (SceneObject.FindFirst<PlayerBlocksBusterController>()?.SceneObject ?? SceneObject.FindFirst<PlayerCollectCubesController>()!.SceneObject);

    private static IEnumerable<Rect> ShownRects(string name) =>
        SceneObject.FindAll<UIImage>().Where(i => i.SceneObject.ActiveInHierarchy && i.SceneObject.Name == name).Select(i => i.ScreenRect);

    private static readonly string[] HudPlates = ["LevelPlate", "MovesPlate", "TimePlate", "ScorePlate", "CubesPlate", "PauseButton"];

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// Through a whole automated play, from the moment the camera has closed in: the least width the piece has on
    /// the screen and the least a cube has, and whether the piece ever left the screen or went under the HUD.
    /// </summary>
    private static (float Piece, float Cube, string? Hidden) Watch(string scene, int w, int h, int level)
    {
        var host = Start(scene, w, h, level);
        Assert.True(host.RunUntil(() => GameController.State == GameState.Playing, 200));
        float piece = float.MaxValue, cube = float.MaxValue;
        string? hidden = null;
        var screen = new Rect(0, 0, w, h);
        for (int frame = 0; frame < 3000 && GameController.State == GameState.Playing; frame++)
        {
            host.Step();
            var at = OnScreen(Piece());
            if (!screen.Contains(at.min) || !screen.Contains(at.max))
                hidden ??= $"frame {frame}: the piece at {at} is off the screen";
            if (HudPlates.FirstOrDefault(n => ShownRects(n).Any(p => Overlap(p, at))) is { } plate)
                hidden ??= $"frame {frame}: the piece at {at} is under the {plate}";
            // The camera glides in over its first second.
            if (frame < 60) continue;
            piece = MathF.Min(piece, at.width);
            foreach (var c in SceneObject.FindAll<CubePickup>())
                if (OnScreen(c.SceneObject) is var r && screen.Contains(r.center)) cube = MathF.Min(cube, r.width);
        }
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        return (piece, cube, hidden);
    }

    [Theory]
    // Twice the sizes the pieces had when the whole board had to fit a 540 x 960 window, on a small level and on large ones.
    [InlineData("blocks", 540, 960, 1, 140, 0)]
    [InlineData("blocks", 540, 960, 8, 140, 0)]
    [InlineData("blocks", 540, 960, 12, 140, 0)]
    [InlineData("cubes", 540, 960, 1, 72, 56)]
    [InlineData("cubes", 540, 960, 8, 72, 56)]
    [InlineData("cubes", 540, 960, 11, 72, 56)]
    // A wide window keeps the whole board in its height; the pieces still grow.
    [InlineData("blocks", 1280, 720, 1, 100, 0)]
    [InlineData("cubes", 1280, 720, 1, 56, 56)]
    public void The_piece_reads_large_and_never_leaves_the_screen_nor_goes_under_the_hud(string scene, int w, int h, int level, float piece, float cube)
    {
        var seen = Watch(scene, w, h, level);
        Assert.True(seen.Piece >= piece, $"the piece is {seen.Piece:0} px wide at the least");
        if (cube > 0) Assert.True(seen.Cube >= cube, $"a cube is {seen.Cube:0} px wide at the least");
        Assert.Null(seen.Hidden);
    }

    [Theory]
    [InlineData("blocks", 540, 960)]
    [InlineData("cubes", 540, 960)]
    [InlineData("blocks", 1280, 720)]
    [InlineData("cubes", 1280, 720)]
    public void The_menu_shows_the_whole_board_between_the_title_and_the_hint(string scene, int w, int h)
    {
        var host = Start(scene, w, h);
        host.StepFrames(10);
        Assert.Equal(GameState.Starting, GameController.State);
        var board = BoardOnScreen();
        var title = ShownRects("TitleBand").Single();
        Assert.True(board.yMax <= title.yMin + 1, $"the board's top {board.yMax:0} is over the title band's bottom {title.yMin:0}");
        foreach (var below in ShownRects("Hint").Concat(ShownRects("RunnerButton")))
            Assert.False(Overlap(below, board), "the board runs under the hint");
        Assert.True(board.xMin >= -w * 0.05f && board.xMax <= w * 1.05f && board.yMin >= 0, "the board is cut");
        // It fills the space it has: its width or its height reaches across.
        Assert.True(board.width >= w * 0.85f || board.height >= (title.yMin - ShownRects("Hint").Single().yMax) * 0.85f);
    }

    [Fact]
    public void On_a_wide_window_the_whole_board_takes_the_height_in_play_beside_the_hud()
    {
        var host = Start("cubes", 1280, 720);
        Assert.True(host.RunUntil(() => GameController.State == GameState.Playing, 200));
        host.StepFrames(60);
        var board = BoardOnScreen();
        Assert.False(SceneObject.FindFirst<TileCamera>()!.Following);
        Assert.True(board.height >= 720 * 0.85f, $"the board is {board.height:0} px high");
        Assert.True(board.yMin >= 0 && board.yMax <= 720 && board.xMin >= 0 && board.xMax <= 1280, "the board is cut");
        Assert.DoesNotContain(HudPlates.SelectMany(ShownRects), p => Overlap(p, board));
    }
}
