namespace Engine;

/// <summary>Draws its object's text or image once more behind it, in <see cref="Color"/>, moved by <see cref="Offset"/> (canvas units, y up).</summary>
public sealed class UIShadow : Component
{
    /// <summary>The shadow's colour.</summary>
    public Col Color { get; set; } = new(0, 0, 0, 0.5f);
    /// <summary>How far the shadow is moved, canvas units (y up).</summary>
    public V2 Offset { get; set; } = new(1, -1);
}
