namespace Game;

/// <summary>One row of the settings panel: a persisted key and the editor widget that shows it.</summary>
public sealed class PrefsData
{
    /// <summary>The persisted key the row edits; its live value is the <see cref="GameController"/> static field of its name.</summary>
    public Data key;
    /// <summary>An int store key of the game's own that the row edits instead of <see cref="key"/>; null: none.</summary>
    public string? storeKey;
    /// <summary>The value of <see cref="storeKey"/> while the store holds none.</summary>
    public int storeDefault;
    /// <summary>The editor: its object's name ("ColorPicker", "Dropdown", "InputField", "Slider", "Toggle", "Vector") says what kind.</summary>
    public SceneObject? go;
}
