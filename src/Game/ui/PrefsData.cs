namespace Game;

/// <summary>One row of the settings panel: a persisted key and the editor widget that shows it.</summary>
public sealed class PrefsData
{
    public Data key;
    /// <summary>The editor: its object's name ("ColorPicker", "Dropdown", "InputField", "Slider", "Toggle", "Vector") says what kind.</summary>
    public SceneObject? go;
}
