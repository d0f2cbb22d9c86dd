namespace Games.City;

/// <summary>
/// The city's canvas: a menu (title, what to do, TAP TO PLAY, the way back to the runner), a HUD on plates (the
/// bank against the goal with its bar, the money in hand) and one end card for a won or a lost run.
/// </summary>
internal static class CityCanvas
{
    public readonly record struct Parts(CanvasController Controller, UIText Bank, UIText Hand, UIImage Bar, CityResult Result,
        SceneObject BankPlate, SceneObject HandPlate, SceneObject Hint);

    private static readonly Col Plate = new(0.08f, 0.09f, 0.13f, 0.8f);
    private static readonly V2 CardSize = new(860, 860);

    public static Parts Make()
    {
        var (root, cc) = StandardScreens.Root();
        var hud = UIKit.Fill(root, "Hud");
        cc.hud = hud;
        var bankPlate = UIKit.Image(hud, "BankPlate", UIKit.Top, new V2(0, -95), new V2(640, 110), Plate, UISprites.Pill).SceneObject;
        var bank = UIKit.Text(UIKit.Fill(bankPlate, "Bank"), "BANK $0", 48, Palette.Gold);
        UIKit.Image(bankPlate, "BarBack", UIKit.Bottom, new V2(0, -16), new V2(520, 22), new Col(1, 1, 1, 0.18f), UISprites.Pill);
        var bar = UIKit.Image(bankPlate, "Bar", UIKit.Bottom, new V2(0, -16), new V2(520, 22), Palette.Gain, UISprites.Pill);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0;
        var handPlate = UIKit.Image(hud, "HandPlate", UIKit.Top, new V2(0, -215), new V2(400, 80), Plate, UISprites.Pill).SceneObject;
        var hand = UIKit.Text(UIKit.Fill(handPlate, "Hand"), "IN HAND $0", 40, Palette.Stripe);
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

    private static (GameOver, LevelCompleted, CityResult) EndCard(SceneObject root)
    {
        var o = StandardScreens.Dim(root, "CityEnd");
        var card = StandardScreens.Card(o, "CITY RUN", Palette.Gain, CardSize);
        var over = o.AddComponent<GameOver>();
        var won = o.AddComponent<LevelCompleted>();
        won.time = 0;
        var result = o.AddComponent<CityResult>();
        result.verdict = UIKit.Text(card, "Verdict", "", 64, Palette.Gold, UIKit.Center, new V2(0, 220), new V2(780, 100));
        result.banked = UIKit.Text(card, "Banked", "", 52, Palette.Stripe, UIKit.Center, new V2(0, 110), new V2(780, 80));
        result.stacks = UIKit.Text(card, "Stacks", "", 44, StandardScreens.Soft, UIKit.Center, new V2(0, 25), new V2(780, 70));
        var replay = UIKit.Button(card, "ReplayButton", "PLAY AGAIN", UIButtonType.Replay, UIKit.Bottom, new V2(0, 250), new V2(520, 150), Palette.Button);
        result.button = replay.GetComponentInChildren<UIText>();
        UIKit.SceneLink(card, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 90));
        return (over, won, result);
    }
}
