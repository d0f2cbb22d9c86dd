/*
 * Exercises the settings panel in two ways: inside the running game, by clicks on its buttons, and
 * as a small panel from SettingsFixture in a bare TestWorld. The bare tests make the host first,
 * then build the panel, step a frame, set the live static values, call Show, edit widgets and call
 * Save. Show copies live values into the widgets, and Save carries edited rows to both the live
 * field and the stored preference, so most checks read both places. The live fields and the
 * preferences are static, which is why a test sets the values it relies on after its host exists.
 */
using System.Globalization;

namespace Game.Tests.UI;

public class GameSettingsTests
{
    // A table of its own for the vector kinds, which the game's table does not use.
    private static class VectorHolder
    {
        /// <summary>
        /// Static and named exactly like the key Data.Diamond, because a panel whose fieldsHolder
        /// is this type has only the key to go by when it looks for the live value.
        /// </summary>
        public static V3I Diamond;
    }

    /// <summary>
    /// Replaces the panel's defaults for the vector tests, so that Data.Diamond stands for a V3I
    /// here while GameController keeps its Diamond as an int.
    /// </summary>
    private static readonly Dictionary<Data, object> VectorTable = new() { [Data.Diamond] = V3I.O };

    [Fact]
    public void The_cog_opens_the_panel_in_play_freezing_it_and_done_gives_the_play_back()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(10);

        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        // Taken after the click that opens the panel, so the exact comparison 20 frames later
        // fails on even the smallest movement while frozen.
        float z = RealGame.RunnerZ;
        Assert.Equal((GameState.Settings, 0f, true), (GameController.State, Time.TimeScale, A.GS.IsOpen));
        game.Host.StepFrames(20);
        Assert.Equal(z, RealGame.RunnerZ);

        game.Click(RealGame.Button("DoneButton"));
        Assert.Equal((GameState.Playing, 1f, false), (GameController.State, Time.TimeScale, A.GS.IsOpen));
        game.Host.StepFrames(5);
        // A restored state and time scale alone would not prove that the runner moves again, so
        // its position is compared too.
        Assert.True(RealGame.RunnerZ > z);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void The_panel_fits_every_window_and_escape_or_a_tap_beside_it_closes_it_as_done_does(int width, int height)
    {
        var game = RealGame.Start(width: width, height: height).InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(5);
        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        game.Host.Step();
        Assert.True(A.GS.IsOpen);
        // Read while the panel is open and used again after it has been closed and reopened; the
        // taps below rely on the card coming back to the same place.
        var card = A.GS.Transform.Find("Panel/Card")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        foreach (var name in new[] { "SaveButton", "ClearButton", "DoneButton" })
        {
            var r = RealGame.Button(name).GetComponent<UIRect>()!.ScreenRect;
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"{name} at {r} is outside the {width}x{height} window");
        }
        Assert.True(card.yMax <= height && card.yMin >= 0, $"the card at {card} is cut by the window");

        // Escape closes it and the play goes on: it does not open the pause screen on the way.
        game.Host.Key(KeyCode.Escape);
        game.Host.Step();
        Assert.Equal((GameState.Playing, 1f, false), (GameController.State, Time.TimeScale, A.GS.IsOpen));
        Assert.False(RealGame.Canvas.pause!.ActiveSelf);

