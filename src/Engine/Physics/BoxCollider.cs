namespace Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private V3 _size = V3.I;

    /// <summary>The box's size along each local axis.</summary>
    public V3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4 localToWorld) => WorldShape.Box(localToWorld, Center, _size);
}
