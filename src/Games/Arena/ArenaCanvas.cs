namespace Games.Arena;

/// <summary>
/// The arena's canvas: a menu, a HUD with the countdown and the leaderboard, and one end screen with the final
/// ranking, all wired into a <see cref="CanvasController"/>.
/// </summary>
internal static class ArenaCanvas
{
    /// <summary>Rows of the HUD leaderboard: the three leaders and the player's own place.</summary>
    public const int HudRows = 4;
    private const float TitleSize = 150, HeadSize = 96, SmallSize = 40, RowHeight = 64, EndRowHeight = 62;
    private static readonly V2 ButtonSize = new(520, 150), HudBoardSize = new(460, HudRows * RowHeight);
    private static readonly V2 CardSize = new(900, 1300);

    /// <summary>What the scene wires elsewhere: the HUD leaderboard and the end screen's result.</summary>
    public readonly record struct Parts(CanvasController Controller, LeaderBoard HudBoard, ArenaResult Result);

    public static Parts Make(int competitors)
    {
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new V2(1080, 1920);
        canvas.MatchWidthOrHeight = 0.5f;
        var cc = root.AddComponent<CanvasController>();
        root.AddComponent<GameAudio>();
        root.AddComponent<ConfirmKey>();

        var hud = UIKit.Fill(root, "Hud");
        cc.hud = hud;
        var time = UIKit.Text(hud, "Time", "00:00", HeadSize, Palette.Stripe, UIKit.TopRight, new V2(-190, -100), new V2(320, 130));
        cc.hudTime = time.SceneObject.AddComponent<HudTime>();
        cc.hudTime.txt = time;
        cc.hudTime.tickFrom = 5;
        var board = Board(hud, "LeaderBoard", UIKit.TopLeft, new V2(30 + HudBoardSize.x / 2, -60 - HudBoardSize.y / 2), HudRows, RowHeight, HudBoardSize.x, true);
        var hint = UIPlacement.Rect(hud, "Hint", UIKit.Bottom, new V2(0, 90), new V2(1000, 70));
        UIKit.Text(hint, "DRAG TO MOVE · SWALLOW SMALLER THINGS", SmallSize * 0.8f, new Col(1, 1, 1, 0.85f));

        cc.menu = Menu(root);
        var (screen, result) = EndScreen(root, competitors);
        cc.gameOverComplete = screen;
        cc.gameOverUnCompleted = screen;
        cc.coinTxt = null;
        return new Parts(cc, board, result);
    }

    private static SceneObject Menu(SceneObject root)
    {
        var menu = UIKit.Fill(root, "Menu");
        // First child, so the buttons lie above it: a tap anywhere else plays.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        UIKit.Text(menu, "Title", "HOLE\nARENA", TitleSize, Palette.Gold, UIKit.Top, new V2(0, -420), new V2(1000, 400));
        UIKit.Text(menu, "Subtitle", "Swallow what is smaller than you; be the biggest when time runs out",
            SmallSize * 0.8f, Palette.Stripe, UIKit.Top, new V2(0, -680), new V2(1040, 60), bold: false);
        UIKit.SceneLink(menu, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 260));
        var hint = UIPlacement.Rect(menu, "Hint", UIKit.Bottom, new V2(0, 85), new V2(1000, 70));
        UIKit.Text(hint, "TAP TO PLAY  ·  DRAG TO MOVE", SmallSize, Palette.Stripe);
        hint.AddComponent<BlinkText>().duration = 0.9f;
        return menu;
    }

    private static (GameOver, ArenaResult) EndScreen(SceneObject root, int competitors)
    {
        var o = UIKit.Fill(root, "TimeUp");
        UIKit.Image(o, Palette.Dim, raycast: true);
        var card = UIPlacement.Rect(o, "Card", UIKit.Center, V2.O, CardSize);
        UIKit.Image(card, Palette.Panel, UISprites.Panel(CardSize, 72));
        var title = UIKit.Text(card, "Title", "TIME'S UP", HeadSize, Palette.Gold, UIKit.Top, new V2(0, -110), new V2(860, 140));
        int rows = Math.Min(competitors, 12);
        float boardHeight = rows * EndRowHeight;
        var board = Board(card, "Ranking", UIKit.Top, new V2(0, -220 - boardHeight / 2), rows, EndRowHeight, 760, false);
        UIKit.Button(card, "ReplayButton", "PLAY AGAIN", UIButtonType.Replay, UIKit.Bottom, new V2(0, 230), ButtonSize, Palette.Button);
        UIKit.SceneLink(card, "RunnerButton", "MONEY RUNNER", Initializer.MainScene, UIKit.Bottom, new V2(0, 80));
        var screen = o.AddComponent<GameOver>();
        var result = o.AddComponent<ArenaResult>();
        result.title = title;
        result.board = board;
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
