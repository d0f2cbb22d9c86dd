namespace Engine;

/// <summary>An outline around its object's text: the text drawn in <see cref="Color"/> around itself, <see cref="Distance"/> own units out.</summary>
public sealed class UIOutline : Component
{
    public Col Color { get; set; } = new(0, 0, 0, 0.85f);
    public float Distance { get; set; } = 4;
}
