namespace Game;

/// <summary>
/// The standard screens of a game on the framework, in its looks: the canvas with its controller, the pause
/// overlay, the game-over, new-best and level-completed cards and the coin pop. <see cref="Build"/> makes them
/// all and wires them into the <see cref="CanvasController"/>; a game adds its own menu and HUD.
/// </summary>
public static class StandardScreens
{
    /// <summary>Text sizes of the standard screens, in canvas units: titles, headings, body text and small print.</summary>
    public const float TitleSize = 150, HeadSize = 96, BodySize = 52, SmallSize = 40;
    /// <summary>The size of the standard screens' buttons.</summary>
    public static readonly V2 ButtonSize = new(560, 170);
    private static readonly V2 PauseButton = new(480, 130);
    // End-screen cards: the card, its title ribbon near the top, its lines, and the one button near the bottom.
    private static readonly V2 CardSize = new(860, 900), CardTitlePos = new(0, -20), CardTitleBox = new(700, 150),
        CardLineBox = new(760, 90), CardButtonPos = new(0, 120);
    /// <summary>How far below the top edge the HUD keeps (a phone's notch).</summary>
    public const float NotchMargin = 40;
    // Cards wear the skin's (opaque) ink; the outline stays dark in every skin.
    private static readonly Col Opaque = Palette.Ink, Outline = new(0.08f, 0.09f, 0.12f, 0.9f);
    /// <summary>The soft white of hints and captions.</summary>
    public static readonly Col Soft = new(1, 1, 1, 0.85f);

    /// <summary>Which of the standard screens <see cref="Build"/> makes.</summary>
    public sealed record Options
    {
        /// <summary>The title of the game-over card for a play that ended with the level completed (time ran out with the goal met).</summary>
        public string GameOverTitle { get; init; } = "GAME OVER";
        /// <summary>The title of the game-over card for a play that ended short of the goal; null: none.</summary>
        public string? TimeUpTitle { get; init; } = "TIME'S UP";
        /// <summary>Whether a new best gets a card of its own.</summary>
        public bool NewBest { get; init; } = true;
        /// <summary>Whether the skins are applied to the canvas (and the settings panel is there to switch them).</summary>
        public bool Skins { get; init; } = true;
        /// <summary>The skins the player picks from, in the order of <see cref="Data.PlayerSkinIdx"/>; null: <see cref="Game.Skins.All"/>.</summary>
        public IReadOnlyList<FlexibleUIData>? SkinList { get; init; }
        /// <summary>The settings panel's rows; null: <see cref="SettingsPanel.DefaultRows"/>.</summary>
        public IReadOnlyList<SettingsPanelRow>? SettingsRows { get; init; }
    }

