/*
 * Builds the standard screens with a caller's own settings rows or skin list, then checks the
 * widgets and stored values that come out. The first two tests go through Panel, which loads a
 * scene holding the screens and hands back its GameSettings. The last calls the builders directly,
 * because it expects them to throw before there is any panel to look at.
 */
namespace Game.Tests.UI;

/// <summary>A game's own choice of settings rows and skins on the standard screens.</summary>
public class SettingsRowsOptionTests
{
    private const string LevelKey = "OwnLevel";

    private static GameSettings Panel(StandardScreens.Options options)
    {
        var host = TestWorld.Host();
        // Built as a scene loads, so the panel is complete before its components wake.
        Scenes.Register("Panel", () => StandardScreens.Build(_ => { }, options));
        Scenes.Load("Panel");
        host.Step();
        return SceneObject.FindFirst<GameSettings>()!;
    }

    [Fact]
    public void A_row_for_a_store_key_of_the_game_shows_saves_and_clears_that_key()
    {
        var s = Panel(new StandardScreens.Options { SettingsRows = [SettingsPanelRow.Own("LEVEL", LevelKey, 1), new("VIBRATION", Data.IsVibration, SettingsEditor.Toggle)] });
        var field = s.datas[0].go!.GetComponent<UIInputField>()!;
        // Stored after the panel is built and before Show, so the 4 in the field can only come
        // from a read made after the build.
        Prefs.SetInt(LevelKey, 4);
        s.Show();
        Assert.Equal("4", field.Text);

        field.Text = "9";
        s.Save();
        Assert.Equal(9, Prefs.GetInt(LevelKey, -1));
        field.Text = "nine";   // no number: the stored level stays
        s.Save();
        Assert.Equal(9, Prefs.GetInt(LevelKey, -1));

        // Clear deletes the key, and the field then falls back to 1, the third argument of the
        // row.
        s.Clear();
        Assert.False(Prefs.HasKey(LevelKey));
        Assert.Equal("1", field.Text);
        // The runner's level is not what the row edits.
        Assert.False(Prefs.HasKey(Data.Level.ToString()));
    }

    [Fact]
    public void The_skins_given_are_the_ones_worn_and_offered_in_the_drop_down()
    {
        var mint = Skins.Create("Mint", Fonts.Bold, Fonts.Regular,
            Palette.Hex(0x3DDC97), Palette.Stripe, Palette.Ink, Palette.Button, Palette.ButtonWarm, Palette.Panel, Palette.Dim, Palette.Gain, Palette.Loss, Skins.ClassicShadow);
        var s = Panel(new StandardScreens.Options { SkinList = [Skins.All[0], mint], SettingsRows = [new("SKIN", Data.PlayerSkinIdx, SettingsEditor.SkinDropdown)] });
        Assert.Equal(["Classic", "Mint"], s.datas[0].go!.GetComponent<UIDropdown>()!.Options);
        Assert.Equal(["Classic", "Mint"], SceneObject.FindFirst<UISkin>()!.skins.Select(k => k.Name));
    }

    [Fact]
    public void Asking_for_more_rows_than_fit_or_a_skin_short_of_a_slot_fails_at_once()
    {
        TestWorld.Host();
        // One row over MaxRows is the smallest count that must be refused.
        var seven = Enumerable.Repeat(new SettingsPanelRow("COINS", Data.Coin), SettingsPanel.MaxRows + 1).ToList();
        Assert.Throws<ArgumentException>(() => StandardScreens.Build(_ => { }, new StandardScreens.Options { SettingsRows = seven }));
        // Two colours after the two fonts, where the mint skin above passes ten.
        Assert.Throws<ArgumentException>(() => Skins.Create("Short", Fonts.Bold, Fonts.Regular, Palette.Gold, Palette.Stripe));
    }
}
