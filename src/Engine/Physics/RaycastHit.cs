/*
 * Filled by PhysicsWorld.Raycast on a hit and left default on a miss, when Collider is null and
 * the properties reading through it throw.
 */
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

    public Collider Collider { get; }
    public V3 Point { get; }
    public V3 Normal { get; }
    /// <summary>
    /// World units whatever the direction's length, since the cast normalises it first.
    /// </summary>
    public float Distance { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    /// <summary>
    /// Looked up at each read, so a body disabled since the cast gives null.
    /// </summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
