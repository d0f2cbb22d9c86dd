namespace Games.TileGames;

/// <summary>
/// The canvas of the tile games: their own menu and HUD (the level, and for the cube collector the countdown,
/// the cubes and the score) on the runner's pause and end screens.
/// </summary>
internal static class TileGameCanvas
{
    /// <summary>What the scene fills in: the level caption.</summary>
    public readonly record struct Parts(CanvasController Controller, UIText Level);

    private const float TitleSize = 130, BodySize = 52, SmallSize = 40;

    public static Parts Make(string title, string subtitle, string hint, bool countsCubes)
    {
        var (root, cc) = StandardScreens.Root();

        var hud = UIKit.Fill(root, "Hud");
        cc.hud = hud;
        var level = UIKit.Text(hud, "LevelCaption", "LEVEL 1", 72, Palette.Stripe, UIKit.Top, new V2(0, -100), new V2(700, 100));
        UIKit.Button(hud, "PauseButton", "II", UIButtonType.Pause, UIKit.TopRight, new V2(-85, -100), new V2(130, 130), new Col(0, 0, 0, 0.3f), UISprites.Disc);
        if (countsCubes) CubeHud(hud, cc);

        cc.menu = Menu(root, title, subtitle, hint);
        // No settings panel on this canvas: the pause card offers no SETTINGS.
        cc.pause = StandardScreens.Pause(root, home: true, settings: false);
        cc.gameOverComplete = StandardScreens.GameOverScreen(root, "TimeUp", "TIME'S UP");
        cc.levelCompleted = StandardScreens.LevelCompletedScreen(root);
        cc.coinAnimCollect = StandardScreens.CoinPop();
        return new Parts(cc, level);
    }

    private static void CubeHud(SceneObject hud, CanvasController cc)
    {
        var time = UIPlacement.Rect(hud, "Time", UIKit.TopLeft, new V2(150, -100), new V2(240, 90));
        var clock = time.AddComponent<HudTime>();
        clock.txt = UIKit.Text(time, "00:00", BodySize, Palette.Stripe);
        cc.hudTime = clock;

        var score = UIPlacement.Rect(hud, "Score", UIKit.Top, new V2(0, -200), new V2(600, 80));
        cc.hudScore = StandardScreens.Format(score, UIKit.Text(score, "SCORE 0", SmallSize + 8, Palette.Gold), "SCORE (data)");

        var coins = UIPlacement.Rect(hud, "Coins", UIKit.TopRight, new V2(-250, -220), new V2(220, 80));
        UIKit.Image(coins, "Icon", new V2(0, 0.5f), new V2(30, 0), new V2(64, 64), Palette.Gold, UISprites.Disc);
        cc.coinTxt = UIKit.Text(coins, "Count", "0", BodySize, Palette.Stripe, new V2(1, 0.5f), new V2(-70, 0), new V2(140, 70), TextAnchor.MiddleLeft);
    }

    private static SceneObject Menu(SceneObject root, string title, string subtitle, string hint)
    {
        var menu = UIKit.Fill(root, "Menu");
        UIKit.Image(menu, Palette.Dim, raycast: true);
        // A tap anywhere on the menu plays.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        UIKit.Text(menu, "Title", title, TitleSize, Palette.Gold, UIKit.Top, new V2(0, -460), new V2(1000, 400));
        UIKit.Text(menu, "Subtitle", subtitle, SmallSize, Palette.Stripe, UIKit.Top, new V2(0, -720), new V2(1000, 140), bold: false);
        var tap = UIPlacement.Rect(menu, "Hint", UIKit.Bottom, new V2(0, 330), new V2(1000, 80));
        UIKit.Text(tap, hint, BodySize, Palette.Stripe);
        tap.AddComponent<BlinkText>().duration = 0.9f;
        UIKit.SceneLink(menu, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 170));
        return menu;
    }
}
