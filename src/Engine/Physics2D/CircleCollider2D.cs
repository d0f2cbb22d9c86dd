namespace Engine;

/// <summary>A circle on the x-y plane; an unevenly scaled object scales it by the larger factor.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The circle's radius, before the transform's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override bool IsCircle => true;

    private protected override V2 HalfSize(float scaleX, float scaleY)
    {
        float r = Radius * MathF.Max(scaleX, scaleY);
        return new V2(r, r);
    }
}
