namespace Game;

/// <summary>
/// The game's font faces: the regular and bold faces of the classic interface (bold for numbers and titles
/// that must read at a glance), and the display faces of the other skins. A missing file gives the fallback
/// metric, like the default face.
/// </summary>
public static class Fonts
{
    /// <summary>The classic interface's body face.</summary>
    public static Font Regular => Font.Default;

    /// <summary>The classic interface's face of titles and numbers.</summary>
    public static Font Bold => Font.FromAsset("Inter-Bold.otf");

    /// <summary>The Candy skin's rounded display face.</summary>
    public static Font RoundedBold => Font.FromAsset("Comfortaa-Bold.ttf");

    /// <summary>A rounded body face, for the Candy skin.</summary>
    public static Font Rounded => Font.FromAsset("Comfortaa-Regular.ttf");

    /// <summary>A condensed all-capitals display face for the Night skin.</summary>
    public static Font Condensed => Font.FromAsset("BebasNeue-Bold.otf");
}
