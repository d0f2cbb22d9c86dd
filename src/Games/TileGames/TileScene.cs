namespace Games.TileGames;

/// <summary>
/// What the two tile-game scenes share: the game controller on the game's own level key, the canvas, the
/// level of the sheet read and built, and a camera looking down on it from the south so it fills the screen.
/// </summary>
internal static class TileScene
{
    private const float Pitch = 62, FieldOfView = 50, Margin = 1.5f;

    /// <summary>The built scene's parts for the game's own pieces.</summary>
    public sealed record Parts(GameController Controller, CanvasController Canvas, TileMap Map, TileLevel.Parts Level, int LevelNumber);

    public static Parts Build(string levelKey, string sheetPath, string title, string subtitle, string hint, bool countsCubes)
    {
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.isStartButton = true;
        gc.levelKey = levelKey;
        gc.gameOverWaitTime = 0.5f;
        gc.levelCompletedWaitTime = 0.5f;
        gc.SceneObject.AddComponent<ExceptionHandler>();

        var ui = TileGameCanvas.Make(title, subtitle, hint, countsCubes);
        int number = Math.Max(1, Prefs.GetInt(levelKey, 1));
        ui.Level.Text = "LEVEL " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var map = TileMap.Read(LevelSheets.Get(sheetPath), number);
        var level = TileLevel.Build(map);
        level.Root.AddComponent<TileBoard>().map = map;
        Camera(map);
        return new Parts(gc, ui.Controller, map, level, number);
    }

    private static void Camera(TileMap map)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = FieldOfView;
        o.Transform.Rotation = Q.Euler(Pitch, 0, 0);
        // Far enough that the level's width fits the portrait screen and its depth the height below the HUD.
        float aspect = Input.ScreenHeight > 0 ? (float)Input.ScreenWidth / Input.ScreenHeight : 9f / 16f;
        float tanV = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180);
        float byWidth = (map.Width * 0.5f + Margin) / (tanV * aspect);
        float byDepth = (map.Height * 0.5f + Margin) / tanV * 0.9f;
        float distance = MathF.Max(6, MathF.Max(byWidth, byDepth));
        // Aimed a little behind the middle, so the HUD at the top does not cover the far row.
        var at = new V3(0, 0, 0.6f);
        o.Transform.Position = at - o.Transform.Forward * distance;
    }
}
