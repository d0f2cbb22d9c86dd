namespace Engine;

/// <summary>
/// A shape on an object for trigger contacts and ray casts, placed by the object's world placement (scale
/// applies). Trigger events need at least one trigger in the pair and a rigid body on at least one of the two
/// objects; they go to the scripts on the collider's own object. Solid (non-trigger) colliders on a body that is
/// not kinematic are pushed out of the other solids they meet, and both objects hear the contact
/// (<see cref="Script"/>'s collision hooks with a <see cref="Collision"/> record).
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    // Physics bookkeeping; only PhysicsWorld touches these.
    internal int _id;
    internal int _liveIndex = -1;
    internal WorldShape _shape;
    internal bool _inGrid;
    internal bool _oversized;
    internal int _cx0, _cy0, _cz0, _cx1, _cy1, _cz1;
    internal int _stamp;
    internal RigidBody? _body;
    internal int _dynamicIndex = -1;
    internal int _solidIndex = -1;
    // The placing pass that last placed this collider (see PhysicsWorld.PlaceMoved).
    internal int _placedPass;
    private bool _isTrigger;

    private V3 _center;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public V3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>True when the collider only reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            if (_liveIndex >= 0)
                PhysicsWorld.Current.TriggerChanged(this);
        }
    }

    /// <summary>The live rigid body on this collider's own object, if any (bodies on parents do not count).</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            var body = SceneObject.GetComponent<RigidBody>();
            return body is not null && body.IsActiveAndEnabled ? body : null;
        }
    }

    /// <summary>The point of the placed shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public V3 ClosestPoint(V3 point) => ComputeShape(Transform.LocalToWorld).ClosestPoint(point);

    /// <summary>World-space bounds of the placed shape.</summary>
    public (V3 Min, V3 Max) Bounds
    {
        get
        {
            var s = ComputeShape(Transform.LocalToWorld);
            return (s.Min, s.Max);
        }
    }

    internal abstract WorldShape ComputeShape(in Matrix4 localToWorld);

    // A live collider whose own shape changes is placed again at once (moves of its object come through its transform).
    private protected void ShapeChanged()
    {
        if (_liveIndex >= 0)
            PhysicsWorld.Current.Replace(this);
    }

    internal int EnsureId() => _id != 0 ? _id : _id = Interlocked.Increment(ref _nextId);

    internal override void OnEngineEnable() => PhysicsWorld.Current.Add(this);

    internal override void OnEngineDisable() => PhysicsWorld.Current.Remove(this);

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _id = 0;
        _liveIndex = -1;
        _inGrid = false;
        _oversized = false;
        _stamp = 0;
        _body = null;
        _dynamicIndex = -1;
        _solidIndex = -1;
        _placedPass = 0;
    }
}
