namespace Game;

/// <summary>
/// The canvas of "Main": the menu, the HUD (money, coins, best, level bar, pause), the pause
/// overlay and the end screens, all wired into a <see cref="CanvasController"/> on the canvas object.
/// </summary>
internal static class MainCanvas
{
    private const float TitleSize = 150, HeadSize = 96, BodySize = 52, SmallSize = 40;
    private static readonly V2 ButtonSize = new(560, 170), SmallButton = new(120, 120);
    // End-screen cards: the card, its title ribbon near the top, its lines, and the one button near the bottom.
    private static readonly V2 CardSize = new(860, 900), CardTitlePos = new(0, -20), CardTitleBox = new(700, 150),
        CardLineBox = new(760, 90), CardButtonPos = new(0, 120);
    // The HUD keeps this far below the top edge (a phone's notch) and the money badge sits on the empty road
    // behind the runner, where no gate, label or pop-up ahead of the runner ever reaches.
    private const float NotchMargin = 40;
    private static readonly V2 MoneyBadgePos = new(0, 200), MoneyBadgeSize = new(560, 150), GainPos = new(0, 360);
    // Plates wear the skin's panel colour, cards its (opaque) ink; the outline stays dark in every skin.
    private static readonly Col HudPlate = Palette.Panel, Opaque = Palette.Ink, Outline = new(0.08f, 0.09f, 0.12f, 0.9f),
        Soft = new(1, 1, 1, 0.85f);
    // The other games' row sits between the name card and the middle of the screen, where the first tap lands.
    private const float MoreGamesY = 760;

    public static CanvasController Make()
    {
        var (root, cc) = Root();

        var hud = UIKit.Fill(root, "Hud");
        Hud(hud, cc);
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

        // Rises from just above the money badge, so it never covers the badge, the road ahead or another pop-up.
        var gain = UIPlacement.Rect(root, "GainText", UIKit.Bottom, GainPos, new V2(900, 170));
        Outlined(UIKit.Text(gain, "", 120, Palette.Gain), 6);
        var pop = gain.AddComponent<PopIn>();
        pop.from = 0.4f;
        pop.rise = 130;
        pop.followText = true;
        gain.SetActive(false);
        cc.gainTxt = gain;
        cc.coinAnimCollect = CoinPop();
        return cc;
    }

    /// <summary>The canvas object with its controller, the pause and confirm keys and the music, at the reference size every screen is laid out in.</summary>
    internal static (SceneObject Root, CanvasController Controller) Root()
    {
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new V2(1080, 1920);
        canvas.MatchWidthOrHeight = 0.5f;
        var cc = root.AddComponent<CanvasController>();
        root.AddComponent<PauseKey>();
        root.AddComponent<ConfirmKey>();
        root.AddComponent<GameAudio>();
        return (root, cc);
    }

