namespace Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public V3 Size { get; set; } = V3.I;

    internal override WorldShape ComputeShape(in Matrix4 localToWorld) => WorldShape.Box(localToWorld, Center, Size);
}
