namespace Engine;

/// <summary>Where a ray first met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, V3 point, V3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }
    /// <summary>The point hit, in world space.</summary>
    public V3 Point { get; }
    /// <summary>The surface's normal at the point hit.</summary>
    public V3 Normal { get; }
    /// <summary>The distance from the ray's origin to the point hit.</summary>
    public float Distance { get; }
    /// <summary>The object of the collider hit.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;
    /// <summary>The body the collider hit belongs to, or null.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