    private static void Hud(SceneObject hud, CanvasController cc)
    {
        // One row along the top: pause, the level bar between its two badges, the coins. The best money sits
        // under the pause, off the road.
        float row = -NotchMargin - 60;
        UIKit.Button(hud, "PauseButton", "II", UIButtonType.Pause, UIKit.TopLeft, new V2(90, row), SmallButton, HudPlate, UISprites.Disc);

        var bar = UIPlacement.Rect(hud, "LevelBar", UIKit.Top, new V2(0, row), new V2(440, 64));
        var lb = bar.AddComponent<LevelBar>();
        lb.bgImg = UIKit.Image(bar, HudPlate, UISprites.Pill);
        var fill = UIKit.Fill(bar, "Fill");
        lb.scrImg = UIKit.Image(fill, Palette.Gold, UISprites.Pill);
        lb.scrImg.Type = ImageType.Filled;
        lb.curLvlTxt = Badge(bar, "Current", -232, Palette.Gold);
        var next = Badge(bar, "Next", 232, new Col(1, 1, 1, 1));
        lb.nxtLvlTxt = next;
        lb.nxtLvlImg = next.SceneObject.Transform.Parent!.SceneObject.GetComponent<UIImage>();
        lb.lvlTxt = Outlined(UIKit.Text(bar, "Caption", "LEVEL 1", BodySize, Palette.Stripe, UIKit.Center, new V2(0, 2), new V2(360, 64)), 5);
        cc.hudLevelBar = lb;

        var coins = UIPlacement.Rect(hud, "Coins", UIKit.TopRight, new V2(-140, row), new V2(220, 84));
        UIKit.Image(coins, HudPlate, UISprites.Pill);
        UIKit.Image(coins, "Icon", new V2(0, 0.5f), new V2(44, 0), new V2(60, 60), Palette.Gold, UISprites.Disc);
        cc.coinTxt = UIKit.Text(coins, "Count", "0", BodySize, Palette.Stripe, new V2(1, 0.5f), new V2(-76, 0), new V2(120, 70), TextAnchor.MiddleLeft);

        var best = UIPlacement.Rect(hud, "Best", UIKit.TopLeft, new V2(200, row - 110), new V2(340, 76));
        UIKit.Image(best, HudPlate, UISprites.Pill);
        var bestText = UIKit.Text(best, "Text", "", SmallSize, Palette.Gold, UIKit.Center, V2.O, new V2(310, 64));
        var showBest = hud.AddComponent<ShowBestMoney>();
        showBest.txt = bestText;
        showBest.holder = best;

        // The money: a solid badge on the road behind the runner; it counts to each new amount with a punch.
        var badge = UIPlacement.Rect(hud, "MoneyBadge", UIKit.Bottom, MoneyBadgePos, MoneyBadgeSize);
        UIKit.Image(badge, HudPlate, UISprites.Pill);
        UIKit.Image(badge, "Coin", new V2(0, 0.5f), new V2(78, 0), new V2(96, 96), Palette.Gold, UISprites.Disc);
        UIKit.Text(badge, "Sign", "$", 70, Palette.GoldDark, new V2(0, 0.5f), new V2(78, 2), new V2(96, 96), shadow: false);
        var money = Outlined(UIKit.Text(badge, "Money", "0$", 110, Palette.Gold, UIKit.Center, new V2(40, 0), new V2(440, 140)), 4);
        var counter = badge.AddComponent<MoneyCounter>();
        counter.txt = money;
        counter.badge = badge;
    }

    private static UIText Outlined(UIText text, float distance)
    {
        var o = text.SceneObject.AddComponent<UIOutline>();
        o.Color = Outline;
        o.Distance = distance;
        return text;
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
        // One line at the very top: the first gate row starts just below it.
        Outlined(UIKit.Text(menu, "Title", "MONEY RUNNER", 128, Palette.Gold, UIKit.Top, new V2(0, -NotchMargin - 100), new V2(1040, 170)), 7);

        var cardSize = new V2(800, 540);
        var card = UIPlacement.Rect(menu, "Card", UIKit.Bottom, new V2(0, 400), cardSize);
        UIKit.Image(card, HudPlate, UISprites.Panel(cardSize, 64));
        UIKit.Text(card, "Subtitle", "Pick the best gates, carry the most money!", SmallSize * 0.9f, Palette.Gold, UIKit.Top, new V2(0, -52), new V2(760, 60));
        UIKit.Text(card, "NameCaption", "YOUR NAME", SmallSize * 0.8f, Soft, UIKit.Top, new V2(0, -118), new V2(600, 50));
        // The name plate: a gold rim around a dark inset, the name in bold white.
        var rim = UIPlacement.Rect(card, "NameRim", UIKit.Top, new V2(0, -205), new V2(620, 124));
        UIKit.Image(rim, Palette.Gold, UISprites.Pill);
        var nameBox = UIPlacement.Rect(card, "PlayerName", UIKit.Top, new V2(0, -205), new V2(600, 106));
        UIKit.Image(nameBox, Palette.Ink, UISprites.Pill, raycast: true);
        var input = nameBox.AddComponent<UIInputField>();
        input.Font = Fonts.Bold;
        input.FontSize = BodySize;
        input.TextColor = Palette.Stripe;
        input.PlaceholderColor = new Col(1, 1, 1, 0.45f);
        input.Alignment = TextAnchor.MiddleCenter;
        input.CharacterLimit = 16;
        input.Placeholder = "Player";
        UIKit.Button(card, "PlayButton", "PLAY", UIButtonType.Play, UIKit.Bottom, new V2(0, 110), ButtonSize, Palette.Button);
        // On a wide window the card moves to the right edge, clear of the title and of the runner in the middle.
        var wide = card.AddComponent<ScreenShapePlacement>();
        wide.widePos = new V2(-(cardSize.x * 0.75f / 2 + 40), -60);
        wide.wideScale = 0.75f;

        var more = MoreGames.Make(menu, MoreGamesY);
        var moreWide = more.AddComponent<ScreenShapePlacement>();
        moreWide.widePos = new V2(-(1000 * 0.75f / 2 + 40), -60 - cardSize.y * 0.75f / 2 - 80);
        moreWide.wideScale = 0.75f;

        var hint = UIPlacement.Rect(menu, "Hint", UIKit.Bottom, new V2(0, 85), new V2(760, 84));
        UIKit.Image(hint, HudPlate, UISprites.Pill);
        var hintText = UIKit.Text(UIKit.Fill(hint, "Text"), "TAP TO PLAY  ·  DRAG TO STEER", SmallSize, Palette.Stripe);
        var blink = hintText.SceneObject.AddComponent<BlinkText>();
        blink.duration = 0.9f;
        blink.minAlpha = 0.55f;
        return menu;
    }

