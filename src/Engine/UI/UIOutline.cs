namespace Engine;

/// <summary>An outline around its object's text: the text drawn in <see cref="Color"/> around itself, <see cref="Distance"/> own units out.</summary>
public sealed class UIOutline : Component
{
    /// <summary>The outline's colour.</summary>
    public Col Color { get; set; } = new(0, 0, 0, 0.85f);
    /// <summary>How far out the outline reaches, in the object's own units.</summary>
    public float Distance { get; set; } = 4;
}
