namespace Engine;

/// <summary>Base of colliders. Physics fills this in; the script hooks need the type.</summary>
public abstract class Collider : Component
{
    public V3 Center { get; set; }

    public bool IsTrigger { get; set; }
}