    internal static SceneObject Pause(SceneObject root)
    {
        var pause = Dim(root, "Pause");
        var card = Card(pause, "PAUSED", Palette.Button, new V2(820, 640));
        UIKit.Button(card, "ResumeButton", "RESUME", UIButtonType.Resume, UIKit.Center, new V2(0, -60), ButtonSize, Palette.Button);
        UIKit.Text(card, "Hint", "Esc or tap to resume", SmallSize, Soft, UIKit.Bottom, new V2(0, 70), new V2(760, 60), bold: false);
        return pause;
    }

    internal static GameOver GameOverScreen(SceneObject root, string name, string title)
    {
        var o = Dim(root, name);
        var card = Card(o, title, Palette.Loss, CardSize);
        var screen = o.AddComponent<GameOver>();
        // What this play earned: the level reached and its coins; the best money only once there is one.
        screen.level = Line(card, "Level", "LEVEL (data)", 170);
        CoinsRow(card, 40);
        var best = UIKit.Text(card, "Best", "", BodySize, Palette.Gold, UIKit.Center, new V2(0, -80), CardLineBox);
        var showBest = card.AddComponent<ShowBestMoney>();
        showBest.txt = best;
        showBest.holder = best.SceneObject;
        UIKit.Text(card, "Tip", "Steer for the green gates!", SmallSize, Soft, UIKit.Center, new V2(0, -175), CardLineBox, bold: false);
        CardButton(card, "ReplayButton", "TRY AGAIN", Palette.ButtonWarm);
        return screen;
    }

    private static NewBest NewBestScreen(SceneObject root)
    {
        var o = Dim(root, "NewBest");
        var card = Card(o, "NEW BEST!", Palette.Gold, CardSize);
        Celebrate(o);
        var screen = o.AddComponent<NewBest>();
        screen.score = Line(card, "Score", "SCORE (data)", 60);
        CoinsRow(card, -70);
        CardButton(card, "ReplayButton", "PLAY AGAIN", Palette.Button);
        return screen;
    }

