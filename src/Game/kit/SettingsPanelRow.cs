namespace Game;

/// <summary>The editor a settings row shows its value in.</summary>
public enum SettingsEditor
{
    /// <summary>A text field: names and numbers.</summary>
    InputField,
    /// <summary>An on/off switch: a bool key.</summary>
    Toggle,
    /// <summary>A drop-down of the interface skins' names: the skin index.</summary>
    SkinDropdown,
}

/// <summary>
/// One row of the settings panel as a game asks for it (<see cref="StandardScreens.Options.SettingsRows"/>): its
/// label, the persisted <see cref="Data"/> key it edits (the live value is the <see cref="GameController"/> static
/// field of the key's name) and its editor. <see cref="Own"/> makes a row for an int store key of the game's own.
/// </summary>
public sealed record SettingsPanelRow(string Label, Data Key, SettingsEditor Editor = SettingsEditor.InputField)
{
    /// <summary>An int store key of the game's own (its <see cref="GameController.levelKey"/>, say) that the row edits instead of <see cref="Key"/>; null: none.</summary>
    public string? StoreKey { get; init; }

    /// <summary>The value of <see cref="StoreKey"/> while the store holds none, and after Clear.</summary>
    public int StoreDefault { get; init; }

    /// <summary>A row for the int under the game's own store key <paramref name="storeKey"/> (shown in a text field).</summary>
    public static SettingsPanelRow Own(string label, string storeKey, int storeDefault = 0) =>
        new(label, default) { StoreKey = storeKey, StoreDefault = storeDefault };
}
