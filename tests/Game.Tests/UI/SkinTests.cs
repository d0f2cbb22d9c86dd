/*
 * Checks how a skin's colours and fonts reach widgets, from a single FlexibleUIType, through the
 * group tools of UIChange, up to the screens of the running game. The widget tests build one
 * object through Skinned with a small skin from Skin, and detect a change by comparing with Start.
 * The tests on the running game switch skins through the static GameController.PlayerSkinIdx and
 * step the host before they look at the result.
 */
namespace Game.Tests.UI;

public class SkinTests
{
    /// <summary>
    /// Start equals none of the three skin colours, so a colour other than Start means the widget
    /// was written to. Its alpha of 0.6 also shows whether the old alpha survived a recolouring.
    /// </summary>
    private static readonly Col C0 = new(1, 0, 0, 1), C1 = new(0, 1, 0, 1), C2 = new(0, 0, 1, 1), Start = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>
    /// Puts an image, a text and a shadow on the same object, so a kind that colours the wrong
    /// component shows up as well. The fields must be set before OnSkinUI, which is called by hand
    /// here and reads them.
    /// </summary>
    private static FlexibleUIType Skinned(FlexibleUIType.UIType type, int colorIdx, int fontIdx, FlexibleUIData? skin, bool alpha = false)
    {
        var o = new SceneObject("Widget");
        o.AddComponent<UIImage>().Color = Start;
        o.AddComponent<UIText>().Color = Start;
        o.AddComponent<UIShadow>().Color = Start;
        var f = o.AddComponent<FlexibleUIType>();
        (f.type, f.colorIdx, f.fontIdx, f.isAplha, f.skinData) = (type, colorIdx, fontIdx, alpha, skin);
        f.OnSkinUI();
        return f;
    }

    /// <summary>
    /// Without fonts the array is empty, not null, which is the case where a Text has no font to
    /// take.
    /// </summary>
    private static FlexibleUIData Skin(bool fonts = true, bool isUpdate = true) =>
        new() { colors = [C0, C1, C2], fonts = fonts ? [Fonts.Bold, Font.Default] : [], isUpdate = isUpdate };

    /// <summary>
    /// The expected string lists the changes in the order image, text, font, shadow, each with its
    /// index in the skin; an empty string means nothing changed. Colour 2 with font 1 on a Text
    /// gives "text 2 font 1". Font index 9 is out of range for two fonts and falls back to font 0,
    /// as colours do.
    /// </summary>
    [Theory]
    [InlineData(FlexibleUIType.UIType.Image, 1, 0, true, true, "image 1")]
    [InlineData(FlexibleUIType.UIType.Image, 5, 0, false, true, "image 0")]     // past the end: the first colour
    [InlineData(FlexibleUIType.UIType.Image, -1, 0, false, true, "image 0")]
    [InlineData(FlexibleUIType.UIType.Text, 2, 1, true, true, "text 2 font 1")]
    [InlineData(FlexibleUIType.UIType.TextColor, 2, 1, true, true, "text 2")]
    [InlineData(FlexibleUIType.UIType.TextFont, 2, 9, true, true, "font 0")]
    [InlineData(FlexibleUIType.UIType.Shadow, 1, 0, true, true, "shadow 1")]
    [InlineData(FlexibleUIType.UIType.Text, 1, 0, false, true, "")]             // a text needs a font; this skin has none
    [InlineData(FlexibleUIType.UIType.Text, 1, 0, true, false, "")]             // a skin switched off changes nothing
    public void A_skinned_widget_takes_the_colour_and_font_its_kind_uses(FlexibleUIType.UIType type, int colorIdx, int fontIdx, bool fonts, bool isUpdate, string expected)
    {
        TestWorld.Host();
        var f = Skinned(type, colorIdx, fontIdx, Skin(fonts, isUpdate));
        Col[] colors = [C0, C1, C2];
        var changes = new List<string>();
        var o = f.SceneObject;
        // IndexOf gives -1 for a colour that is not the skin's, so a wrong colour reads "image -1"
        // and fails the comparison instead of passing unnoticed.
        if (o.GetComponent<UIImage>()!.Color != Start) changes.Add("image " + Array.IndexOf(colors, o.GetComponent<UIImage>()!.Color));
        var text = o.GetComponent<UIText>()!;
        if (text.Color != Start) changes.Add("text " + Array.IndexOf(colors, text.Color));
        // Relies on a new UIText having a null Font until one is assigned. Anything other than
        // Bold is reported as font 1.
        if (text.Font is not null) changes.Add("font " + (text.Font == Fonts.Bold ? 0 : 1));
        if (o.GetComponent<UIShadow>()!.Color != Start) changes.Add("shadow " + Array.IndexOf(colors, o.GetComponent<UIShadow>()!.Color));
        Assert.Equal(expected, string.Join(" ", changes));
    }

