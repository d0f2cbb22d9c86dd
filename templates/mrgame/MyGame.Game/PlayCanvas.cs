namespace MyGame;

/// <summary>The screens: the framework's standard pause and end cards, with this game's menu and HUD.</summary>
internal static class PlayCanvas
{
    public static void Build() => StandardScreens.Build(cc =>
    {
        Menu(cc.menu!);
        Hud(cc.hud!, cc);
    }, Options());

    private static StandardScreens.Options Options() => new()
    {
        // The countdown is the only way to lose: time running out ends the play through GameOver(isComplete: true),
        // which shows the card wired as gameOverComplete.
        GameOverTitle = "TIME'S UP",
        TimeUpTitle = null,
        NewBest = false,
        // The settings panel (the cog): what this game keeps of the player's.
        SettingsRows = [new("VIBRATION", Data.IsVibration, SettingsEditor.Toggle), new("SKIN", Data.PlayerSkinIdx, SettingsEditor.SkinDropdown)],
    };

    private static void Menu(SceneObject menu)
    {
        UIKit.Image(menu, Palette.Dim, raycast: true);
        // isStartButton is set, so only this button starts the play: a tap anywhere on the menu.
        UIKit.TapArea(menu, "TapToPlay", UIButtonType.Play);
        StandardScreens.Outlined(UIKit.Text(menu, "Title", "My Game", StandardScreens.TitleSize, Palette.Gold, UIKit.Top, new V2(0, -480), new V2(1000, 300)), 6);
        UIKit.Text(menu, "Subtitle", "Drag to roll the ball over every gem in time", StandardScreens.SmallSize, StandardScreens.Soft,
            UIKit.Top, new V2(0, -700), new V2(1000, 100), bold: false);
        var hint = UIPlacement.Rect(menu, "Hint", UIKit.Bottom, new V2(0, 330), new V2(1000, 80));
        UIKit.Text(hint, "TAP TO PLAY", StandardScreens.BodySize, Palette.Stripe);
        hint.AddComponent<BlinkText>().duration = 0.9f;
    }

    private static void Hud(SceneObject hud, CanvasController cc)
    {
        var top = StandardScreens.NotchMargin;
        // The level: the game controller fills the level bar when the scene starts; only its caption is used here.
        var level = UIPlacement.Rect(hud, "Level", UIKit.Top, new V2(0, -top - 60), new V2(600, 100));
        var bar = level.AddComponent<LevelBar>();
        bar.lvlTxt = UIKit.Text(level, "LEVEL 1", 72, Palette.Stripe);
        cc.hudLevelBar = bar;

        // With hudTime set the play is timed: the canvas controller counts gameTime down on it.
        var time = UIPlacement.Rect(hud, "Time", UIKit.TopLeft, new V2(160, -top - 60), new V2(260, 90));
        cc.hudTime = time.AddComponent<HudTime>();
        cc.hudTime.txt = UIKit.Text(time, "00:30", StandardScreens.BodySize, Palette.Stripe);

        var score = UIPlacement.Rect(hud, "Score", UIKit.Top, new V2(0, -top - 160), new V2(600, 80));
        cc.hudScore = StandardScreens.Format(score, UIKit.Text(score, "SCORE 0", StandardScreens.SmallSize + 8, Palette.Gold), "SCORE (data)");

        // The gems picked up, shown from the canvas controller's coin count.
        var gems = UIPlacement.Rect(hud, "Gems", UIKit.TopRight, new V2(-250, -top - 180), new V2(220, 80));
        UIKit.Image(gems, "Icon", new V2(0, 0.5f), new V2(30, 0), new V2(64, 64), Palette.Gold, UISprites.Disc);
        cc.coinTxt = UIKit.Text(gems, "Count", "0", StandardScreens.BodySize, Palette.Stripe, new V2(1, 0.5f), new V2(-70, 0), new V2(140, 70), TextAnchor.MiddleLeft);

        UIKit.Button(hud, "PauseButton", "II", UIButtonType.Pause, UIKit.TopRight, new V2(-85, -top - 60), new V2(130, 130), new Col(0, 0, 0, 0.3f), UISprites.Disc);
    }
}
