namespace Engine;

/// <summary>What a GUI command draws.</summary>
public enum GuiCommandKind
{
    /// <summary>A text.</summary>
    Label,
    /// <summary>A texture.</summary>
    Texture,
}

/// <summary>
/// One recorded drawing of the immediate-mode pass, in GUI pixels (origin top-left, y down) before
/// <see cref="Matrix"/>: a screen point is <c>Matrix.MultiplyPoint3x4((x, y, 0))</c>. Everything is copied at the
/// call, so later changes to a style or the GUI colour do not alter it.
/// </summary>
public readonly struct GuiCommand
{
    /// <summary>Whether the command draws text or a texture.</summary>
    public GuiCommandKind Kind { get; init; }
    /// <summary>Where it draws, GUI pixels.</summary>
    public Rect Rect { get; init; }
    /// <summary>The GUI matrix when it was issued.</summary>
    public Matrix4 Matrix { get; init; }
    /// <summary>The GUI colour at the call; tints the texture and background.</summary>
    public Col Color { get; init; }
    /// <summary>The texture of a <see cref="GuiCommandKind.Texture"/> command, or a label's background (may be none).</summary>
    public Texture? Texture { get; init; }
    /// <summary>Label text colour: the style's text colour times the GUI colour.</summary>
    public Col TextColor { get; init; }
    /// <summary>The label's lines; their positions start at <see cref="TextOrigin"/>.</summary>
    public TextLayout? Text { get; init; }
    /// <summary>Top-left of the text box: the rect's corner plus the style's content offset.</summary>
    public V2 TextOrigin { get; init; }
}
