namespace Games.Arena;

/// <summary>
/// The arena's canvas: a menu, a HUD with the countdown and the leaderboard, the pause card, and one end screen
/// with the final ranking, all wired into a <see cref="CanvasController"/>; the pad and the keys play it as they
/// play the runner, and the music plays under it.
/// </summary>
internal static class ArenaCanvas
{
    /// <summary>Rows of the HUD leaderboard: the three leaders and the player's own place.</summary>
    public const int HudRows = 4;
    private const float TitleSize = 150, HeadSize = 96, BodySize = 52, SmallSize = 40, RowHeight = 64, EndRowHeight = 62;
    private static readonly V2 ButtonSize = new(520, 150), HudBoardSize = new(460, HudRows * RowHeight);
    private static readonly V2 CardSize = new(900, 1400);

    /// <summary>Where the HUD's leaderboard and clock stand (reference pixels from the top-left and the top-right corner): the world labels keep off them.</summary>
    public static readonly Rect LeftHud = new(0, 0, 30 + 460 + 20, 60 + HudRows * RowHeight + 20), RightHud = new(20, 20, 360, 170);

    /// <summary>What the scene wires elsewhere: the HUD leaderboard and clock, and the end screen's result.</summary>
    public readonly record struct Parts(CanvasController Controller, LeaderBoard HudBoard, HudTime Clock, ArenaResult Result, SceneObject Hint);

    public static Parts Make(int competitors)
    {
        var (root, cc) = StandardScreens.Root();

        var hud = UIKit.Fill(root, "Hud");
        cc.hud = hud;
        // A solid plate under the clock: the white digits never stand on the white wall. The arena runs the clock
        // itself (the canvas's own countdown would end every play the same way).
        var plate = UIKit.Image(hud, "TimePlate", UIKit.TopRight, new V2(-190, -100), new V2(320, 130), new Col(0.08f, 0.09f, 0.13f, 0.78f), UISprites.Pill);
        var time = UIKit.Text(plate.SceneObject, "Time", "00:00", HeadSize * 0.85f, Palette.Stripe, UIKit.Center, V2.O, new V2(320, 130));
        var clock = time.SceneObject.AddComponent<HudTime>();
        clock.txt = time;
        clock.tickFrom = 10;
        var board = Board(hud, "LeaderBoard", UIKit.TopLeft, new V2(30 + HudBoardSize.x / 2, -60 - HudBoardSize.y / 2), HudRows, RowHeight, HudBoardSize.x, true);
        var hint = UIKit.Image(hud, "Hint", UIKit.Bottom, new V2(0, 90), new V2(760, 70), new Col(0.08f, 0.09f, 0.13f, 0.6f), UISprites.Pill).SceneObject;
        UIKit.Text(UIKit.Fill(hint, "Caption"), "DRAG TO MOVE · SWALLOW SMALLER THINGS", SmallSize * 0.8f, new Col(1, 1, 1, 0.9f));

        cc.menu = Menu(root);
        cc.pause = StandardScreens.Pause(root, home: true, settings: false);
        var (screen, result) = EndScreen(root, competitors);
        cc.gameOverComplete = screen;
        cc.gameOverUnCompleted = screen;
        // A won level shows the same card; the next level waits for the button.
        var won = screen.SceneObject.AddComponent<LevelCompleted>();
        won.time = 0;
        cc.levelCompleted = won;
        cc.coinTxt = null;
        return new Parts(cc, board, clock, result, hint);
    }