    [Fact]
    public void A_text_that_keeps_its_alpha_takes_only_the_colour_and_no_skin_is_no_change()
    {
        TestWorld.Host();
        // Colour 0 is opaque red; with alpha kept, the result is its red, green and blue with the
        // 0.6 of Start.
        var f = Skinned(FlexibleUIType.UIType.TextColor, 0, 0, Skin(), alpha: true);
        Assert.Equal(new Col(1, 0, 0, 0.6f), f.GetComponent<UIText>()!.Color);
        Assert.Equal(Start, Skinned(FlexibleUIType.UIType.Image, 0, 0, null).GetComponent<UIImage>()!.Color);
    }

    [Fact]
    public void A_fader_keeps_each_item_relative_opacity_and_collects_afresh()
    {
        var host = TestWorld.Host();
        var group = TestWorld.Add<UIChange>("Group");
        var a = TestWorld.Text("A", group.go);
        a.Color = new Col(1, 1, 1, 0.8f);
        var img = TestWorld.Add<UIImage>("B", group.go);
        img.Color = new Col(1, 1, 1, 1);
        // Alpha collects the texts and images below the group with the opacity they have now; the
        // group's alpha is then multiplied in on a step: 0.8 × 0.5 = 0.4 and 1 × 0.5 = 0.5.
        group.Alpha();
        group.alpha = 0.5f;
        host.Step();
        Assert.Equal((0.4f, 0.5f), (a.Color.a, img.Color.a));

        // The 2 is clamped to 1. The text returns to 0.8, which shows that the factor applies to
        // the collected opacity and not to the 0.4 last drawn.
        group.alpha = 2;
        host.Step();
        Assert.Equal((1f, 0.8f, 1f), (group.alpha, a.Color.a, img.Color.a));

        // One item gone, one added: collected again, each pairs with its own alpha.
        SceneObject.DestroyNow(a.SceneObject);
        var c = TestWorld.Text("C", group.go);
        c.Color = new Col(1, 1, 1, 0.2f);
        // The last step left the image at its full opacity of 1, so collecting here starts from 1
        // for it and from 0.2 for the new text; halved, they give 0.5 and 0.1.
        group.Alpha();
        group.alpha = 0.5f;
        host.Step();
        Assert.Equal((0.1f, 0.5f), (c.Color.a, img.Color.a));
    }

    [Fact]
    public void Recolouring_reaches_hidden_objects_and_only_the_exact_colour_and_an_unset_font_changes_nothing()
    {
        var host = TestWorld.Host();
        var hidden = new SceneObject("Hidden");
        var white = TestWorld.Text("White", hidden);
        white.Color = new Col(1, 1, 1, 1);
        var almost = TestWorld.Add<UIImage>("Almost");
        // Off by 0.001 in blue only, so any tolerance in the colour match would recolour it and
        // fail the test.
        almost.Color = new Col(1, 1, 0.999f, 1);
        var world = TestWorld.Add<WorldText>("Label");
        world.Color = new Col(1, 1, 1, 1);
        world.Font = Fonts.Bold;
        // Deactivated only after its text is set up, so the recolouring has to search inactive
        // objects to find that text.
        hidden.SetActive(false);
        var change = TestWorld.Add<UIChange>("Change");
        change.color = new Col(1, 1, 1, 1);
        change.color2 = new Col(0, 0, 0, 1);
        change.Color();
        Assert.Equal((new Col(0, 0, 0, 1), new Col(1, 1, 0.999f, 1), new Col(0, 0, 0, 1)), (white.Color, almost.Color, world.Color));

        // Setting font changes the UIText, hidden as it is, while the WorldText must keep Bold.
        change.font = Font.Default;
        change.Font();
        Assert.Equal((Font.Default, Fonts.Bold), (white.Font, world.Font));
    }

    [Fact]
    public void The_shipped_skins_differ_in_every_colour_slot_and_draw_from_real_font_files()
    {
        TestWorld.Host();
        var skins = Skins.All;
        Assert.Equal(["Classic", "Candy", "Night"], Skins.Names);
        // Three distinct colours among three skins means no two skins share a colour in that slot.
        // Shadow is the last index visited, so a slot added after it would go unchecked.
        for (int slot = 0; slot <= Skins.Shadow; slot++)
            Assert.Equal(3, skins.Select(s => s.colors[slot]).Distinct().Count());
        // The font's name is the failure message, so a missing font file is named in the test
        // output.
        Assert.All(skins.SelectMany(s => s.fonts), f => Assert.False(f.IsFallback, f.Name));
        Assert.True(skins.SelectMany(s => s.fonts).Select(f => f.FilePath).Distinct().Count() >= 4);
    }

