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
    // The menu card holds everything but the title; it ends below the runner's feet.
    private const float CardWidth = 820, CardTop = 486;
    private static readonly V2 TitlePlateSize = new(940, 150);
    private const float WideScale = 0.72f;

    public const string VignetteName = "HitVignette";

    /// <summary>The canvas's parts that the rest of the scene wires: the controller and the HUD's money badge.</summary>
    public readonly record struct Parts(CanvasController Controller, MoneyCounter Counter);

    public static Parts Make()
    {
        MoneyCounter? counter = null;
        var (root, cc) = StandardScreens.Build(c =>
        {
            counter = Hud(c.hud!, c);
            Menu(c.menu!);
        });
        TutorialHud.Make(cc.hud!);
        // The road's billboards stand on the right: the HUD's cog goes to the left, under the best money.
        if (cc.hud!.Transform.Find(SettingsPanel.ButtonName)?.SceneObject.GetComponent<UIRect>() is { } cog)
        {
            cog.Anchor = UIKit.TopLeft;
            cog.AnchoredPosition = new V2(90, -NotchMargin - 300);
        }

        // The red flash of an obstacle hit around the screen's edges; first of the root's own, so every screen lies over it.
        var vignette = UIKit.Fill(root, VignetteName);
        vignette.Transform.SetSiblingIndex(0);
        UIKit.Image(vignette, Palette.WithAlpha(Palette.Loss, 0), UISprites.Vignette);

        // Placed just above the money badge; each show rises from the gate or obstacle that caused it.
        var gain = UIPlacement.Rect(root, "GainText", UIKit.Bottom, GainPos, new V2(900, 170));
        StandardScreens.Outlined(UIKit.Text(gain, "", 120, Palette.Gain), 6);
        // Its colour is the touched gate's (white for an obstacle), set on every show: of the skin it wears only the font.
        if (gain.GetComponent<FlexibleUIType>() is { } skinned)
            skinned.type = FlexibleUIType.UIType.TextFont;
        var pop = gain.AddComponent<PopIn>();
        pop.from = 0.4f;
        pop.rise = 130;
        pop.followText = true;
        gain.SetActive(false);
        cc.gainTxt = gain;
        return new Parts(cc, counter!);
    }

    private static MoneyCounter Hud(SceneObject hud, CanvasController cc)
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
        return counter;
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
        // The title on a plate of its own along the very top, above the first gates.
        var title = UIPlacement.Rect(menu, "TitlePlate", UIKit.Top, new V2(0, -NotchMargin - 78), TitlePlateSize);
        UIKit.Image(title, HudPlate, UISprites.Panel(TitlePlateSize, 56));
        StandardScreens.Outlined(UIKit.Text(title, "Title", "MONEY RUNNER", 112, Palette.Gold, UIKit.Center, new V2(0, 4), new V2(900, 140)), 6);
        // On a wide window the road's first gates stand in the top middle: the title moves to the top left corner.
        var titleWide = title.AddComponent<ScreenShapePlacement>();
        titleWide.wideAnchor = UIKit.TopLeft;
        titleWide.widePos = new V2(TitlePlateSize.x * WideScale / 2 + 40, -NotchMargin - 60);
        titleWide.wideScale = WideScale;

        // Everything else is on one card below the runner: the level and the coins saved, the name, PLAY, the hint
        // and the other games, so on a wide window it all moves to the side together.
        // As tall as its top part and the other games' rows under it.
        var cardSize = new V2(CardWidth, CardTop + MoreGames.Height);
        var card = UIPlacement.Rect(menu, "Card", UIKit.Bottom, new V2(0, cardSize.y / 2 + 14), cardSize);
        UIKit.Image(card, HudPlate, UISprites.Panel(cardSize, 64));
        var progress = card.AddComponent<ShowProgress>();
        var level = UIPlacement.Rect(card, "Level", UIKit.Top, new V2(-170, -52), new V2(300, 72));
        UIKit.Image(level, Palette.Gold, UISprites.Pill);
        progress.level = UIKit.Text(UIKit.Fill(level, "Text"), "LEVEL 1", SmallSize, Palette.Ink, shadow: false);
        var coins = UIPlacement.Rect(card, "Coins", UIKit.Top, new V2(170, -52), new V2(300, 72));
        UIKit.Image(coins, Palette.Ink, UISprites.Pill);
        UIKit.Image(coins, "Icon", new V2(0, 0.5f), new V2(40, 0), new V2(54, 54), Palette.Gold, UISprites.Disc);
        progress.coins = UIKit.Text(coins, "Count", "0", SmallSize, Palette.Stripe, UIKit.Center, new V2(24, 0), new V2(220, 64));

        UIKit.Text(card, "NameCaption", "YOUR NAME", SmallSize * 0.8f, Soft, UIKit.Top, new V2(0, -118), new V2(600, 50));
        // The name plate: a gold rim around a dark inset, the name in bold white.
        var rim = UIPlacement.Rect(card, "NameRim", UIKit.Top, new V2(0, -190), new V2(620, 118));
        UIKit.Image(rim, Palette.Gold, UISprites.Pill);
        var nameBox = UIPlacement.Rect(card, "PlayerName", UIKit.Top, new V2(0, -190), new V2(600, 100));
        UIKit.Image(nameBox, Palette.Ink, UISprites.Pill, raycast: true);
        var input = nameBox.AddComponent<UIInputField>();
        input.Font = Fonts.Bold;
        input.FontSize = BodySize;
        input.TextColor = Palette.Stripe;
        input.PlaceholderColor = new Col(1, 1, 1, 0.45f);
        input.Alignment = TextAnchor.MiddleCenter;
        input.CharacterLimit = 16;
        input.Placeholder = "Player";
        UIKit.Button(card, "PlayButton", "PLAY", UIButtonType.Play, UIKit.Top, new V2(0, -340), ButtonSize, Palette.Button);

        var hintText = UIKit.Text(card, "Hint", "TAP TO PLAY  ·  DRAG TO STEER", SmallSize * 0.85f, Palette.Stripe, UIKit.Top, new V2(0, -452), new V2(760, 52));
        var blink = hintText.SceneObject.AddComponent<BlinkText>();
        blink.duration = 0.9f;
        blink.minAlpha = 0.55f;

        MoreGames.Make(card);

        // On a wide window the card moves to the right edge, clear of the title and of the runner in the middle.
        var wide = card.AddComponent<ScreenShapePlacement>();
        wide.widePos = new V2(-(CardWidth * WideScale / 2 + 40), -40);
        wide.wideScale = WideScale;
    }

}
