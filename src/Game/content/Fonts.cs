namespace Game;

/// <summary>The game's two font faces; the bold one is for numbers and titles that must read at a glance.</summary>
internal static class Fonts
{
    public static Font Regular => Font.Default;

    /// <summary>The bold face (the fallback metric when its file is missing, like the default face).</summary>
    public static Font Bold => Font.FromAsset("Inter-Bold.otf");
}
