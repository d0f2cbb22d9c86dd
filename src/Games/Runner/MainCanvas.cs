namespace Games.Runner;

/// <summary>
/// The canvas of "Main": the menu, the HUD (money, coins, best, level bar, pause), the pause
/// overlay and the end screens, all wired into a <see cref="CanvasController"/> on the canvas object.
/// </summary>
internal static class MainCanvas
{
    private const float BodySize = StandardScreens.BodySize, SmallSize = StandardScreens.SmallSize, NotchMargin = StandardScreens.NotchMargin;
    private static readonly V2 ButtonSize = StandardScreens.ButtonSize, SmallButton = new(120, 120);
    // The money badge sits on the empty road behind the runner, where no gate, label or pop-up ahead of the runner ever reaches.
    private static readonly V2 MoneyBadgePos = new(0, 200), MoneyBadgeSize = new(560, 150), GainPos = new(0, 360);
    // Plates wear the skin's panel colour.
    private static readonly Col HudPlate = Palette.Panel, Soft = StandardScreens.Soft;
    // The other games' row sits between the name card and the middle of the screen, where the first tap lands.
    private const float MoreGamesY = 760;

    public static CanvasController Make()
    {
        var (root, cc) = StandardScreens.Build(c =>
        {
            Hud(c.hud!, c);
            Menu(c.menu!);
        });
        TutorialHud.Make(cc.hud!);

        // Rises from just above the money badge, so it never covers the badge, the road ahead or another pop-up.
        var gain = UIPlacement.Rect(root, "GainText", UIKit.Bottom, GainPos, new V2(900, 170));
        StandardScreens.Outlined(UIKit.Text(gain, "", 120, Palette.Gain), 6);
        var pop = gain.AddComponent<PopIn>();
        pop.from = 0.4f;
        pop.rise = 130;
        pop.followText = true;
        gain.SetActive(false);
        cc.gainTxt = gain;
        return cc;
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
        lb.lvlTxt = StandardScreens.Outlined(UIKit.Text(bar, "Caption", "LEVEL 1", BodySize, Palette.Stripe, UIKit.Center, new V2(0, 2), new V2(360, 64)), 5);
        // A level of many digits shrinks to its badge and the bar rather than running over them.
        lb.lvlTxt.ShrinkToFit = lb.curLvlTxt.ShrinkToFit = next.ShrinkToFit = true;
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
        var money = StandardScreens.Outlined(UIKit.Text(badge, "Money", "0$", 110, Palette.Gold, UIKit.Center, new V2(40, 0), new V2(440, 140)), 4);
        var counter = badge.AddComponent<MoneyCounter>();
        counter.txt = money;
        counter.badge = badge;
    }

    private static UIText Badge(SceneObject bar, string name, float x, Col col)
    {
        var o = UIPlacement.Rect(bar, name, UIKit.Center, new V2(x, 0), new V2(96, 96));
        UIKit.Image(o, col, UISprites.Disc);
        return UIKit.Text(UIKit.Fill(o, "Number"), "1", BodySize, Palette.Ink, shadow: false);
    }

    private static void Menu(SceneObject menu)
    {
        // First child, so everything else on the menu lies above it: a tap anywhere else plays.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        // One line at the very top: the first gate row starts just below it.
        StandardScreens.Outlined(UIKit.Text(menu, "Title", "MONEY RUNNER", 128, Palette.Gold, UIKit.Top, new V2(0, -NotchMargin - 100), new V2(1040, 170)), 7);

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
        // Its top just under the card, however many rows it has.
        moreWide.widePos = new V2(-(1000 * 0.75f / 2 + 40), -60 - cardSize.y * 0.75f / 2 - 16 - MoreGames.Height * 0.75f / 2);
        moreWide.wideScale = 0.75f;

        var hint = UIPlacement.Rect(menu, "Hint", UIKit.Bottom, new V2(0, 85), new V2(760, 84));
        UIKit.Image(hint, HudPlate, UISprites.Pill);
        // On a wide window the right holds the card and the other games: the hint goes to the lower left.
        var hintWide = hint.AddComponent<ScreenShapePlacement>();
        hintWide.wideAnchor = new V2(0, 0);
        hintWide.widePos = new V2(420, 85);
        var hintText = UIKit.Text(UIKit.Fill(hint, "Text"), "TAP TO PLAY  ·  DRAG TO STEER", SmallSize, Palette.Stripe);
        var blink = hintText.SceneObject.AddComponent<BlinkText>();
        blink.duration = 0.9f;
        blink.minAlpha = 0.55f;
    }

}