        // A tap beside the card closes it too; a tap on the card does not.
        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        Assert.True(A.GS.IsOpen);
        // A point 6% in from the card's left edge at half its height: a card starting at x 100 and
        // 400 wide is tapped at x 124.
        var inside = new V2(card.xMin + card.width * 0.06f, card.yMax - card.height * 0.5f);
        game.Host.PointerDown(inside);
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step();
        Assert.True(A.GS.IsOpen);
        // Halfway between the window's left edge and the card, at mid-height: a card starting at x
        // 200 is missed by a tap at x 100.
        var beside = new V2(MathF.Max(2, card.xMin / 2), height / 2f);
        // A card that leaves less than 4 pixels at its left has no room for that tap, so the strip
        // between y 0 and the card's yMin is used instead.
        if (card.xMin < 4)
            beside = new V2(width / 2f, MathF.Max(2, card.yMin / 2));
        game.Host.PointerDown(beside);
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step();
        Assert.Equal((GameState.Playing, 1f, false), (GameController.State, Time.TimeScale, A.GS.IsOpen));
    }

    [Fact]
    public void A_name_and_vibration_saved_in_the_panel_hold_at_once_and_on_the_next_start()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        // Editing the widget alone stores nothing; the name and the toggle take effect through
        // SaveButton, before the panel is closed.
        A.GS.Widget<UIInputField>(Data.PlayerName).Text = "Grace";
        game.Click(A.GS.Widget<UIToggle>(Data.IsVibration));
        game.Click(RealGame.Button("SaveButton"));
        game.Click(RealGame.Button("DoneButton"));
        // The menu's own name field has to follow the save without a scene load.
        Assert.Equal("Grace", SceneObject.Find("PlayerName")!.GetComponent<UIInputField>()!.Text);
        Assert.False(Data.IsVibration.B());
        // The vibrator records its calls, so an empty list shows that the request was dropped
        // after the toggle went off.
        A.Vibrate(Vib.Heavy);
        Assert.Empty(((LocalVibrator)Services.Vibrator).Calls);

        Scenes.Load(GameContent.MainScene);
        game.Host.StepFrames(3);
        Assert.Equal("Grace", SceneObject.Find("PlayerName")!.GetComponent<UIInputField>()!.Text);
        // Starting a play from the reloaded menu must not write an older name over the saved one.
        game.Click(RealGame.Button("PlayButton"));
        Assert.Equal("Grace", Data.PlayerName.Str());
    }

    [Fact]
    public void A_skin_picked_from_the_drop_down_and_saved_restyles_the_menu()
    {
        var game = RealGame.Start().InMenu();
        var title = SceneObject.Find("Title")!.GetComponent<UIText>()!;
        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        var skins = A.GS.Widget<UIDropdown>(Data.PlayerSkinIdx);
        game.Click(skins);
        Assert.True(skins.IsOpen);
        // The list has to be open for its items to be tapped. Index 2 counts from zero, so this is
        // the third item, the same index expected in Skins.All below.
        var night = skins.ItemScreenRect(2).center;
        game.Host.Tap(night);
        game.Click(RealGame.Button("SaveButton"));
        game.Host.Step();
        // Live index and stored index are compared together, since a save that reached just one of
        // them would be lost or delayed.
        Assert.Equal((2, 2), (GameController.PlayerSkinIdx, Data.PlayerSkinIdx.I()));
        Assert.Equal(Skins.All[2].colors[Skins.Accent], title.Color);
    }

    [Fact]
    public void Opened_over_the_pause_and_closed_it_leaves_the_game_paused_and_frozen()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Click(RealGame.Button("PauseButton"));
        game.Host.Step();
        Assert.Equal(GameState.Pause, GameController.State);

        // Done goes back to the state that held when the panel opened. If the second Show recorded
        // Settings as that state, Done would return to Settings instead of Pause.
        A.GS.Show();
        A.GS.Show();    // again on top of itself: still returns to the pause
        A.GS.Done();
        Assert.Equal((GameState.Pause, 0f), (GameController.State, Time.TimeScale));
        A.GS.Done();    // closed already: nothing
        Assert.Equal(GameState.Pause, GameController.State);
    }

    [Fact]
    public void A_panel_made_by_the_singleton_has_nothing_to_show_and_changes_nothing()
    {
        TestWorld.Host();
        GameController.State = GameState.Playing;
        // This panel has no laid-out content, so opening it must be refused: a switch to Settings
        // with time scale 0 would freeze the play with no DoneButton to release it.
        A.GS.Settings();
        Assert.Equal((GameState.Playing, 1f, false), (GameController.State, Time.TimeScale, A.GS.IsOpen));
    }

    /// <summary>
    /// The fraction is cut, not rounded, so "2.9" gives 2. Level 1 and coin 0 are the lowest values
    /// accepted, as the rejected "0" and "-77" of the next theory show.
    /// </summary>
    [Theory]
    [InlineData(Data.Level, "7", 7)]
    [InlineData(Data.Level, "2.9", 2)]
    [InlineData(Data.Level, "1", 1)]
    [InlineData(Data.Coin, "0", 0)]
    [InlineData(Data.Diamond, "3", 3)]
    public void Saving_a_count_field_takes_a_whole_number_in_its_range(Data key, string text, int value)
    {
        var (_, field) = EditedCount(key, text);
        Assert.Equal(value, (int)typeof(GameController).GetField(key.ToString())!.GetValue(null)!);
        // The fallback -99 is none of the expected values, so a key that was never written cannot
        // pass for a saved one.
        Assert.Equal(value, Prefs.GetInt(key.ToString(), -99));
        Assert.NotEqual(SettingsRow.Unusable, field.TextColor);
    }

    [Theory]
    [InlineData(Data.Level, "abc")]     // no number
    [InlineData(Data.Level, "")]
    [InlineData(Data.Level, "1e12")]    // outside an int
    [InlineData(Data.Level, "-5")]      // a level starts at 1
    [InlineData(Data.Level, "0")]
    [InlineData(Data.Coin, "-77")]      // no debt of coins
    public void A_count_field_it_cannot_use_is_marked_and_saves_nothing_until_it_is_shown_again(Data key, string text)
    {
        var (s, field) = EditedCount(key, text);
        var live = typeof(GameController).GetField(key.ToString())!;
        // 5 is the live value EditedCount sets before Show, so finding it again means the rejected
        // text changed nothing.
        Assert.Equal(5, (int)live.GetValue(null)!);
        Assert.Equal(-99, Prefs.GetInt(key.ToString(), -99));
        Assert.Equal(SettingsRow.Unusable, field.TextColor);

        // The same open panel accepts a usable text straight away: the save goes through and the
        // mark is removed.
        field.Text = "6";
        s.Save();
        Assert.Equal((6, 6), ((int)live.GetValue(null)!, Prefs.GetInt(key.ToString(), -99)));
        Assert.NotEqual(SettingsRow.Unusable, field.TextColor);
    }

    // A panel of one field for the count, shown with the live value 5, then edited to the text and saved.
    private static (GameSettings, UIInputField) EditedCount(Data key, string text)
    {
        var host = TestWorld.Host();
        var s = SettingsFixture.Panel(("InputField", key));
        host.Step();
        // Set before Show, which copies the live value into the field. The edited text must differ
        // from "5", because Save skips a row whose content has not changed.
        typeof(GameController).GetField(key.ToString())!.SetValue(null, 5);
        s.Show();
        var field = s.Widget<UIInputField>(key);
        Assert.Equal("5", field.Text);
        field.Text = text;
        s.Save();
        return (s, field);
    }

    [Fact]
    public void Save_leaves_rows_nobody_touched_alone()
    {
        var host = TestWorld.Host();
        var s = SettingsFixture.Panel(("InputField", Data.Level), ("Toggle", Data.IsVibration), ("Slider", Data.Score), ("Dropdown", Data.PlayerSkinIdx));
        host.Step();
        // Just after a completed level: the store is a level ahead of the live value.
        GameController.Level = 7;
        // Writing the untouched level row back would take the stored 8 down to the live 7 and lose
        // the completed level.
        Data.Level.Set(8);
        GameController.IsVibration = true;
        GameController.Score = 250;         // beyond the slider's 0 … 100
        GameController.PlayerSkinIdx = 5;   // beyond the drop-down's three options
        s.Show();
        // The one edit in this test; the other three rows must come through Save exactly as they
        // were.
        s.Widget<UIToggle>(Data.IsVibration).IsOn = false;
        s.Save();
        Assert.Equal((8, false), (Data.Level.I(), Data.IsVibration.B()));
        // Score stays 250 although its slider can show no more than 100, and the skin stays 5
        // although the drop-down has no such option: a widget's clipped value must not flow back.
        Assert.Equal((7, 250f, 5, false), (GameController.Level, GameController.Score, GameController.PlayerSkinIdx, GameController.IsVibration));
        Assert.False(Prefs.HasKey("Score"));
        Assert.False(Prefs.HasKey("PlayerSkinIdx"));
    }

    [Fact]
    public void Rows_without_a_field_of_their_kind_are_logged_and_skipped_and_the_rest_still_work()
    {
        var host = TestWorld.Host();
        // The first three rows are unusable, each for its own reason: no matching float field, an
        // int key on a slider, and an unsupported kind. The good row stands last, so it works only
        // if the panel carries on past all of them.
        var s = SettingsFixture.Panel(("InputField", Data.Best), ("Slider", Data.Level), ("Banner", Data.Coin), ("InputField", Data.PlayerName));
        host.Step();
        GameController.Level = 3;
        GameController.PlayerName = "Ada";
        s.Show();
        Assert.Contains(Log.Recent(LogKind.Error), e => e.Text.Contains("GameController has no static float field Best", StringComparison.Ordinal));
        Assert.Equal(0, s.Widget<UISlider>(Data.Level).Value);     // an int key on a slider: left alone
        // Moving the skipped slider must have no effect: the level has to read 3 after Save, not
        // 40.
        s.Widget<UISlider>(Data.Level).Value = 40;
        s.Widget<UIInputField>(Data.PlayerName).Text = "Grace";
        s.Save();
        Assert.Equal((3, 3), (GameController.Level, Data.Level.I()));
        Assert.Equal(("Grace", "Grace"), (GameController.PlayerName, Data.PlayerName.Str()));
        Assert.False(Prefs.HasKey("Best"));
    }

    [Fact]
    public void Clear_starts_over_from_the_defaults_including_fields_without_a_row_and_the_first_start_mark()
    {
        var game = RealGame.Start().InMenu();
        var s = A.GS;
        Data.Level.Set(9);
        Data.PlayerName.Set("Ada");
        Data.IsVibration.Set(false);
        (GameController.Level, GameController.PlayerName, GameController.IsVibration, GameController.Diamond) = (9, "Ada", false, 4);
        Prefs.SetInt(Tutorial.DoneKey, 1);
        // A precondition: the start has already left its mark, otherwise finding it gone after
        // Clear would prove nothing.
        Assert.Equal(1, Prefs.GetInt(GameController.LevelZeroKey));

        s.Show();
        s.Clear();
        Assert.Equal((1, "Player", true, 0), (GameController.Level, GameController.PlayerName, GameController.IsVibration, GameController.Diamond));
        Assert.Equal(("1", "Player"), (s.Widget<UIInputField>(Data.Level).Text, s.Widget<UIInputField>(Data.PlayerName).Text));
        Assert.True(s.Widget<UIToggle>(Data.IsVibration).IsOn);
        // The keys must be absent, not rewritten with default values, because the next start tells
        // a first start by the missing mark.
        Assert.Equal((false, false, false), (Prefs.HasKey(GameController.LevelZeroKey), Prefs.HasKey(Tutorial.DoneKey), Prefs.HasKey("Level")));

        // The next start reports the first start again.
        s.Done();
        // Events pile up across scene loads; counting them here lets Skip(before) leave just those
        // of the second start.
        int before = TestWorld.Events.Count;
        Scenes.Load(GameContent.MainScene);
        game.Host.StepFrames(3);
        Assert.Equal(["level_000", "level_000"], TestWorld.Events.Skip(before).Select(e => e.Progression));
    }

    /// <summary>
    /// Truncation differs from flooring below zero: "-1.9" becomes -1, not -2. In the second case
    /// "x" and "NaN" are refused part by part, so 4 is saved beside the old 8 and 9.
    /// </summary>
    [Theory]
    [InlineData(3, "1.9", "-1.9", "3", 1, -1, 3)]
    [InlineData(3, "4", "x", "NaN", 4, 8, 9)]      // parts that are no number keep their component
    [InlineData(2, "5", "6", null, 5, 6, 9)]        // a part without a field keeps its component
    public void A_vector_row_of_whole_numbers_truncates_each_part_toward_zero(int parts, string x, string y, string? z, int ex, int ey, int ez)
    {
        var host = TestWorld.Host();
        var s = SettingsFixture.Panel(parts, ("Vector", Data.Diamond));
        s.fieldsHolder = typeof(VectorHolder);
        s.defaults = VectorTable;
        host.Step();
        VectorHolder.Diamond = new V3I(7, 8, 9);
        s.Show();
        Assert.Equal("7", s.Part(Data.Diamond, 0).Text);
        string?[] texts = [x, y, z];
        // Stops at the number of parts, so the null text of the two-part case is never assigned.
        for (int i = 0; i < parts; i++) s.Part(Data.Diamond, i).Text = texts[i]!;
        s.Save();
        Assert.Equal(new V3I(ex, ey, ez), VectorHolder.Diamond);
        Assert.Equal(new V3I(ex, ey, ez).Str(), Prefs.GetString("Diamond"));
    }

    [Fact]
    public void Float_text_uses_a_point_whatever_the_machine_locale()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal separator as a comma. Culture-dependent code would show
            // "2,5" and could read "12.75" as 1275, taking the point for a group separator.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var host = TestWorld.Host();
            var s = SettingsFixture.Panel(("InputField", Data.Score));
            host.Step();
            GameController.Score = 2.5f;
            s.Show();
            Assert.Equal("2.5", s.Widget<UIInputField>(Data.Score).Text);
            s.Widget<UIInputField>(Data.Score).Text = "12.75";
            s.Save();
            Assert.Equal(12.75f, GameController.Score);
        }
        finally
        {
            // Runs even when an assertion throws, so that the German culture does not leak into
            // later tests on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
