namespace Game;

/// <summary>
/// The canvas of "Main": the menu, the HUD (money, coins, best, level bar, pause), the pause
/// overlay and the end screens, all wired into a <see cref="CanvasController"/> on the canvas object.
/// </summary>
internal static class MainCanvas
{
    /// <summary>What the scene wires to other objects: the money text.</summary>
    public readonly record struct Parts(CanvasController Controller, UIText Money);

    private const float TitleSize = 150, HeadSize = 96, BodySize = 52, SmallSize = 40;
    private static readonly V2 ButtonSize = new(560, 170), SmallButton = new(130, 130);
    // End-screen cards: the card, its title near the top, its lines, and the one button near the bottom.
    private static readonly V2 CardSize = new(860, 760), CardTitlePos = new(0, -130), CardTitleBox = new(820, 140),
        CardLineBox = new(760, 90), CardButtonPos = new(0, 130);
    // The other games' row sits between the name card and the middle of the screen, where the first tap lands.
    private const float MoreGamesY = 760;

    public static Parts Make()
    {
        var (root, cc) = Root();

        var hud = UIKit.Fill(root, "Hud");
        var money = Hud(hud, cc);
        cc.hud = hud;
        cc.menu = Menu(root);
        cc.pause = Pause(root);
        cc.gameOverComplete = GameOverScreen(root, "GameOver", "GAME OVER");
        cc.gameOverUnCompleted = GameOverScreen(root, "TimeUp", "TIME'S UP");
        cc.newBest = NewBestScreen(root);
        cc.levelCompleted = LevelCompletedScreen(root);

        var skin = root.AddComponent<UISkin>();
        skin.skins = Skins.All;
        TutorialHud.Make(hud);
        SettingsPanel.Make(root, cc, skin);

        var gain = UIPlacement.Rect(root, "GainText", UIKit.Center, new V2(0, 260), new V2(900, 200));
        UIKit.Text(gain, "", 130, Palette.Gain);
        gain.SetActive(false);
        cc.gainTxt = gain;
        cc.coinAnimCollect = CoinPop();
        return new Parts(cc, money);
    }

    /// <summary>The canvas object with its controller and the pause key, at the reference size every screen is laid out in.</summary>
    internal static (SceneObject Root, CanvasController Controller) Root()
    {
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new V2(1080, 1920);
        canvas.MatchWidthOrHeight = 0.5f;
        var cc = root.AddComponent<CanvasController>();
        root.AddComponent<PauseKey>();
        return (root, cc);
    }

    private static UIText Hud(SceneObject hud, CanvasController cc)
    {
        // Level bar across the top: the two level badges and the fill between them.
        var bar = UIPlacement.Rect(hud, "LevelBar", UIKit.Top, new V2(0, -120), new V2(620, 44));
        var lb = bar.AddComponent<LevelBar>();
        lb.bgImg = UIKit.Image(bar, new Col(0, 0, 0, 0.28f), UISprites.Pill);
        var fill = UIKit.Fill(bar, "Fill");
        lb.scrImg = UIKit.Image(fill, Palette.Gold, UISprites.Pill);
        lb.scrImg.Type = ImageType.Filled;
        lb.curLvlTxt = Badge(bar, "Current", -350, Palette.Gold);
        var next = Badge(bar, "Next", 350, new Col(1, 1, 1, 0.9f));
        lb.nxtLvlTxt = next;
        lb.nxtLvlImg = next.SceneObject.Transform.Parent!.SceneObject.GetComponent<UIImage>();
        lb.lvlTxt = UIKit.Text(bar, "Caption", "LEVEL 1", SmallSize, Palette.Stripe, UIKit.Center, new V2(0, 62), new V2(600, 60));
        cc.hudLevelBar = lb;

        var money = UIKit.Text(hud, "Money", "0$", 120, Palette.Gold, UIKit.Top, new V2(0, -290), new V2(900, 150));

        var best = UIPlacement.Rect(hud, "Best", UIKit.TopLeft, new V2(190, -60), new V2(320, 70));
        var bestText = UIKit.Text(best, "BEST 0", SmallSize, Palette.Stripe, TextAnchor.MiddleLeft);
        cc.hudBest = Format(best, bestText, "BEST (data)");

        var coins = UIPlacement.Rect(hud, "Coins", UIKit.TopRight, new V2(-250, -60), new V2(220, 80));
        UIKit.Image(coins, "Icon", new V2(0, 0.5f), new V2(30, 0), new V2(64, 64), Palette.Gold, UISprites.Disc);
        cc.coinTxt = UIKit.Text(coins, "Count", "0", BodySize, Palette.Stripe, new V2(1, 0.5f), new V2(-70, 0), new V2(140, 70), TextAnchor.MiddleLeft);

        UIKit.Button(hud, "PauseButton", "II", UIButtonType.Pause, UIKit.TopRight, new V2(-85, -190), SmallButton, new Col(0, 0, 0, 0.3f), UISprites.Disc);

        return money;
    }

