namespace Games.TileGames;

/// <summary>
/// The canvas of the tile games: their own menu (title and subtitle above the board), a HUD on solid plates (the
/// level; the block buster's moves; the cube collector's clock, cubes and score), the pause screen, the time-up
/// card and a completed card of their own with stars, moves or time, cubes and score.
/// </summary>
internal static class TileGameCanvas
{
    /// <summary>What the scene fills in: the level caption, the move counter (the block buster) and the completed card.</summary>
    public readonly record struct Parts(CanvasController Controller, UIText Level, UIText? Moves, TileResult Result, UIPushButton Next);

    /// <summary>Canvas units the HUD (and the menu's title) keeps at the top, and the hint at the bottom; on a wide screen they shrink by <see cref="WideScale"/>.</summary>
    public const float TopUnits = 380, BottomUnits = 220, WideScale = 0.72f;
    /// <summary>Canvas units the HUD's plates take at the top in play: one row (the block buster), two (the cube collector).</summary>
    public const float BlocksHudUnits = 170, CubesHudUnits = 265;

    /// <summary>The shares of the screen's height the top and bottom bands take on a screen of this size.</summary>
    public static (float Top, float Bottom) Bands(float sw, float sh)
    {
        if (sw <= 0 || sh <= 0)
            return (0.2f, 0.115f);
        float scale = Scale(sw, sh) * (IsWide(sw, sh) ? WideScale : 1);
        return (TopUnits * scale / sh, BottomUnits * scale / sh);
    }

    /// <summary>
    /// The bands the board keeps clear of in play: <paramref name="hudUnits"/> canvas units at the top for the HUD,
    /// a margin at the bottom, and on a wide screen the side columns the HUD's plates stand in.
    /// </summary>
    public static TileFraming.Bands PlayBands(float sw, float sh, float hudUnits)
    {
        float scale = Scale(sw, sh);
        return new TileFraming.Bands(hudUnits * scale / sh, PlayBottomUnits * scale / sh,
            IsWide(sw, sh) ? MathF.Min(0.9f, SideUnits * scale / (sw * 0.5f)) : 0.02f);
    }

    /// <summary>Whether a screen is wide (as the canvas's placements judge it).</summary>
    public static bool IsWide(float sw, float sh) => sw >= sh * Wide;

    // Canvas units to pixels: the canvas matches width and height half and half.
    private static float Scale(float sw, float sh) => MathF.Sqrt(sw / 1080f * (sh / 1920f));

    private const float Wide = 0.8f;
    // The margin the board keeps from the bottom in play; on a wide screen, the width of the HUD's side columns.
    private const float PlayBottomUnits = 40, SideUnits = 380;

    private const float TitleSize = 120, BodySize = 52, SmallSize = 40;
    private static readonly Col Plate = new(0.08f, 0.09f, 0.13f, 0.8f), FigurePlate = new(1, 1, 1, 0.08f);
    private static readonly V2 CardSize = new(840, 1140), FigureSize = new(250, 180);

    public static Parts Make(string title, string subtitle, string hint, bool countsCubes)
    {
        var (root, cc) = StandardScreens.Root();

        var hud = UIKit.Fill(root, "Hud");
        cc.hud = hud;
        var levelPlate = UIKit.Image(hud, "LevelPlate", UIKit.Top, new V2(0, -90), new V2(340, 96), Plate, UISprites.Pill).SceneObject;
        // On a wide screen the HUD stands in columns beside the board, which then takes the whole height.
        OnWide(levelPlate, UIKit.TopLeft, new V2(200, -200), 1);
        var level = UIKit.Text(UIKit.Fill(levelPlate, "LevelCaption"), "LEVEL 1", 60, Palette.Stripe);
        UIKit.Button(hud, "PauseButton", "II", UIButtonType.Pause, UIKit.TopRight, new V2(-85, -90), new V2(120, 120), Plate, UISprites.Disc);
        UIText? moves = null;
        if (countsCubes) CubeHud(hud, cc);
        else moves = UIKit.Text(UIKit.Fill(UIKit.Image(hud, "MovesPlate", UIKit.TopLeft, new V2(180, -90), new V2(300, 96), Plate, UISprites.Pill).SceneObject, "Moves"),
            TilePlay.MovesCaption(0), SmallSize + 4, Palette.Stripe);

        cc.menu = Menu(root, title, subtitle, hint);
        // No settings panel on this canvas: the pause card offers no SETTINGS.
        cc.pause = StandardScreens.Pause(root, home: true, settings: false);
        cc.gameOverComplete = StandardScreens.GameOverScreen(root, "TimeUp", "TIME'S UP");
        var (done, result, next) = Completed(root, countsCubes);
        cc.levelCompleted = done;
        return new Parts(cc, level, moves, result, next);
    }

