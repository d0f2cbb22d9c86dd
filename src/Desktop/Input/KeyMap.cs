using Raylib_cs;

namespace Desktop;

/// <summary>raylib's key numbers onto the engine's <see cref="KeyCode"/>s.</summary>
internal static class KeyMap
{
    /// <summary>Every raylib key the engine knows, with its engine code.</summary>
    public static readonly (KeyboardKey Raylib, KeyCode Engine)[] Pairs = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Printable keys share their ASCII code in both.
        foreach (int c in "'-,./0123456789;=ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]`")
            list.Add(((KeyboardKey)c, (KeyCode)c));
        list.AddRange([
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
        ]);
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return [.. list];
    }

    /// <summary>The engine code of a raylib key, or null for a key the engine does not know.</summary>
    public static KeyCode? ToEngine(KeyboardKey key)
    {
        foreach (var (rl, engine) in Pairs)
            if (rl == key) return engine;
        return null;
    }
}