    private static UIText Badge(SceneObject bar, string name, float x, Col col)
    {
        var o = UIPlacement.Rect(bar, name, UIKit.Center, new V2(x, 0), new V2(96, 96));
        UIKit.Image(o, col, UISprites.Disc);
        return UIKit.Text(UIKit.Fill(o, "Number"), "1", BodySize, Palette.Ink, shadow: false);
    }

    internal static FormatTxt Format(SceneObject o, UIText text, string format)
    {
        var f = o.AddComponent<FormatTxt>();
        f.txt = text;
        f.format = format;
        return f;
    }

    private static SceneObject Menu(SceneObject root)
    {
        var menu = UIKit.Fill(root, "Menu");
        // First child, so everything else on the menu lies above it: a tap anywhere else plays.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        UIKit.Text(menu, "Title", "MONEY\nRUNNER", TitleSize, Palette.Gold, UIKit.Top, new V2(0, -430), new V2(1000, 400));
        UIKit.Text(menu, "Subtitle", "Pick the best gates, carry the most money", SmallSize * 0.85f, Palette.Stripe, UIKit.Top, new V2(0, -680), new V2(1000, 60), bold: false);

        var cardSize = new V2(760, 500);
        var card = UIPlacement.Rect(menu, "Card", UIKit.Bottom, new V2(0, 400), cardSize);
        UIKit.Image(card, Palette.Panel, UISprites.Panel(cardSize, 64));
        UIKit.Text(card, "NameCaption", "YOUR NAME", SmallSize, new Col(1, 1, 1, 0.8f), UIKit.Top, new V2(0, -70), new V2(600, 60));
        var nameBox = UIPlacement.Rect(card, "PlayerName", UIKit.Top, new V2(0, -165), new V2(600, 110));
        UIKit.Image(nameBox, Palette.Stripe, UISprites.Pill, raycast: true);
        var input = nameBox.AddComponent<UIInputField>();
        input.Font = Fonts.Bold;
        input.FontSize = BodySize;
        input.TextColor = Palette.Ink;
        input.Alignment = TextAnchor.MiddleCenter;
        input.CharacterLimit = 16;
        input.Placeholder = "Player";
        UIKit.Button(card, "PlayButton", "PLAY", UIButtonType.Play, UIKit.Bottom, new V2(0, 140), ButtonSize, Palette.Button);

        MoreGames.Make(menu, MoreGamesY);

        var hint = UIPlacement.Rect(menu, "Hint", UIKit.Bottom, new V2(0, 85), new V2(1000, 70));
        UIKit.Text(hint, "TAP TO PLAY  ·  DRAG TO STEER", SmallSize, Palette.Stripe);
        hint.AddComponent<BlinkText>().duration = 0.9f;
        return menu;
    }

    internal static SceneObject Pause(SceneObject root)
    {
        var pause = Dim(root, "Pause");
        UIKit.Text(pause, "Title", "PAUSED", TitleSize, Palette.Stripe, UIKit.Center, new V2(0, 260), new V2(1000, 200));
        UIKit.Button(pause, "ResumeButton", "RESUME", UIButtonType.Resume, UIKit.Center, new V2(0, -40), ButtonSize, Palette.Button);
        UIKit.Text(pause, "Hint", "Esc or tap to resume", SmallSize, new Col(1, 1, 1, 0.8f), UIKit.Center, new V2(0, -220), new V2(900, 60), bold: false);
        return pause;
    }

