namespace Engine;

/// <summary>
/// A solid shape on the x-y plane, placed by its object's world position and scale (z and rotation play no part).
/// With a <see cref="RigidBody2D"/> on the same object it moves and is pushed; without one it is fixed ground.
/// Touching pairs with at least one dynamic body push apart and report enter, stay and exit to the scripts of both
/// objects as <see cref="Collision2D"/> records.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;

    // Bookkeeping of the 2-D world; only PhysicsWorld2D touches these.
    internal int _id;
    internal int _liveIndex = -1;
    internal PhysicsWorld2D? _world; // the world it joined: one begun later must not lose a stranger's slot
    internal RigidBody2D? _body;
    internal V2 _center;
    internal V2 _half; // half size of the box, or (radius, radius) of the circle
    internal float _minX, _maxX;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public V2 Offset { get; set; }

    /// <summary>Lost speed along the contact normal: 0 stops, 1 bounces back at full speed (the larger of a pair counts).</summary>
    public float Bounciness { get; set; }

    /// <summary>Sliding resistance, 0 (ice) upwards; a pair uses the mean of the two.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>The body on this collider's own object, if it is live.</summary>
    public RigidBody2D? AttachedRigidBody => _body;

    internal abstract bool IsCircle { get; }

    // Placed from the object's world placement once per step.
    internal void Place()
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        _center = new V2(p.x + Offset.x * s.x, p.y + Offset.y * s.y);
        _half = HalfSize(MathF.Abs(s.x), MathF.Abs(s.y));
        _minX = _center.x - _half.x;
        _maxX = _center.x + _half.x;
    }

    private protected abstract V2 HalfSize(float scaleX, float scaleY);

    internal int EnsureId() => _id != 0 ? _id : _id = Interlocked.Increment(ref _nextId);

    internal override void OnEngineEnable() => Physics2D.World.Add(this);

    internal override void OnEngineDisable() => _world?.Remove(this);

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _id = 0;
        _liveIndex = -1;
        _world = null;
        _body = null;
    }
}
