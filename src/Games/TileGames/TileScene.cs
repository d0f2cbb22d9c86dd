namespace Games.TileGames;

/// <summary>
/// What the two tile-game scenes share: the game controller on the game's own level key, the canvas, the
/// level of the sheet read and built, the play's count and its celebration, and the camera over the board.
/// </summary>
internal static class TileScene
{
    /// <summary>The built scene's parts for the game's own pieces.</summary>
    public sealed record Parts(GameController Controller, CanvasController Canvas, TileMap Map, TileLevel.Parts Level, int LevelNumber,
        TilePlay Play, RisingText Rising, ParticleEffect Burst, TileGameCanvas.Parts Ui, TileCamera Camera, TargetArrow Arrow);

    // The frame NEXT LEVEL was pressed on: the level it loads starts at once instead of showing its menu.
    private static int _nextPressedAt = int.MinValue;

    public static Parts Build(string levelKey, string sheetPath, string title, string subtitle, string hint, bool countsCubes)
    {
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.isStartButton = true;
        // The pause card has buttons of its own: a touch resumes only beside them.
        gc.isPauseButton = true;
        gc.levelKey = levelKey;
        gc.eventPrefix = levelKey == CubesSceneBuilder.LevelKey ? "cubes_" : "blocks_";
        gc.gameOverWaitTime = 0.5f;
        // Long enough to see the goal's burst before the card.
        gc.levelCompletedWaitTime = 0.9f;
        gc.SceneObject.AddComponent<ExceptionHandler>();

        var ui = TileGameCanvas.Make(title, subtitle, hint, countsCubes);
        int number = Math.Max(1, Prefs.GetInt(levelKey, 1));
        ui.Level.Text = "LEVEL " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ui.Next.OnClick.Add(static () => _nextPressedAt = Time.FrameCount);

        var map = TileMap.Read(LevelSheets.Get(sheetPath), number);
        var level = TileLevel.Build(map);
        level.Root.AddComponent<TileBoard>().map = map;
        var camera = Camera(map, countsCubes);
        var arrow = camera.SceneObject.AddComponent<TargetArrow>();
        arrow.hudUnits = camera.hudUnits;

        var play = level.Root.AddComponent<TilePlay>();
        play.map = map;
        play.movesText = ui.Moves;
        ui.Result.play = play;
        var rising = new SceneObject("RisingText").AddComponent<RisingText>();
        // Large enough to read over the pickup in the close view; the goal's lasts a little longer.
        rising.size = 130;
        rising.seconds = 1;
        // Set up while switched off: switching it on sizes its particles for the burst now, not when it first plays.
        var burstAt = new SceneObject("Burst");
        burstAt.SetActive(false);
        var burst = Effects.Confetti(burstAt, Palette.Gold, loop: false, playOnEnable: false);
        burstAt.SetActive(true);
        gc.SceneObject.AddComponent<TileStart>().pressedAt = _nextPressedAt;
        return new Parts(gc, ui.Controller, map, level, number, play, rising, burst, ui, camera, arrow);
    }

    /// <summary>Starts the play at once when the scene was loaded by NEXT LEVEL (the title screen is for the first level of a visit).</summary>
    private sealed class TileStart : MB
    {
        public int pressedAt;

        // On the first frame, not at the start: the canvas shows its menu as it starts, and the play must hide it after.
        protected override void OnUpdate()
        {
            Enabled = false;
            // The press reloads the scene on the next frame or so; an older press belongs to another visit.
            if (pressedAt >= 0 && (uint)(Time.FrameCount - pressedAt) <= 6 && GameController.State == GameState.Starting)
                A.CC.Play();
        }
    }

    private static TileCamera Camera(TileMap map, bool countsCubes)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = TileFraming.FieldOfView;
        var follow = o.AddComponent<TileCamera>();
        follow.map = map;
        // The cube collector's HUD has a second row (the score and the cubes).
        follow.hudUnits = countsCubes ? TileGameCanvas.CubesHudUnits : TileGameCanvas.BlocksHudUnits;
        follow.columnUnits = countsCubes ? TileFraming.ColumnUnits : TileFraming.BlocksColumnUnits;
        return follow;
    }
}
