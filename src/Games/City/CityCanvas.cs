namespace Games.City;

/// <summary>
/// The city's canvas: a menu (title, what to do, TAP TO PLAY, the way back to the runner), a HUD on plates (the
/// bank against the goal with its bar, the money in hand) and one end card for a won or a lost run.
/// </summary>
internal static class CityCanvas
{
    public readonly record struct Parts(CanvasController Controller, UIText Bank, UIText Hand, UIImage Bar, CityResult Result,
        SceneObject BankPlate, SceneObject HandPlate, SceneObject Hint);

    private static readonly Col Plate = new(0.08f, 0.09f, 0.13f, 0.8f), FigurePlate = new(1, 1, 1, 0.08f);
    private static readonly V2 CardSize = new(860, 1120), FigureSize = new(250, 180);
    private const float SmallSize = StandardScreens.SmallSize;

    public static Parts Make()
    {
        var (root, cc) = StandardScreens.Root();
        var hud = UIKit.Fill(root, "Hud");
        cc.hud = hud;
        var bankPlate = UIKit.Image(hud, "BankPlate", UIKit.Top, new V2(0, -95), new V2(640, 110), Plate, UISprites.Pill).SceneObject;
        var bank = UIKit.Text(UIKit.Fill(bankPlate, "Bank"), "BANK 0$", 48, Palette.Gold);
        UIKit.Image(bankPlate, "BarBack", UIKit.Bottom, new V2(0, -16), new V2(520, 22), new Col(1, 1, 1, 0.18f), UISprites.Pill);
        var bar = UIKit.Image(bankPlate, "Bar", UIKit.Bottom, new V2(0, -16), new V2(520, 22), Palette.Gain, UISprites.Pill);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0;
        var handPlate = UIKit.Image(hud, "HandPlate", UIKit.Top, new V2(0, -215), new V2(400, 80), Plate, UISprites.Pill).SceneObject;
        var hand = UIKit.Text(UIKit.Fill(handPlate, "Hand"), "IN HAND 0$", 40, Palette.Stripe);
        var hint = UIKit.Image(hud, "Hint", UIKit.Bottom, new V2(0, 80), new V2(860, 80), Plate, UISprites.Pill).SceneObject;
        UIKit.Text(UIKit.Fill(hint, "Caption"), "DRAG TO STEER · PAY IN AT THE ATM GATES", 34, StandardScreens.Soft);

        cc.menu = Menu(root);
        cc.pause = StandardScreens.Pause(root);
        var (screen, won, result) = EndCard(root);
        cc.gameOverComplete = screen;
        cc.gameOverUnCompleted = screen;
        cc.levelCompleted = won;
        return new Parts(cc, bank, hand, bar, result, bankPlate, handPlate, hint);
    }

    private static SceneObject Menu(SceneObject root)
    {
        var menu = UIKit.Fill(root, "Menu");
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        var band = UIKit.Image(menu, "TitleBand", UIKit.Top, new V2(0, -220), new V2(1080, 440), new Col(0.08f, 0.09f, 0.13f, 0.6f)).SceneObject;
        StandardScreens.Outlined(UIKit.Text(band, "Title", "CITY RUN", 130, Palette.Gold, UIKit.Top, new V2(0, -130), new V2(1000, 170)), 5);
        UIKit.Text(band, "Subtitle", "Drive the city's road, steer over the money\nand pay it in at the ATM gates.\nBank enough before the road runs out!",
            40, Palette.Stripe, UIKit.Top, new V2(0, -315), new V2(1000, 170));
        var tap = UIKit.Image(menu, "Hint", UIKit.Bottom, new V2(0, 260), new V2(520, 96), Plate, UISprites.Pill).SceneObject;
        UIKit.Text(UIKit.Fill(tap, "Caption"), "TAP TO PLAY", 52, Palette.Stripe);
        tap.AddComponent<BlinkText>().duration = 0.9f;
        var link = UIKit.SceneLink(menu, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 120));
        link.GetComponent<UIImage>()!.Color = Plate;
        return menu;
    }

    // The end card has the weight of the runner's completed card: a tall opaque card, the verdict on its ribbon, the
    // stars lit one by one, the banked amount as large as the runner's money counting up, and the run's figures on
    // plates of their own. A won run throws confetti behind it.
    private static (GameOver, LevelCompleted, CityResult) EndCard(SceneObject root)
    {
        var o = StandardScreens.Dim(root, "CityEnd");
        var card = StandardScreens.Card(o, "CITY RUN", Palette.Gain, CardSize);
        var result = o.AddComponent<CityResult>();
        result.confetti = StandardScreens.Celebrate(o);
        var over = o.AddComponent<GameOver>();
        var won = o.AddComponent<LevelCompleted>();
        // The screen waits for the button; the next level starts with a wait of 0 even while time is frozen.
        won.time = 0;
        var ribbon = card.Transform.Find("Ribbon")!.SceneObject;
        result.ribbon = ribbon.GetComponent<UIImage>();
        result.verdict = ribbon.GetComponentInChildren<UIText>();
        result.verdict!.ShrinkToFit = true;

        var stars = StandardScreens.Stars(card, 365);
        stars.Transform.LocalScale = new V3(1.4f, 1.4f, 1);
        stars.earnedBy = () => result.Earned;
        result.stars = stars.SceneObject;
        result.shortBy = UIKit.Text(card, "ShortBy", "", StandardScreens.BodySize + 8, Palette.Loss, UIKit.Center, new V2(0, 365), new V2(780, 100));

        UIKit.Text(card, "BankedCaption", "BANKED", SmallSize, StandardScreens.Soft, UIKit.Center, new V2(0, 240), new V2(600, 60));
        var banked = StandardScreens.Outlined(UIKit.Text(card, "Banked", "", StandardScreens.TitleSize * 0.85f, Palette.Gold,
            UIKit.Center, new V2(0, 145), new V2(780, 150)), 6);
        var count = banked.SceneObject.AddComponent<ShowMoney>();
        count.countTime = 0.8f;
        count.amountOf = () => result.run.IsAlive() ? result.run.Banked : 0;
        banked.SceneObject.AddComponent<PopIn>().from = 0.2f;

        result.figures = new UIText[CityResult.Captions.Length];
        for (int i = 0; i < result.figures.Length; i++)
        {
            var plate = UIKit.Image(card, "Figure" + i, UIKit.Center, new V2((i - 1) * 262, -70), FigureSize, FigurePlate, UISprites.Panel(FigureSize, 36)).SceneObject;
            UIKit.Text(plate, "Caption", CityResult.Captions[i], SmallSize - 4, StandardScreens.Soft, UIKit.Top, new V2(0, -40), new V2(240, 50));
            var value = UIKit.Text(plate, "Value", "", StandardScreens.BodySize + 12, Palette.Stripe, UIKit.Bottom, new V2(0, 58), new V2(236, 84));
            value.ShrinkToFit = true;
            result.figures[i] = value;
        }

        var next = UIKit.Button(card, "ReplayButton", "NEXT LEVEL", UIButtonType.Replay, UIKit.Bottom, new V2(0, 285), StandardScreens.ButtonSize, Palette.Button);
        result.button = next.GetComponentInChildren<UIText>();
        UIKit.SceneLink(card, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 105));
        return (over, won, result);
    }
}