    [Fact]
    public void The_chosen_skin_restyles_every_screen_hidden_ones_too_at_start_and_when_it_changes()
    {
        var game = RealGame.Start();
        Data.PlayerSkinIdx.Set(2);      // stored before "Main" starts, as by an earlier session
        game.InMenu();
        var night = Skins.All[2];
        // A card's title is written in the skin's light colour on a ribbon of its accent.
        static UIText Title(SceneObject screen) => screen.Transform.Find("Card/Ribbon/Title")!.SceneObject.GetComponent<UIText>()!;
        static UIImage Ribbon(SceneObject screen) => screen.Transform.Find("Card/Ribbon")!.SceneObject.GetComponent<UIImage>()!;
        var newBest = RealGame.Canvas.newBest!.SceneObject;
        // Confirms the card is inactive, so the colours checked next were applied without it ever
        // being shown here.
        Assert.False(newBest.ActiveSelf);
        Assert.Equal(night.colors[Skins.Accent], Ribbon(newBest).Color);
        Assert.Equal(night.colors[Skins.Light], Title(newBest).Color);
        Assert.Same(night.fonts[Skins.Display], Title(newBest).Font);
        // The classic greens of gains and buttons are one colour: a green ribbon is an image, so it wears the buttons' slot.
        var completed = RealGame.Canvas.levelCompleted!.SceneObject;
        Assert.Equal(night.colors[Skins.Button], Ribbon(completed).Color);
        Assert.Equal(night.colors[Skins.Button], completed.Transform.Find("Card/NextButton")!.SceneObject.GetComponent<UIImage>()!.Color);

        // A widget copied from a template in play wears the skin in use too.
        var pop = SceneObject.Instantiate(RealGame.Canvas.coinAnimCollect!, RealGame.Canvas.Transform);
        Assert.Equal(night.colors[Skins.Accent], pop.GetComponentInChildren<UIText>()!.Color);

        GameController.PlayerSkinIdx = 1;
        // A switch of skin gets one step to reach the widgets before it is checked.
        game.Host.Step();
        Assert.Equal(Skins.All[1].colors[Skins.Accent], Ribbon(newBest).Color);
        // Cards are opaque: they wear the skin's ink.
        Assert.Equal(Skins.All[1].colors[Skins.Ink], newBest.Transform.Find("Card")!.SceneObject.GetComponent<UIImage>()!.Color);

        // The panel's colour editor changes the live skin's accent, and the widgets follow.
        RealGame.Canvas.GetComponent<UISkin>()!.SetColor(Skins.Accent, new Col(0, 1, 1, 1));
        // No step runs after SetColor, so the widgets must be recoloured within that call.
        Assert.Equal(new Col(0, 1, 1, 1), Ribbon(newBest).Color);
    }

    [Fact]
    public void A_switch_of_skins_with_the_panel_open_takes_the_accent_picker_to_the_new_skins_accent()
    {
        var game = RealGame.Start().InMenu();
        try
        {
            game.Click(RealGame.Button(SettingsPanel.ButtonName));
            game.Host.StepFrames(2);
            var picker = SceneObject.FindFirst<ColorPicker>()!;
            // Goes by way of skin 2 so that the picker has taken on another accent before Candy is
            // chosen; going straight to Candy would not show a leftover from a skin in between.
            GameController.PlayerSkinIdx = 2;
            game.Host.StepFrames(2);
            GameController.PlayerSkinIdx = 1;
            game.Host.StepFrames(2);
            // Nothing of an earlier skin's accent is left in the picker, and a drag edits Candy's accent.
            var candy = Skins.All[1].colors[Skins.Accent];
            // Red, green and blue are compared within 0.01 each; alpha is not compared.
            Assert.True(MathF.Abs(picker.Color.r - candy.r) < 0.01f && MathF.Abs(picker.Color.g - candy.g) < 0.01f && MathF.Abs(picker.Color.b - candy.b) < 0.01f,
                $"the picker shows {picker.Color}, Candy's accent is {candy}");
        }
        finally
        {
            // The index is static and outlives this game, so it is put back to 0 even when an
            // assertion fails.
            GameController.PlayerSkinIdx = 0;
        }
    }
}
