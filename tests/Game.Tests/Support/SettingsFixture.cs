/*
 * Builds a GameSettings component whose rows pair a data key with an editor object, for tests of
 * reading and writing settings. Panel creates the rows through Editor, all under one panel object,
 * and Widget and Part later find a row's input component again by its key.
 */
namespace Game.Tests;

/// <summary>A settings panel with rows of the given editors, on a fresh host.</summary>
internal static class SettingsFixture
{
    public static GameSettings Panel(params (string editor, Data key)[] rows) => Panel(3, rows);

    /// <summary><paramref name="vectorParts"/>: the input fields a "Vector" row gets.</summary>
    public static GameSettings Panel(int vectorParts, params (string editor, Data key)[] rows)
    {
        var o = new SceneObject("Settings");
        var panel = new SceneObject("Panel", o.Transform);
        var settings = o.AddComponent<GameSettings>();
        foreach (var (editor, key) in rows)
            settings.datas.Add(new PrefsData { key = key, go = Editor(panel, editor, vectorParts) });
        return settings;
    }

    /// <summary>
    /// The name picks the widget as well as naming the object. A name outside the switch gives a
    /// bare object, so its row exists but has no widget.
    /// </summary>
    public static SceneObject Editor(SceneObject parent, string name, int vectorParts = 3)
    {
        var o = new SceneObject(name, parent.Transform);
        switch (name)
        {
            case "InputField": o.AddComponent<UIInputField>(); break;
            case "Toggle": o.AddComponent<UIToggle>(); break;
            case "Slider": o.AddComponent<UISlider>().MaxValue = 100; break;
            case "Dropdown": o.AddComponent<UIDropdown>().Options.AddRange(["a", "b", "c"]); break;
            case "Vector":
                // Parts are added in order, so part i is child i, which is what the Part lookup
                // relies on.
                for (int i = 0; i < vectorParts; i++) new SceneObject("Part" + i, o.Transform).AddComponent<UIInputField>();
                break;
        }
        return o;
    }

    /// <summary>
    /// A key without a row throws in First, and with duplicate keys the first row wins.
    /// </summary>
    public static T Widget<T>(this GameSettings s, Data key) where T : class =>
        s.datas.First(d => d.key == key).go!.GetComponent<T>()!;

    public static UIInputField Part(this GameSettings s, Data key, int i) =>
        s.datas.First(d => d.key == key).go!.Transform.GetChild(i).SceneObject.GetComponent<UIInputField>()!;
}
