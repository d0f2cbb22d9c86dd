namespace Engine;

/// <summary>One point where two solid colliders touch.</summary>
/// <param name="Point">Where, in world space.</param>
/// <param name="Normal">Unit direction from the other collider towards this object: the way this object is pushed.</param>
/// <param name="Separation">Distance between the surfaces along the normal; negative while they overlap.</param>
public readonly record struct ContactPoint(V3 Point, V3 Normal, float Separation);

/// <summary>
/// What a script hears of a solid contact, from its own object's side: the other collider, its object and
/// body, the points of touch and the relative velocity. The engine reuses a record for the life of its contact
/// (enter, every stay, exit), so read it during the hook and copy what must be kept.
/// </summary>
public sealed class Collision
{
    /// <summary>Most points a contact reports (the corners of a face resting on a face).</summary>
    public const int MaxContacts = 4;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    internal Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider of the contact.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The object of the other collider.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The transform of the other collider.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other object's rigid body; null for a static collider.</summary>
    public RigidBody? RigidBody { get; internal set; }

    /// <summary>The other object's velocity minus this one's when they met in this step (along the contact they no longer close).</summary>
    public V3 RelativeVelocity { get; internal set; }

    /// <summary>Points of touch now; none in an exit.</summary>
    public int ContactCount { get; internal set; }

    /// <summary>The contact point at <paramref name="index"/> (0 … contact count - 1).</summary>
    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Copies the points of touch into <paramref name="results"/> (cleared first); returns their number.</summary>
    public int GetContacts(List<ContactPoint> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < ContactCount; i++)
            results.Add(_contacts[i]);
        return ContactCount;
    }

    internal void SetContact(int index, in ContactPoint p) => _contacts[index] = p;
}
