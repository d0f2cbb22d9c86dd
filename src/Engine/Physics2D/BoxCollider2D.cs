namespace Engine;

/// <summary>An axis-aligned box on the x-y plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full width and height in the object's own units.</summary>
    public V2 Size { get; set; } = V2.I;

    internal override bool IsCircle => false;

    private protected override V2 HalfSize(float scaleX, float scaleY) => new(Size.x * scaleX * 0.5f, Size.y * scaleY * 0.5f);
}