    private static void CubeHud(SceneObject hud, CanvasController cc)
    {
        var time = UIKit.Image(hud, "TimePlate", UIKit.TopLeft, new V2(150, -90), new V2(240, 96), Plate, UISprites.Pill).SceneObject;
        var clock = time.AddComponent<HudTime>();
        clock.txt = UIKit.Text(UIKit.Fill(time, "Time"), "00:00", BodySize, Palette.Stripe);
        cc.hudTime = clock;

        var score = UIKit.Image(hud, "ScorePlate", UIKit.Top, new V2(0, -205), new V2(340, 80), Plate, UISprites.Pill).SceneObject;
        OnWide(score, UIKit.TopLeft, new V2(200, -305), 1);
        cc.hudScore = StandardScreens.Format(score, UIKit.Text(UIKit.Fill(score, "Score"), "SCORE 0", SmallSize, Palette.Gold), "SCORE (data)");

        var coins = UIKit.Image(hud, "CubesPlate", UIKit.TopRight, new V2(-135, -205), new V2(220, 80), Plate, UISprites.Pill).SceneObject;
        UIKit.Image(coins, "Icon", new V2(0, 0.5f), new V2(45, 0), new V2(52, 52), TileLevel.CubeCol, UISprites.Panel(new V2(52, 52), 10));
        cc.coinTxt = UIKit.Text(coins, "Count", "0", BodySize, Palette.Stripe, new V2(1, 0.5f), new V2(-70, 0), new V2(120, 70), TextAnchor.MiddleLeft);
    }

    // The title and the subtitle share the top band with nothing; the board lies below them, the hint under it.
    private static SceneObject Menu(SceneObject root, string title, string subtitle, string hint)
    {
        var menu = UIKit.Fill(root, "Menu");
        // A tap anywhere on the menu plays.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        var band = UIKit.Image(menu, "TitleBand", UIKit.Top, new V2(0, -TopUnits / 2), new V2(1080, TopUnits), new Col(0.08f, 0.09f, 0.13f, 0.55f)).SceneObject;
        Shrink(band, UIKit.Top, new V2(0, -TopUnits / 2));
        StandardScreens.Outlined(UIKit.Text(band, "Title", title, TitleSize, Palette.Gold, UIKit.Top, new V2(0, -120), new V2(1040, 160)), 5);
        UIKit.Text(band, "Subtitle", subtitle, SmallSize, Palette.Stripe, UIKit.Top, new V2(0, -270), new V2(1000, 110));
        var tap = UIKit.Image(menu, "Hint", UIKit.Bottom, new V2(0, 160), new V2(520, 96), Plate, UISprites.Pill).SceneObject;
        UIKit.Text(UIKit.Fill(tap, "Caption"), hint, BodySize, Palette.Stripe);
        tap.AddComponent<BlinkText>().duration = 0.9f;
        Shrink(tap, UIKit.Bottom, new V2(0, 160));
        var link = UIKit.SceneLink(menu, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 50), new V2(400, 80));
        // On the plates' dark, so it reads on the sky.
        link.GetComponent<UIImage>()!.Color = Plate;
        Shrink(link, UIKit.Bottom, new V2(0, 50));
        return menu;
    }

    // On a wide screen the bands are lower: the board keeps the height.
    private static void Shrink(SceneObject o, V2 anchor, V2 pos) => OnWide(o, anchor, pos * WideScale, WideScale);

    private static void OnWide(SceneObject o, V2 anchor, V2 pos, float scale)
    {
        var p = o.AddComponent<ScreenShapePlacement>();
        p.wideFrom = Wide;
        p.wideAnchor = anchor;
        p.widePos = pos;
        p.wideScale = scale;
    }

    // The completed card is the runner's in size and weight: a tall opaque card, the stars lit one by one, the
    // score as large as the runner's money, and the play's three figures on plates of their own.
    private static (LevelCompleted, TileResult, UIPushButton) Completed(SceneObject root, bool countsCubes)
    {
        var o = StandardScreens.Dim(root, "LevelCompleted");
        var card = StandardScreens.Card(o, "COMPLETED!", Palette.Gain, CardSize);
        StandardScreens.Celebrate(o);
        var screen = o.AddComponent<LevelCompleted>();
        screen.level = StandardScreens.Line(card, "Level", "LEVEL (data)", 420);
        // The screen waits for the button; the next level starts with a wait of 0 even while time is frozen.
        screen.time = 0;
        var result = o.AddComponent<TileResult>();
        result.countsCubes = countsCubes;
        var stars = StandardScreens.Stars(card, 285);
        stars.Transform.LocalScale = new V3(1.7f, 1.7f, 1);
        stars.earnedBy = () => result.play.IsAlive() ? result.play.Stars : 0;
        UIKit.Text(card, "ScoreCaption", "SCORE", SmallSize, StandardScreens.Soft, UIKit.Center, new V2(0, 150), new V2(600, 60));
        result.score = StandardScreens.Outlined(UIKit.Text(card, "Score", "0", StandardScreens.TitleSize * 0.85f, Palette.Gold,
            UIKit.Center, new V2(0, 55), new V2(780, 150)), 6);
        result.score.SceneObject.AddComponent<PopIn>().from = 0.2f;
        var captions = TileResult.Captions(countsCubes);
        result.figures = new UIText[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var plate = UIKit.Image(card, "Figure" + i, UIKit.Center, new V2((i - 1) * 262, -150), FigureSize, FigurePlate, UISprites.Panel(FigureSize, 36)).SceneObject;
            UIKit.Text(plate, "Caption", captions[i], SmallSize - 4, StandardScreens.Soft, UIKit.Top, new V2(0, -40), new V2(240, 50));
            result.figures[i] = UIKit.Text(plate, "Value", "", BodySize + 12, Palette.Stripe, UIKit.Bottom, new V2(0, 58), new V2(240, 84));
        }
        StandardScreens.CardButton(card, "NextButton", "NEXT LEVEL", Palette.Button);
        var next = card.Transform.Find("NextButton")!.SceneObject.GetComponent<UIPushButton>()!;
        return (screen, result, next);
    }
}