    internal static LevelCompleted LevelCompletedScreen(SceneObject root)
    {
        var o = Dim(root, "LevelCompleted");
        var card = Card(o, "COMPLETED!", Palette.Gain, CardSize);
        var confetti = Celebrate(o);
        var screen = o.AddComponent<LevelCompleted>();
        screen.level = Line(card, "Level", "LEVEL (data)", 190);
        var carried = Outlined(UIKit.Text(card, "Money", "", TitleSize * 0.85f, Palette.Gold, UIKit.Center, new V2(0, 75), new V2(780, 150)), 6);
        carried.SceneObject.AddComponent<ShowMoney>();
        carried.SceneObject.AddComponent<PopIn>().from = 0.2f;
        CoinsRow(card, -45);

        // A new best gets a ribbon of its own and a second burst; otherwise the best to beat is shown.
        var ribbon = UIPlacement.Rect(card, "NewBestRibbon", UIKit.Center, new V2(0, -140), new V2(460, 84));
        UIKit.Image(ribbon, Palette.Gold, UISprites.Pill);
        UIKit.Text(UIKit.Fill(ribbon, "Text"), "NEW BEST!", BodySize, Palette.Ink, shadow: false);
        var ribbonPop = ribbon.AddComponent<PopIn>();
        ribbonPop.from = 0.1f;
        ribbonPop.growTime = 0.45f;
        var previous = UIKit.Text(card, "Best", "", SmallSize, Soft, UIKit.Center, new V2(0, -140), CardLineBox);
        var best = previous.SceneObject.AddComponent<ShowBestMoney>();
        best.txt = previous;
        var record = card.AddComponent<RecordBestMoney>();
        record.newBest = ribbon;
        record.previous = best;
        record.fanfare = confetti;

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

    /// <summary>Confetti over the whole screen and its card, thrown each time it opens.</summary>
    private static Confetti Celebrate(SceneObject screen)
    {
        var c = UIKit.Fill(screen, "Confetti").AddComponent<Confetti>();
        c.colors = Palette.Confetti;
        return c;
    }

    /// <summary>An opaque card that pops in, with its title on a ribbon of <paramref name="accent"/> across its top.</summary>
    private static SceneObject Card(SceneObject screen, string title, Col accent, V2 size)
    {
        var card = UIPlacement.Rect(screen, "Card", UIKit.Center, V2.O, size);
        UIKit.Image(card, Opaque, UISprites.Panel(size, 72));
        var shadow = card.AddComponent<UIShadow>();
        shadow.Color = new Col(0, 0, 0, 0.35f);
        shadow.Offset = new V2(0, -18);
        card.AddComponent<PopIn>();
        var ribbon = UIPlacement.Rect(card, "Ribbon", UIKit.Top, CardTitlePos, CardTitleBox);
        UIKit.Image(ribbon, accent, UISprites.Pill);
        Outlined(UIKit.Text(UIKit.Fill(ribbon, "Title"), title, HeadSize * 0.8f, Palette.Stripe), 4);
        return card;
    }

    /// <summary>The coins of this play beside a coin, hidden when there were none.</summary>
    private static void CoinsRow(SceneObject card, float y)
    {
        var row = UIPlacement.Rect(card, "Coins", UIKit.Center, new V2(0, y), new V2(360, 100));
        UIKit.Image(row, "Icon", new V2(0, 0.5f), new V2(70, 0), new V2(84, 84), Palette.Gold, UISprites.Disc);
        var count = UIKit.Text(row, "Count", "", HeadSize * 0.8f, Palette.Stripe, new V2(0, 0.5f), new V2(240, 0), new V2(240, 100), TextAnchor.MiddleLeft);
        var show = card.AddComponent<ShowCoins>();
        show.txt = count;
        show.holder = row;
    }

    // Every end screen's button reloads the play; after a completed level that is the next level.
    private static void CardButton(SceneObject card, string name, string label, Col col) =>
        UIKit.Button(card, name, label, UIButtonType.Replay, UIKit.Bottom, CardButtonPos, ButtonSize, col);

    private static FormatTxt Line(SceneObject card, string name, string format, float y)
    {
        var o = UIPlacement.Rect(card, name, UIKit.Center, new V2(0, y), CardLineBox);
        return Format(o, UIKit.Text(o, FormatTxt.Fill(format, "0"), BodySize + 8, Palette.Stripe), format);
    }

    /// <summary>The "+1" that pops under the coin counter (clear of the level badges) on every coin; it switches itself off for the next coin to reuse.</summary>
    internal static SceneObject CoinPop()
    {
        var root = SceneObject.CreateTemplate("CoinPop");
        var r = root.AddComponent<UIRect>();
        r.Anchor = UIKit.TopRight;
        r.AnchoredPosition = new V2(-140, -NotchMargin - 170);
        r.SizeDelta = new V2(160, 80);
        var pop = new SceneObject("Pop", root.Transform);
        pop.AddComponent<UIRect>().Stretch();
        Outlined(UIKit.Text(pop, "+1", BodySize, Palette.Gold), 4);
        var anim = pop.AddComponent<Animator>();
        anim.SetResponse("Pop", AnimMotion.Punch, 0.3f, 0.3f);
        anim.DefaultState = "Pop";
        anim.Enabled = false;
        root.AddComponent<DisableAfter>().seconds = 0.6f;
        return root;
    }
}