    /// <summary>
    /// The canvas with its controller: a "Hud" and a "Menu" (wired as <c>hud</c> and <c>menu</c>) that
    /// <paramref name="fill"/> fills with the game's own widgets, setting the HUD fields it shows (<c>coinTxt</c>,
    /// <c>hudTime</c>, <c>hudLevelBar</c> …); then, drawn over them, the pause overlay, the end cards, the coin pop
    /// and the settings panel with its cog, all wired into the controller's fields.
    /// </summary>
    public static (SceneObject Root, CanvasController Controller) Build(Action<CanvasController> fill, Options? options = null)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var o = options ?? new Options();
        var (root, cc) = Root();
        cc.hud = UIKit.Fill(root, "Hud");
        cc.menu = UIKit.Fill(root, "Menu");
        fill(cc);
        // HOME only where the game filled in a menu to go back to.
        cc.pause = Pause(root, cc.menu.Transform.ChildCount > 0, o.Skins);
        cc.gameOverComplete = GameOverScreen(root, "GameOver", o.GameOverTitle);
        if (o.TimeUpTitle != null) cc.gameOverUnCompleted = GameOverScreen(root, "TimeUp", o.TimeUpTitle);
        if (o.NewBest) cc.newBest = NewBestScreen(root);
        cc.levelCompleted = LevelCompletedScreen(root);
        cc.coinAnimCollect = CoinPop();
        if (o.Skins)
        {
            var skin = root.AddComponent<UISkin>();
            skin.skins = o.SkinList is { } list ? [.. list] : Game.Skins.All;
            SettingsPanel.Make(root, cc, skin, o.SettingsRows);
        }
        return (root, cc);
    }

    /// <summary>
    /// Points the money widgets of the level-completed card (the money carried, the best it may beat) at the play's
    /// <paramref name="money"/>; a game that does not wire them has them find one by type.
    /// </summary>
    public static void WireMoney(CanvasController cc, GameManagers money)
    {
        ArgumentNullException.ThrowIfNull(cc);
        if (!cc.levelCompleted.IsAlive()) return;
        foreach (var show in cc.levelCompleted.SceneObject.GetComponentsInChildren<ShowMoney>(true)) show.money = money;
        foreach (var record in cc.levelCompleted.SceneObject.GetComponentsInChildren<RecordBestMoney>(true)) record.money = money;
        foreach (var stars in cc.levelCompleted.SceneObject.GetComponentsInChildren<RewardStars>(true)) stars.money = money;
    }

    /// <summary>The canvas object with its controller, the pause and confirm keys and the music, at the reference size every screen is laid out in.</summary>
    public static (SceneObject Root, CanvasController Controller) Root()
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

    /// <summary>Gives <paramref name="text"/> the dark outline every title and number wears.</summary>
    public static UIText Outlined(UIText text, float distance)
    {
        var o = text.SceneObject.AddComponent<UIOutline>();
        o.Color = Outline;
        o.Distance = distance;
        return text;
    }

    /// <summary>A text that shows <paramref name="format"/> with the data filled in ("LEVEL (data)").</summary>
    public static FormatTxt Format(SceneObject o, UIText text, string format)
    {
        var f = o.AddComponent<FormatTxt>();
        f.txt = text;
        f.format = format;
        return f;
    }

    /// <summary>
    /// The pause overlay: a card with RESUME, RESTART (straight into a new play), SETTINGS where the canvas has the
    /// settings panel and HOME where the scene has a menu to go back to; Escape or a tap beside the buttons resumes.
    /// </summary>
    public static SceneObject Pause(SceneObject root, bool home = true, bool settings = true)
    {
        var pause = Dim(root, "Pause");
        // A tap beside the buttons resumes (a game whose controller resumes on any touch needs no such area).
        UIKit.TapArea(pause, "TapToResume", UIButtonType.Resume);
        var size = new V2(820, 740 + (home ? 160 : 0) + (settings ? 160 : 0));
        var card = Card(pause, "PAUSED", Palette.Button, size);
        float y = -220;
        UIKit.Button(card, "ResumeButton", "RESUME", UIButtonType.Resume, UIKit.Top, new V2(0, y), ButtonSize, Palette.Button);
        y -= 190;
        UIKit.Button(card, "RestartButton", "RESTART", UIButtonType.Restart, UIKit.Top, new V2(0, y), PauseButton, Palette.ButtonWarm);
        if (settings)
        {
            y -= 160;
            UIKit.Button(card, "PauseSettingsButton", "SETTINGS", UIButtonType.Settings, UIKit.Top, new V2(0, y), PauseButton, Palette.Dim);
        }
        if (home)
        {
            y -= 160;
            UIKit.Button(card, "HomeButton", "HOME", UIButtonType.Replay, UIKit.Top, new V2(0, y), PauseButton, Palette.Dim);
        }
        UIKit.Text(card, "Hint", "Esc or tap to resume", SmallSize, Soft, UIKit.Bottom, new V2(0, 60), new V2(760, 60), bold: false);
        return pause;
    }

    /// <summary>A game-over screen called <paramref name="name"/> with the title <paramref name="title"/>: the level, the coins, the best and TRY AGAIN.</summary>
    public static GameOver GameOverScreen(SceneObject root, string name, string title)
    {
        var o = Dim(root, name);
        var card = Card(o, title, Palette.Loss, CardSize);
        var screen = o.AddComponent<GameOver>();
        // What this play earned: the level reached and its coins; the best money only once there is one.
        // The lines from the top: the level, the money the play ended with, its coins, a tip; the best, once there is one, last.
        screen.level = Line(card, "Level", "LEVEL (data)", 200);
        var left = Outlined(UIKit.Text(card, "Money", "", HeadSize, Palette.Gold, UIKit.Center, new V2(0, 85), new V2(780, 130)), 5);
        left.SceneObject.AddComponent<ShowMoney>().countTime = 0.5f;
        CoinsRow(card, -25);
        UIKit.Text(card, "Tip", "Steer for the green gates!", SmallSize, Soft, UIKit.Center, new V2(0, -115), CardLineBox, bold: false);
        var best = UIKit.Text(card, "Best", "", SmallSize, Palette.Gold, UIKit.Center, new V2(0, -185), CardLineBox);
        var showBest = card.AddComponent<ShowBestMoney>();
        showBest.txt = best;
        showBest.holder = best.SceneObject;
        CardButton(card, "ReplayButton", "TRY AGAIN", Palette.ButtonWarm);
        return screen;
    }

    /// <summary>The new-best screen: the score, the coins, confetti and PLAY AGAIN.</summary>
    public static NewBest NewBestScreen(SceneObject root)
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

    /// <summary>The level-completed screen: the level, the money carried, the coins, the best (with its ribbon when beaten) and NEXT LEVEL.</summary>
    public static LevelCompleted LevelCompletedScreen(SceneObject root)
    {
        var o = Dim(root, "LevelCompleted");
        var card = Card(o, "COMPLETED!", Palette.Gain, CardSize);
        var confetti = Celebrate(o);
        var screen = o.AddComponent<LevelCompleted>();
        screen.level = Line(card, "Level", "LEVEL (data)", 235);
        Stars(card, 140);
        var carried = Outlined(UIKit.Text(card, "Money", "", TitleSize * 0.85f, Palette.Gold, UIKit.Center, new V2(0, 30), new V2(780, 150)), 6);
        carried.SceneObject.AddComponent<ShowMoney>().countTime = 0.8f;
        carried.SceneObject.AddComponent<PopIn>().from = 0.2f;
        CoinsRow(card, -72);

        // A new best gets a ribbon of its own and a second burst; otherwise the best to beat is shown.
        var ribbon = UIPlacement.Rect(card, "NewBestRibbon", UIKit.Center, new V2(0, -160), new V2(460, 84));
        UIKit.Image(ribbon, Palette.Gold, UISprites.Pill);
        UIKit.Text(UIKit.Fill(ribbon, "Text"), "NEW BEST!", BodySize, Palette.Ink, shadow: false);
        var ribbonPop = ribbon.AddComponent<PopIn>();
        ribbonPop.from = 0.1f;
        ribbonPop.growTime = 0.45f;
        var previous = UIKit.Text(card, "Best", "", SmallSize, Soft, UIKit.Center, new V2(0, -160), CardLineBox);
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

    /// <summary>The reward row: three stars at height <paramref name="y"/>, lit by the money carried (see <see cref="RewardStars"/>).</summary>
    public static RewardStars Stars(SceneObject card, float y)
    {
        var row = UIPlacement.Rect(card, "Stars", UIKit.Center, new V2(0, y), new V2(420, 110));
        var stars = row.AddComponent<RewardStars>();
        stars.stars = new UIImage?[3];
        for (int i = 0; i < 3; i++)
            stars.stars[i] = UIKit.Image(row, "Star" + i, UIKit.Center, new V2((i - 1) * 130, i == 1 ? 12 : 0), new V2(110, 110), stars.dim, UISprites.Star);
        return stars;
    }

    /// <summary>A full-screen dimmed layer called <paramref name="name"/> that catches the pointer.</summary>
    public static SceneObject Dim(SceneObject root, string name)
    {
        var o = UIKit.Fill(root, name);
        // Catches the pointer, so a tap on an end screen does not reach the game below.
        UIKit.Image(o, Palette.Dim, raycast: true);
        return o;
    }

    /// <summary>Confetti over the whole screen behind its card, thrown each time it opens.</summary>
    public static Confetti Celebrate(SceneObject screen)
    {
        var c = UIKit.Fill(screen, "Confetti").AddComponent<Confetti>();
        c.colors = Palette.Confetti;
        // Under the card, so it never falls over the title or the amount.
        c.Transform.SetSiblingIndex(0);
        return c;
    }

    /// <summary>An opaque card that fits its window and pops in, with its title on a ribbon of <paramref name="accent"/> across its top.</summary>
    public static SceneObject Card(SceneObject screen, string title, Col accent, V2 size)
    {
        var card = UIPlacement.Rect(screen, "Card", UIKit.Center, V2.O, size);
        UIKit.Image(card, Opaque, UISprites.Panel(size, 72));
        var shadow = card.AddComponent<UIShadow>();
        shadow.Color = new Col(0, 0, 0, 0.35f);
        shadow.Offset = new V2(0, -18);
        // Whole on every window, the title ribbon standing out over its top edge included: a short window shrinks
        // the card; it pops in on top of that.
        card.AddComponent<FitInParent>().margin = CardTitleBox.y / 2 - CardTitlePos.y + 24;
        card.AddComponent<PopIn>();
        var ribbon = UIPlacement.Rect(card, "Ribbon", UIKit.Top, CardTitlePos, CardTitleBox);
        UIKit.Image(ribbon, accent, UISprites.Pill);
        Outlined(UIKit.Text(UIKit.Fill(ribbon, "Title"), title, HeadSize * 0.8f, Palette.Stripe), 4);
        return card;
    }

    /// <summary>The coins of this play beside a coin, hidden when there were none.</summary>
    public static void CoinsRow(SceneObject card, float y)
    {
        var row = UIPlacement.Rect(card, "Coins", UIKit.Center, new V2(0, y), new V2(360, 100));
        UIKit.Image(row, "Icon", new V2(0, 0.5f), new V2(70, 0), new V2(84, 84), Palette.Gold, UISprites.Disc);
        var count = UIKit.Text(row, "Count", "", HeadSize * 0.8f, Palette.Stripe, new V2(0, 0.5f), new V2(240, 0), new V2(240, 100), TextAnchor.MiddleLeft);
        var show = card.AddComponent<ShowCoins>();
        show.txt = count;
        show.holder = row;
    }

    /// <summary>An end card's one button: it reloads the play (after a completed level, the next level).</summary>
    public static void CardButton(SceneObject card, string name, string label, Col col) =>
        UIKit.Button(card, name, label, UIButtonType.Replay, UIKit.Bottom, CardButtonPos, ButtonSize, col);

    /// <summary>A line of a card at height <paramref name="y"/> that shows <paramref name="format"/> filled in.</summary>
    public static FormatTxt Line(SceneObject card, string name, string format, float y)
    {
        var o = UIPlacement.Rect(card, name, UIKit.Center, new V2(0, y), CardLineBox);
        return Format(o, UIKit.Text(o, FormatTxt.Fill(format, "0"), BodySize + 8, Palette.Stripe), format);
    }

    /// <summary>The "+1" that pops under the coin counter (clear of the level badges) on every coin; it switches itself off for the next coin to reuse.</summary>
    public static SceneObject CoinPop()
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
