namespace Game;

/// <summary>
/// The settings panel of "Main" (a debug panel, plain but tidy at 540 × 960) and the cog buttons that open it
/// from the menu and the HUD. Rows: name, vibration, skin, level, coins and score, the sound and music switches
/// and the master volume; below them a colour picker
/// that edits the current skin's accent colour live; Save, Clear and Done at the bottom.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The name of the cog buttons that open the panel.</summary>
    public const string ButtonName = "SettingsButton";
    private const float LabelSize = 40, FieldSize = 44, RowHeight = 104, FirstRowY = -210, SwitchWidth = 170;
    private static readonly V2 CardSize = new(960, 1700), FieldBox = new(440, 90), ButtonSize = new(270, 120), CogSize = new(120, 120);
    // The menu cog sits under the title's left end, clear of it and of the first gates.
    private static readonly V2 MenuCogPos = new(90, -330), HudCogPos = new(-85, -340);
    // Darker than the end screens' dim: the panel's rows must read over a busy menu.
    private static readonly Col PanelDim = new(0, 0, 0, 0.72f);
    private const float PickerTop = -1060, Square = 340, Strip = 60, Gap = 30;

    /// <summary>The runner's rows: name, vibration, skin, level, coins and score.</summary>
    public static IReadOnlyList<SettingsPanelRow> DefaultRows { get; } =
    [
        new("NAME", Data.PlayerName),
        new("VIBRATION", Data.IsVibration, SettingsEditor.Toggle),
        new("SKIN", Data.PlayerSkinIdx, SettingsEditor.SkinDropdown),
        new("LEVEL", Data.Level),
        new("COINS", Data.Coin),
        new("SCORE", Data.Score),
    ];

    /// <summary>Rows a game may ask for: they, the sound rows below them and the colour picker fill the card.</summary>
    public const int MaxRows = 6;

    /// <summary>
    /// The panel on <paramref name="canvas"/>, with <paramref name="rows"/> (by default <see cref="DefaultRows"/>;
    /// at most <see cref="MaxRows"/>), and the cogs that open it on the menu and the HUD.
    /// </summary>
    public static GameSettings Make(SceneObject canvas, CanvasController cc, UISkin skin, IReadOnlyList<SettingsPanelRow>? rows = null)
    {
        ArgumentNullException.ThrowIfNull(skin);
        rows ??= DefaultRows;
        if (rows.Count > MaxRows) throw new ArgumentException($"The settings panel holds {MaxRows} rows; {rows.Count} were asked for.", nameof(rows));
        if (cc.menu.IsAlive()) Cog(cc.menu, ButtonName, UIKit.TopLeft, MenuCogPos);
        if (cc.hud.IsAlive()) Cog(cc.hud, ButtonName, UIKit.TopRight, HudCogPos);

        var root = UIKit.Fill(canvas, "Settings");
        var settings = root.AddComponent<GameSettings>();
        // The panel is the settings object's first child; it dims and catches everything below it.
        var panel = UIKit.Fill(root, "Panel");
        UIKit.Image(panel, PanelDim, raycast: true);
        // A tap beside the card closes the panel as DONE does. The card is this button's sibling, not its child,
        // so a tap on the card (which catches its own taps) never bubbles up to it.
        UIKit.TapArea(panel, "Outside", UIButtonType.Done);
        var card = UIPlacement.Rect(panel, "Card", UIKit.Center, V2.O, CardSize);
        UIKit.Image(card, Palette.Ink, UISprites.Panel(CardSize, 64), raycast: true);
        // Made for a tall screen: on a wide or square one the whole card shrinks to fit, SAVE, CLEAR and DONE included.
        card.AddComponent<FitInParent>();
        var ribbon = UIPlacement.Rect(card, "Ribbon", UIKit.Top, new V2(0, -95), new V2(640, 130));
        UIKit.Image(ribbon, Palette.Gold, UISprites.Pill);
        UIKit.Text(UIKit.Fill(ribbon, "Title"), "SETTINGS", 76, Palette.Ink, shadow: false);

        var skinNames = skin.skins.Select(k => k.Name).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            Action<SceneObject> editor = r.Editor switch
            {
                SettingsEditor.Toggle => Toggle,
                SettingsEditor.SkinDropdown => o => Dropdown(o, skinNames),
                _ => InputField,
            };
            var data = Row(card, i, r.Label, r.StoreKey ?? r.Key.ToString(), editor);
            data.key = r.Key;
            data.storeKey = r.StoreKey;
            data.storeDefault = r.StoreDefault;
            settings.datas.Add(data);
        }
        // The sound rows follow the game's own.
        SoundRows(card, rows.Count);

        UIKit.Text(card, "PickerCaption", "ACCENT COLOUR", LabelSize, Palette.Stripe, UIKit.Top, new V2(0, PickerTop + 70), new V2(800, 60));
        Picker(card, skin);

        Button(card, "SaveButton", "SAVE", UIButtonType.Save, -300, Palette.Button);
        Button(card, "ClearButton", "CLEAR", UIButtonType.Clear, 0, Palette.ButtonWarm);
        Button(card, "DoneButton", "DONE", UIButtonType.Done, 300, Palette.Button);
        return settings;
    }

    // Sound and music side by side on one row, the volume slider under them.
    private static void SoundRows(SceneObject card, int row)
    {
        // On the card, so it works only while the panel shows.
        var rows = card.AddComponent<SoundSettingsRows>();
        float y = FirstRowY - row * RowHeight;
        UIKit.Text(card, "SoundLabel", "SOUND", LabelSize, Palette.Stripe, UIKit.Top, new V2(-200, y), new V2(400, FieldBox.y), TextAnchor.MiddleLeft);
        rows.sound = Switch(UIPlacement.Rect(card, "SoundToggle", UIKit.Top, new V2(75, y), new V2(SwitchWidth, FieldBox.y)));
        UIKit.Text(card, "MusicLabel", "MUSIC", LabelSize, Palette.Stripe, UIKit.Top, new V2(262, y), new V2(200, FieldBox.y), TextAnchor.MiddleLeft);
        rows.music = Switch(UIPlacement.Rect(card, "MusicToggle", UIKit.Top, new V2(390, y), new V2(SwitchWidth, FieldBox.y)));
        y -= RowHeight;
        UIKit.Text(card, "VolumeLabel", "VOLUME", LabelSize, Palette.Stripe, UIKit.Top, new V2(-200, y), new V2(400, FieldBox.y), TextAnchor.MiddleLeft);
        rows.volume = UIPlacement.Rect(card, "VolumeSlider", UIKit.Top, new V2(210, y), new V2(FieldBox.x, FieldBox.y * 0.6f)).AddComponent<UISlider>();
    }

    private static void Cog(SceneObject parent, string name, V2 anchor, V2 pos)
    {
        var o = UIPlacement.Rect(parent, name, anchor, pos, CogSize);
        UIKit.Image(o, new Col(0, 0, 0, 0.3f), UISprites.Disc, raycast: true);
        o.AddComponent<UIPushButton>();
        o.AddComponent<UIButton>().type = UIButtonType.Settings;
        var icon = UIPlacement.Rect(o, "Icon", UIKit.Center, V2.O, CogSize * 0.62f);
        UIKit.Image(icon, Palette.Stripe, UISprites.Gear);
    }

    private static PrefsData Row(SceneObject card, int i, string label, string key, Action<SceneObject> editor)
    {
        float y = FirstRowY - i * RowHeight;
        UIKit.Text(card, label + "Label", label, LabelSize, Palette.Stripe, UIKit.Top, new V2(-200, y), new V2(400, FieldBox.y), TextAnchor.MiddleLeft);
        var box = UIPlacement.Rect(card, "Row" + key, UIKit.Top, new V2(210, y), FieldBox);
        var widget = UIKit.Fill(box, "");
        editor(widget);
        return new PrefsData { go = widget };
    }

    private static void InputField(SceneObject o)
    {
        o.Name = "InputField";
        Field(o);
        var f = o.AddComponent<UIInputField>();
        f.Font = Fonts.Regular;
        f.FontSize = FieldSize;
        f.TextColor = Palette.Ink;
        f.Padding = 20;
        f.CharacterLimit = 16;
    }

    // A field's face in the skin's light colour (its own image stands in for the plain white box).
    private static void Field(SceneObject o) => UIKit.Image(o, Palette.Stripe, UISprites.Pill, raycast: true);

    // The vibration row's switch, at the left of its field box.
    private static void Toggle(SceneObject o)
    {
        o.Name = "Toggle";
        var rect = o.GetComponent<UIRect>()!;
        rect.Stretch();
        rect.AnchorMin = new V2(0, 0);
        rect.AnchorMax = new V2(0, 1);
        rect.Pivot = new V2(0, 0.5f);
        rect.SizeDelta = new V2(SwitchWidth, 0);
        Switch(o);
    }

    // An on/off switch on its object's rect: a pill track with a knob that slides to the lit side (see ToggleSwitch).
    private static UIToggle Switch(SceneObject o)
    {
        // The track is the toggle's own image, so the plain box of a toggle is not drawn under it.
        var track = UIKit.Image(o, Palette.Dim, UISprites.Pill, raycast: true);
        var toggle = o.AddComponent<UIToggle>();
        var look = o.AddComponent<ToggleSwitch>();
        look.track = track;
        var knob = UIPlacement.Rect(o, "Knob", new V2(0, 0.5f), new V2(FieldBox.y / 2, 0), new V2(FieldBox.y - 16, FieldBox.y - 16));
        look.knob = UIKit.Image(knob, Palette.Stripe, UISprites.Disc);
        look.on = Palette.Button;
        look.off = Palette.Dim;
        return toggle;
    }

    private static void Dropdown(SceneObject o, List<string> options)
    {
        o.Name = "Dropdown";
        Field(o);
        var d = o.AddComponent<UIDropdown>();
        d.Options.AddRange(options);
        d.Font = Fonts.Regular;
        d.FontSize = FieldSize;
        d.TextColor = Palette.Ink;
    }

    // Square on the left, the hue strip beside it as tall as the square, alpha strip and swatch below.
    private static void Picker(SceneObject card, UISkin skin)
    {
        float width = Square + Gap + Strip;
        var o = UIPlacement.Rect(card, "ColorPicker", UIKit.Top, new V2(-90, PickerTop - Square / 2), new V2(width, Square));
        Area(o, "SaturationValue", new V2(-width / 2 + Square / 2, 0), new V2(Square, Square), new V2(34, 34));
        Area(o, "Hue", new V2(width / 2 - Strip / 2, 0), new V2(Strip, Square), new V2(Strip + 16, 18));
        Area(o, "Alpha", new V2(0, -Square / 2 - Gap - 25), new V2(width, 50), new V2(18, 66));
        var result = UIPlacement.Rect(o, "Result", UIKit.Center, new V2(width / 2 + 120, 0), new V2(140, 140));
        UIKit.Image(result, Palette.Stripe, UISprites.Panel(new V2(140, 140), 24));
        var swatch = UIPlacement.Rect(result, "Result", UIKit.Center, V2.O, new V2(116, 116));
        UIKit.Image(swatch, new Col(1, 0, 0, 1), UISprites.Panel(new V2(116, 116), 18));
        // Parts first: the picker finds them when it is created.
        var picker = o.AddComponent<ColorPicker>();
        var editor = o.AddComponent<SkinColorEditor>();
        editor.picker = picker;
        editor.skin = skin;
        editor.colorIdx = Skins.Accent;
    }

    private static void Area(SceneObject picker, string name, V2 pos, V2 size, V2 knobSize)
    {
        var o = UIPlacement.Rect(picker, name, UIKit.Center, pos, size);
        // Plain white under the picker's own textures, and never skinned: a tint would falsify the colours.
        o.AddComponent<UIImage>();
        var knob = UIPlacement.Rect(o, "Knob", UIKit.Center, V2.O, knobSize);
        UIKit.Image(knob, Palette.Ink, UISprites.Disc);
        var ring = UIPlacement.Rect(knob, "Ring", UIKit.Center, V2.O, knobSize * 0.6f);
        UIKit.Image(ring, Palette.Stripe, UISprites.Disc);
    }

    private static void Button(SceneObject card, string name, string caption, UIButtonType type, float x, Col col) =>
        UIKit.Button(card, name, caption, type, UIKit.Bottom, new V2(x, 110), ButtonSize, col);
}