    private static SceneObject Menu(SceneObject root)
    {
        var menu = UIKit.Fill(root, "Menu");
        // First child, so the buttons lie above it: a tap anywhere else plays.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        var title = StandardScreens.Outlined(UIKit.Text(menu, "Title", "HOLE\nARENA", TitleSize, Palette.Gold, UIKit.Top, new V2(0, -420), new V2(1000, 400)), 7);
        var sub = UIKit.Image(menu, "SubtitlePlate", UIKit.Top, new V2(0, -700), new V2(1000, 150), new Col(0.08f, 0.09f, 0.13f, 0.72f), UISprites.Panel(new V2(1000, 150), 60));
        // A wide screen is short: the title goes up and the subtitle down, so the hole between them shows and the
        // subtitle keeps clear of the way back to the runner.
        Wide(title.SceneObject, UIKit.Top, new V2(0, -250), 0.8f);
        Wide(sub.SceneObject, UIKit.Bottom, new V2(0, 430), 0.9f);
        UIKit.Text(sub.SceneObject, "Subtitle", "Swallow what is smaller than you.\nBe the biggest when time runs out!",
            SmallSize, Palette.Stripe, UIKit.Center, V2.O, new V2(960, 140));
        var link = UIKit.SceneLink(menu, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 260));
        link.GetComponent<UIImage>()!.Color = new Col(0.08f, 0.09f, 0.13f, 0.72f);
        var hint = UIKit.Image(menu, "Hint", UIKit.Bottom, new V2(0, 95), new V2(760, 96), new Col(0.08f, 0.09f, 0.13f, 0.72f), UISprites.Pill).SceneObject;
        UIKit.Text(UIKit.Fill(hint, "Caption"), "TAP TO PLAY  ·  DRAG TO MOVE", SmallSize, Palette.Stripe);
        hint.AddComponent<BlinkText>().duration = 0.9f;
        return menu;
    }

    private static void Wide(SceneObject o, V2 anchor, V2 pos, float scale)
    {
        var wide = o.AddComponent<ScreenShapePlacement>();
        wide.wideAnchor = anchor;
        wide.widePos = pos;
        wide.wideScale = scale;
    }

    private static (GameOver, ArenaResult) EndScreen(SceneObject root, int competitors)
    {
        var o = UIKit.Fill(root, "TimeUp");
        // Opaque: the arena does not show through the final ranking.
        UIKit.Image(o, Palette.Ink, raycast: true);
        // Over the backdrop, under the card: a win throws confetti.
        var confetti = StandardScreens.Celebrate(o);
        confetti.Transform.SetSiblingIndex(1);
        var card = UIPlacement.Rect(o, "Card", UIKit.Center, V2.O, CardSize);
        UIKit.Image(card, new Col(0.16f, 0.19f, 0.26f, 1), UISprites.Panel(CardSize, 72));
        // A wide screen is shorter in canvas units: the tall card shrinks to fit its height.
        var fit = card.AddComponent<ScreenShapePlacement>();
        fit.wideAnchor = UIKit.Center;
        fit.wideScale = 0.74f;
        var title = UIKit.Text(card, "Title", "TIME'S UP", HeadSize, Palette.Gold, UIKit.Top, new V2(0, -100), new V2(860, 140));
        var mine = UIKit.Text(card, "Yours", "", BodySize, Palette.Stripe, UIKit.Top, new V2(0, -200), new V2(860, 70));
        var leader = UIKit.Text(card, "Leader", "", SmallSize, new Col(1, 1, 1, 0.8f), UIKit.Top, new V2(0, -265), new V2(860, 60), bold: false);
        int rows = Math.Min(competitors, 12);
        float boardHeight = rows * EndRowHeight;
        var board = Board(card, "Ranking", UIKit.Top, new V2(0, -320 - boardHeight / 2), rows, EndRowHeight, 760, false);
        var replay = UIKit.Button(card, "ReplayButton", "PLAY AGAIN", UIButtonType.Replay, UIKit.Bottom, new V2(0, 210), ButtonSize, Palette.Button);
        UIKit.SceneLink(card, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 70));
        var screen = o.AddComponent<GameOver>();
        var result = o.AddComponent<ArenaResult>();
        result.title = title;
        result.yours = mine;
        result.leader = leader;
        result.board = board;
        result.confetti = confetti;
        result.button = replay.GetComponentInChildren<UIText>();
        return (screen, result);
    }

    /// <summary>A panel of <paramref name="rows"/> rows: a place, a name and a score on a tinted strip.</summary>
    private static LeaderBoard Board(SceneObject parent, string name, V2 anchor, V2 pos, int rows, float rowHeight, float width, bool hud)
    {
        var o = UIPlacement.Rect(parent, name, anchor, pos, new V2(width, rows * rowHeight));
        for (int i = 0; i < rows; i++)
        {
            var row = UIPlacement.Rect(o, "Row" + i, UIKit.Top, new V2(0, -(i + 0.5f) * rowHeight), new V2(width, rowHeight - 6));
            UIKit.Image(row, new Col(0, 0, 0, 0.4f), UISprites.Pill);
            float size = rowHeight * 0.55f;
            float nameX = hud ? 24 : 110;
            UIKit.Text(row, "Name", "", size, Palette.Stripe, new V2(0, 0.5f), new V2(nameX + width * 0.3f, 0), new V2(width * 0.6f, rowHeight), TextAnchor.MiddleLeft);
            UIKit.Text(row, "Score", "", size, Palette.Gold, new V2(1, 0.5f), new V2(-24 - width * 0.12f, 0), new V2(width * 0.24f, rowHeight), TextAnchor.MiddleRight);
            // The end screen fills its rows without places: each row carries its own number.
            if (!hud)
                UIKit.Text(row, "Place", NumText.Int(i + 1) + ".", size, Palette.Stripe, new V2(0, 0.5f), new V2(50, 0), new V2(80, rowHeight), TextAnchor.MiddleRight);
        }
        var board = o.AddComponent<LeaderBoard>();
        board.isHud = hud;
        // Child paths are indices: the name is each row's first child, the score its second.
        board.nameChild = "0";
        board.scoreChild = "1";
        board.nameFormat = hud ? "(place). (name)" : "(name)";
        board.scoreFormat = "(score)";
        return board;
    }
}