    internal static GameOver GameOverScreen(SceneObject root, string name, string title)
    {
        var o = Dim(root, name);
        var card = Card(o, title, Palette.Loss);
        var screen = o.AddComponent<GameOver>();
        screen.score = Line(card, "Score", "SCORE (data)", 40);
        screen.best = Line(card, "Best", "BEST (data)", -50);
        CardButton(card, "ReplayButton", "TRY AGAIN", Palette.ButtonWarm);
        return screen;
    }

    private static NewBest NewBestScreen(SceneObject root)
    {
        var o = Dim(root, "NewBest");
        var card = Card(o, "NEW BEST!", Palette.Gold);
        var screen = o.AddComponent<NewBest>();
        screen.score = Line(card, "Score", "SCORE (data)", 0);
        CardButton(card, "ReplayButton", "PLAY AGAIN", Palette.Button);
        return screen;
    }

    internal static LevelCompleted LevelCompletedScreen(SceneObject root)
    {
        var o = Dim(root, "LevelCompleted");
        var card = Card(o, "COMPLETED!", Palette.Gain);
        var screen = o.AddComponent<LevelCompleted>();
        screen.level = Line(card, "Level", "LEVEL (data)", 60);
        var carried = UIKit.Text(card, "Money", "", HeadSize, Palette.Gold, UIKit.Center, new V2(0, -50), new V2(760, 120));
        carried.SceneObject.AddComponent<ShowMoney>();
        // The screen waits for the button; the next level starts with a wait of 0 even while time is frozen.
        screen.time = 0;
        CardButton(card, "NextButton", "NEXT LEVEL", Palette.Button);
        return screen;
    }

    private static SceneObject Dim(SceneObject root, string name)
    {
        var o = UIKit.Fill(root, name);
        // Catches the pointer, so a tap on an end screen does not reach the game below.
        UIKit.Image(o, Palette.Dim, raycast: true);
        return o;
    }

    private static SceneObject Card(SceneObject screen, string title, Col accent)
    {
        var card = UIPlacement.Rect(screen, "Card", UIKit.Center, V2.O, CardSize);
        UIKit.Image(card, Palette.Panel, UISprites.Panel(CardSize, 72));
        UIKit.Text(card, "Title", title, HeadSize, accent, UIKit.Top, CardTitlePos, CardTitleBox);
        return card;
    }

    // Every end screen's button reloads the play; after a completed level that is the next level.
    private static void CardButton(SceneObject card, string name, string label, Col col) =>
        UIKit.Button(card, name, label, UIButtonType.Replay, UIKit.Bottom, CardButtonPos, ButtonSize, col);

    private static FormatTxt Line(SceneObject card, string name, string format, float y)
    {
        var o = UIPlacement.Rect(card, name, UIKit.Center, new V2(0, y), CardLineBox);
        return Format(o, UIKit.Text(o, FormatTxt.Fill(format, "0"), BodySize + 8, Palette.Stripe), format);
    }

    /// <summary>The "+1" that pops by the coin counter on every coin; it removes itself.</summary>
    internal static SceneObject CoinPop()
    {
        var root = SceneObject.CreateTemplate("CoinPop");
        var r = root.AddComponent<UIRect>();
        r.Anchor = UIKit.TopRight;
        r.AnchoredPosition = new V2(-250, -150);
        r.SizeDelta = new V2(200, 80);
        var pop = new SceneObject("Pop", root.Transform);
        pop.AddComponent<UIRect>().Stretch();
        UIKit.Text(pop, "+1", BodySize, Palette.Gold);
        var anim = pop.AddComponent<Animator>();
        anim.SetResponse("Pop", AnimMotion.Punch, 0.3f, 0.3f);
        anim.DefaultState = "Pop";
        anim.Enabled = false;
        root.AddComponent<DestroyAfter>().seconds = 0.6f;
        return root;
    }
}
