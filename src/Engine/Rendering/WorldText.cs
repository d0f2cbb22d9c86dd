namespace Engine;

/// <summary>
/// Text drawn in the world on its object's local x–y plane (x right, y up), read from the −z side, i.e. by a
/// camera looking along the object's forward. <see cref="FontSize"/> is the height of a line in world units
/// before the object's scale; <see cref="Alignment"/> says which point of the text block sits at the object's origin.
/// </summary>
public sealed class WorldText : Component
{
    private readonly TextLayout _layout = new();

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";
    /// <summary>The height of a line in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 1f;
    /// <summary>The font, or null for the default font.</summary>
    public Font? Font { get; set; }
    /// <summary>The text's colour.</summary>
    public Col Color { get; set; } = new(1, 1, 1, 1);
    /// <summary>Which point of the text block sits at the object's origin.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>The line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Read colour and bold markup in <see cref="Text"/> instead of showing it.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>
    /// The lines in world units of the object's plane: a line's box starts at (X, −Y) from the block's anchor
    /// point (its Y grows downwards), i.e. the whole block spans x −Size.x·h … Size.x·(1−h) around the origin.
    /// Laid out again only when the text or its settings change.
    /// </summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Update(Text, Font, FontSize, V2.O, Alignment, wrap: false, truncate: false, LineSpacing, RichText);
            return _layout;
        }
    }

    internal override void OnEngineEnable() => RenderScene.Add(this);
    internal override void OnEngineDisable() => RenderScene.Remove(this);
}
