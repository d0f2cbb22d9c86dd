namespace Game;

/// <summary>
/// The settings panel of "Main" (a debug panel, plain but tidy at 540 × 960) and the cog buttons that open it
/// from the menu and the HUD. Rows: name, vibration, skin, level, coins and score; below them a colour picker
/// that edits the current skin's accent colour live; Save, Clear and Done at the bottom.
/// </summary>
public static class SettingsPanel
{
    public const string ButtonName = "SettingsButton";
    private const float LabelSize = 40, FieldSize = 44, RowHeight = 120, FirstRowY = -210;
    private static readonly V2 CardSize = new(960, 1700), FieldBox = new(440, 90), ButtonSize = new(270, 120), CogSize = new(120, 120);
    private static readonly V2 MenuCogPos = new(100, -100), HudCogPos = new(-85, -340);
    // Darker than the end screens' dim: the panel's rows must read over a busy menu.
    private static readonly Col PanelDim = new(0, 0, 0, 0.72f);
    private const float PickerTop = -980, Square = 380, Strip = 60, Gap = 30;

    public static GameSettings Make(SceneObject canvas, CanvasController cc, UiSkin skin)
    {
        if (cc.menu.IsAlive()) Cog(cc.menu, ButtonName, UiKit.TopLeft, MenuCogPos);
        if (cc.hud.IsAlive()) Cog(cc.hud, ButtonName, UiKit.TopRight, HudCogPos);

        var root = UiKit.Fill(canvas, "Settings");
        var settings = root.AddComponent<GameSettings>();
        // The panel is the settings object's first child; it dims and catches everything below it.
        var panel = UiKit.Fill(root, "Panel");
        UiKit.Image(panel, PanelDim, raycast: true);
        var card = UiKit.Rect(panel, "Card", UiKit.Center, V2.O, CardSize);
        UiKit.Image(card, Palette.Panel, UiSprites.Panel(CardSize, 64));
        UiKit.Text(card, "Title", "SETTINGS", 80, Palette.Gold, UiKit.Top, new V2(0, -95), new V2(800, 120));

        int row = 0;
        settings.datas =
        [
            Row(card, row++, "NAME", Data.PlayerName, InputField),
            Row(card, row++, "VIBRATION", Data.IsVibration, Toggle),
            Row(card, row++, "SKIN", Data.PlayerSkinIdx, o => Dropdown(o, Skins.Names)),
            Row(card, row++, "LEVEL", Data.Level, InputField),
            Row(card, row++, "COINS", Data.Coin, InputField),
            Row(card, row++, "SCORE", Data.Score, InputField),
        ];

        UiKit.Text(card, "PickerCaption", "ACCENT COLOUR", LabelSize, Palette.Stripe, UiKit.Top, new V2(0, PickerTop + 70), new V2(800, 60));
        Picker(card, skin);

        Button(card, "SaveButton", "SAVE", UIButtonType.Save, -300, Palette.Button);
        Button(card, "ClearButton", "CLEAR", UIButtonType.Clear, 0, Palette.ButtonWarm);
        Button(card, "DoneButton", "DONE", UIButtonType.Done, 300, Palette.Button);
        return settings;
    }

    private static void Cog(SceneObject parent, string name, V2 anchor, V2 pos)
    {
        var o = UiKit.Rect(parent, name, anchor, pos, CogSize);
        UiKit.Image(o, new Col(0, 0, 0, 0.3f), UiSprites.Disc, raycast: true);
        o.AddComponent<UIPushButton>();
        o.AddComponent<UIButton>().type = UIButtonType.Settings;
        var icon = UiKit.Rect(o, "Icon", UiKit.Center, V2.O, CogSize * 0.62f);
        UiKit.Image(icon, Palette.Stripe, UiSprites.Gear);
    }

    private static PrefsData Row(SceneObject card, int i, string label, Data key, Action<SceneObject> editor)
    {
        float y = FirstRowY - i * RowHeight;
        UiKit.Text(card, label + "Label", label, LabelSize, Palette.Stripe, UiKit.Top, new V2(-200, y), new V2(400, FieldBox.y), TextAnchor.MiddleLeft);
        var box = UiKit.Rect(card, "Row" + key, UiKit.Top, new V2(210, y), FieldBox);
        var widget = UiKit.Fill(box, "");
        editor(widget);
        return new PrefsData { key = key, go = widget };
    }

    private static void InputField(SceneObject o)
    {
        o.Name = "InputField";
        var f = o.AddComponent<UIInputField>();
        f.Font = Fonts.Regular;
        f.FontSize = FieldSize;
        f.TextColor = Palette.Ink;
        f.Padding = 20;
        f.CharacterLimit = 16;
    }

    private static void Toggle(SceneObject o)
    {
        o.Name = "Toggle";
        o.AddComponent<UIToggle>();
    }

    private static void Dropdown(SceneObject o, List<string> options)
    {
        o.Name = "Dropdown";
        var d = o.AddComponent<UIDropdown>();
        d.Options.AddRange(options);
        d.Font = Fonts.Regular;
        d.FontSize = FieldSize;
        d.TextColor = Palette.Ink;
    }

    // Square on the left, the hue strip beside it as tall as the square, alpha strip and swatch below.
    private static void Picker(SceneObject card, UiSkin skin)
    {
        float width = Square + Gap + Strip;
        var o = UiKit.Rect(card, "ColorPicker", UiKit.Top, new V2(-90, PickerTop - Square / 2), new V2(width, Square));
        Area(o, "SaturationValue", new V2(-width / 2 + Square / 2, 0), new V2(Square, Square), new V2(34, 34));
        Area(o, "Hue", new V2(width / 2 - Strip / 2, 0), new V2(Strip, Square), new V2(Strip + 16, 18));
        Area(o, "Alpha", new V2(0, -Square / 2 - Gap - 25), new V2(width, 50), new V2(18, 66));
        var result = UiKit.Rect(o, "Result", UiKit.Center, new V2(width / 2 + 120, 0), new V2(140, 140));
        UiKit.Image(result, Palette.Stripe, UiSprites.Panel(new V2(140, 140), 24));
        var swatch = UiKit.Rect(result, "Result", UiKit.Center, V2.O, new V2(116, 116));
        UiKit.Image(swatch, new Col(1, 0, 0, 1), UiSprites.Panel(new V2(116, 116), 18));
        // Parts first: the picker finds them when it is created.
        var picker = o.AddComponent<ColorPicker>();
        var editor = o.AddComponent<SkinColorEditor>();
        editor.picker = picker;
        editor.skin = skin;
        editor.colorIdx = Skins.Accent;
    }

    private static void Area(SceneObject picker, string name, V2 pos, V2 size, V2 knobSize)
    {
        var o = UiKit.Rect(picker, name, UiKit.Center, pos, size);
        // Plain white under the picker's own textures, and never skinned: a tint would falsify the colours.
        o.AddComponent<UIImage>();
        var knob = UiKit.Rect(o, "Knob", UiKit.Center, V2.O, knobSize);
        UiKit.Image(knob, Palette.Ink, UiSprites.Disc);
        var ring = UiKit.Rect(knob, "Ring", UiKit.Center, V2.O, knobSize * 0.6f);
        UiKit.Image(ring, Palette.Stripe, UiSprites.Disc);
    }

    private static void Button(SceneObject card, string name, string caption, UIButtonType type, float x, Col col) =>
        UiKit.Button(card, name, caption, type, UiKit.Bottom, new V2(x, 110), ButtonSize, col);
}
