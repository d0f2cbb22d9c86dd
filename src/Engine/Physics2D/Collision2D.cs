namespace Engine;

/// <summary>
/// A 2-D contact as one of its two colliders sees it: the other collider, its object and body, the contact points
/// with their normals, and the velocity of the other relative to this one. The engine keeps one record per side of
/// a contact and refreshes it every step while the contact lasts, so read it during the call.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _points = new ContactPoint2D[2];

    internal Collision2D(Collider2D self, Collider2D other)
    {
        OtherCollider = self;
        Collider = other;
        SceneObject = other.SceneObject;
    }

    /// <summary>The collider that was hit: the other party of the contact.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving script's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other collider's object, kept even after it is destroyed.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The transform of the other object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The other collider's body; none for fixed ground.</summary>
    public RigidBody2D? RigidBody => Collider._body;

    /// <summary>The other body's velocity minus this one's when they met.</summary>
    public V2 RelativeVelocity { get; internal set; }

    /// <summary>How many contact points the collision has.</summary>
    public int ContactCount { get; private set; }

    /// <summary>The contact point at <paramref name="index"/> (0 … <see cref="ContactCount"/> - 1).</summary>
    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)ContactCount ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Copies the points of touch into <paramref name="results"/> (cleared first); returns their number.</summary>
    public int GetContacts(List<ContactPoint2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int i = 0; i < ContactCount; i++) results.Add(_points[i]);
        return ContactCount;
    }

    internal void Set(in Manifold2D m, float normalSign, V2 relativeVelocity)
    {
        ContactCount = m.Count;
        for (int i = 0; i < m.Count; i++)
            _points[i] = new ContactPoint2D(i == 0 ? m.P0 : m.P1, m.Normal * normalSign, m.Separation);
        RelativeVelocity = relativeVelocity;
    }
}
