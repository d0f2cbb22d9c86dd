namespace Games.TileGames;

/// <summary>
/// What the two tile-game scenes share: the game controller on the game's own level key, the canvas, the
/// level of the sheet read and built, the play's count and its celebration, and a camera looking down on the
/// board from the south, as close as lets it fill the screen between the HUD and the hint.
/// </summary>
internal static class TileScene
{
    private const float Pitch = 68, FieldOfView = 50;
    // How much of the outer wall ring may fall outside the picture: the play is inside it.
    private const float Inset = 0.3f;

    /// <summary>The built scene's parts for the game's own pieces.</summary>
    public sealed record Parts(GameController Controller, CanvasController Canvas, TileMap Map, TileLevel.Parts Level, int LevelNumber,
        TilePlay Play, RisingText Rising, ParticleEffect Burst, TileGameCanvas.Parts Ui);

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
        Camera(map);

        var play = level.Root.AddComponent<TilePlay>();
        play.map = map;
        play.movesText = ui.Moves;
        ui.Result.play = play;
        var rising = new SceneObject("RisingText").AddComponent<RisingText>();
        // Set up while switched off: switching it on sizes its particles for the burst now, not when it first plays.
        var burstAt = new SceneObject("Burst");
        burstAt.SetActive(false);
        var burst = Effects.Confetti(burstAt, Palette.Gold, loop: false, playOnEnable: false);
        burstAt.SetActive(true);
        gc.SceneObject.AddComponent<TileStart>().pressedAt = _nextPressedAt;
        return new Parts(gc, ui.Controller, map, level, number, play, rising, burst, ui);
    }

    /// <summary>Starts the play at once when the scene was loaded by NEXT LEVEL (the title screen is for the first level of a visit).</summary>
    private sealed class TileStart : MB
    {
        public int pressedAt;

        protected override void OnStart()
        {
            // The press reloads the scene on the next frame or so; an older press belongs to another visit.
            if (pressedAt >= 0 && (uint)(Time.FrameCount - pressedAt) <= 5 && GameController.State == GameState.Starting)
                A.CC.Play();
        }
    }

    private static void Camera(TileMap map)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = FieldOfView;
        o.Transform.Rotation = Q.Euler(Pitch, 0, 0);
        float aspect = Input.ScreenHeight > 0 ? (float)Input.ScreenWidth / Input.ScreenHeight : 9f / 16f;
        // The cells built, not the frame: a sheet pads a short level with empty rows.
        var (min, max) = map.Built();
        var a = map.Cell(min.x, max.y) - new V3(0.5f, 0, 0.5f);
        var b = map.Cell(max.x, min.y) + new V3(0.5f, 0, 0.5f);
        var (top, bottom) = TileGameCanvas.Bands(Input.ScreenWidth, Input.ScreenHeight);
        var (distance, aim) = Fit(b.x - a.x, b.z - a.z, aspect, top, bottom);
        o.Transform.Position = new V3((a.x + b.x) * 0.5f, 0, (a.z + b.z) * 0.5f + aim) - o.Transform.Forward * distance;
    }

    /// <summary>
    /// The camera's distance from the board and how far ahead of the board's middle it looks, so a board of
    /// <paramref name="width"/> × <paramref name="depth"/> units fills the screen between the HUD band and the
    /// hint band, as large as its width and its depth allow.
    /// </summary>
    public static (float Distance, float Aim) Fit(float width, float depth, float aspect, float topBand = 0.2f, float bottomBand = 0.115f)
    {
        if (width <= 0 || depth <= 0)
            return (10, 0);
        float tanV = MathF.Tan(FieldOfView * 0.5f * M.DegRad), tanH = tanV * aspect;
        float s = MathF.Sin(Pitch * M.DegRad), c = MathF.Cos(Pitch * M.DegRad);
        float hx = width * 0.5f - Inset, hz = depth * 0.5f - Inset;
        // Where the board may lie on the screen, as tangents of the view (y up): below the HUD, above the hint.
        float top = (1 - 2 * topBand) * tanV, bottom = (-1 + 2 * bottomBand) * tanV, side = 0.96f * tanH;

        // For a distance, the aim that centres the board in its band, and whether it then fits.
        (bool Fits, float Aim) Try(float d)
        {
            float lo = -hz - 10, hi = hz + 10;
            for (int i = 0; i < 40; i++)
            {
                float mid = (lo + hi) * 0.5f;
                var (up, down, _) = Span(d, mid);
                // Aiming further ahead moves the whole board down the screen.
                if (up - top > bottom - down) lo = mid; else hi = mid;
            }
            float aim = (lo + hi) * 0.5f;
            var (u, b, w) = Span(d, aim);
            return (u <= top + 1e-4f && b >= bottom - 1e-4f && w <= side + 1e-4f, aim);
        }

        // The board's highest and lowest screen tangents and its widest half-width, from the camera at distance d
        // back from the aim point. The far wall's top stands a wall high; the near edge shows the floor's side.
        (float Up, float Down, float Side) Span(float d, float aim)
        {
            var cam = new V3(0, d * s, aim - d * c);
            var far = View(new V3(hx, TileLevel.WallHeight, hz), cam);
            var farFloor = View(new V3(hx, 0, hz), cam);
            var near = View(new V3(hx, -TileLevel.FloorDepth, -hz), cam);
            return (MathF.Max(far.y, farFloor.y), near.y, MathF.Max(MathF.Max(far.x, near.x), farFloor.x));
        }

        // A point's view tangents (x right, y up) from a camera at cam looking down at the pitch.
        V2 View(V3 p, V3 cam)
        {
            var q = p - cam;
            float z = q.z * c - q.y * s, y = q.z * s + q.y * c;
            return new V2(MathF.Abs(q.x) / z, y / z);
        }

        float near = 2, farD = 400;
        for (int i = 0; i < 40; i++)
        {
            float mid = (near + farD) * 0.5f;
            if (Try(mid).Fits) farD = mid; else near = mid;
        }
        return (farD, Try(farD).Aim);
    }
}
