namespace Engine;

/// <summary>
/// The placement handle of a <see cref="SceneObject"/>: local position, rotation and scale under an
/// optional parent, the world placement derived from them, and the ordered children.
/// The world matrix and rotation are kept once computed, until this object or one above it moves.
/// </summary>
public sealed partial class Transform : EngineObject
{
    private V3 _localPosition;
    private Q _localRotation = Q.O;
    private V3 _localScale = V3.I;
    private Transform? _parent;
    internal readonly List<Transform> _children = [];

    // Fresh only while every ancestor is fresh too, so a stale object's whole subtree is stale:
    // marking stops at the first child already marked, and reads walk up only as far as needed.
    private Matrix4 _localToWorld;
    private Q _worldRotation;
    private bool _worldStale = true;
    // The inverse of the world matrix, made when first asked for after each change of it.
    private Matrix4 _worldToLocal;
    private bool _inverseStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this is the placement of.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The object's name.</summary>
    public override string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    /// <summary>The parent; none at the top level.</summary>
    public Transform? Parent => _parent;

    /// <summary>The topmost ancestor (this one at the top level).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>, in order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position in the parent's space.</summary>
    public V3 LocalPosition { get => _localPosition; set { _localPosition = value; Moved(); } }
    /// <summary>Rotation relative to the parent.</summary>
    public Q LocalRotation { get => _localRotation; set { _localRotation = Q.Nor(value); Turned(); } }
    /// <summary>Scale relative to the parent.</summary>
    public V3 LocalScale { get => _localScale; set { _localScale = value; Moved(); } }

    /// <summary><see cref="LocalRotation"/> as Euler angles in degrees.</summary>
    public V3 LocalEulerAngles { get => _localRotation.eulerAngles; set { _localRotation = Q.Euler(value); Moved(); } }

    /// <summary>World position.</summary>
    public V3 Position
    {
        get => _parent is null ? _localPosition : _parent.World().MultiplyPoint3x4(_localPosition);
        set
        {
            _localPosition = _parent is null ? value : _parent.Inverse().MultiplyPoint3x4(value);
            Moved();
        }
    }

    /// <summary>World rotation.</summary>
    public Q Rotation
    {
        get
        {
            // A root's is its own: no need to make its world matrix for it.
            if (_parent is null) return _localRotation;
            if (_worldStale) RefreshWorld();
            return _worldRotation;
        }
        set
        {
            _localRotation = Q.Nor(_parent is null ? value : Q.Inv(_parent.Rotation) * value);
            Turned();
        }
    }

    /// <summary><see cref="Rotation"/> as Euler angles in degrees.</summary>
    public V3 EulerAngles { get => Rotation.eulerAngles; set => Rotation = Q.Euler(value); }

    /// <summary>
    /// The world scale as seen: the scale part left once the world rotation is taken out of the
    /// world matrix. Exact without skew; an approximation under rotated non-uniformly scaled parents.
    /// </summary>
    public V3 LossyScale
    {
        get
        {
            if (_parent is null) return _localScale;
            var m = LocalToWorld;
            var inv = Q.Inv(Rotation);
            var x = inv * new V3(m.m00, m.m10, m.m20);
            var y = inv * new V3(m.m01, m.m11, m.m21);
            var z = inv * new V3(m.m02, m.m12, m.m22);
            return new V3(x.x, y.y, z.z);
        }
    }

    /// <summary>The object's +z axis in the world; set, the object turns to face it.</summary>
    public V3 Forward
    {
        get => Rotation * V3.f;
        set => Rotation = Q.LookRot(value);
    }

    /// <summary>The object's +x axis in the world; set, the object turns so it points there.</summary>
    public V3 Right { get => Rotation * V3.r; set => Rotation = Q.FromToRot(V3.r, value); }
    /// <summary>The object's +y axis in the world; set, the object turns so it points there.</summary>
    public V3 Up { get => Rotation * V3.u; set => Rotation = Q.FromToRot(V3.u, value); }

    /// <summary>Local-to-world matrix: the parents' matrices times this object's translation, rotation and scale.</summary>
    public Matrix4 LocalToWorld => World();

    /// <summary>The inverse of <see cref="LocalToWorld"/>.</summary>
    public Matrix4 WorldToLocal => Inverse();

    // The matrices in place, without copying them for each use.
    private ref readonly Matrix4 World()
    {
        if (_worldStale) RefreshWorld();
        return ref _localToWorld;
    }

    private ref readonly Matrix4 Inverse()
    {
        if (_worldStale) RefreshWorld();
        if (_inverseStale)
        {
            _worldToLocal = _localToWorld.Inverse;
            _inverseStale = false;
        }
        return ref _worldToLocal;
    }

    /// <summary>A point of this object's space in the world.</summary>
    public V3 TransformPoint(V3 p) => World().MultiplyPoint3x4(p);
    /// <summary>A world point in this object's space.</summary>
    public V3 InverseTransformPoint(V3 p) => Inverse().MultiplyPoint3x4(p);

    /// <summary>Rotates a direction into world axes; scale does not apply.</summary>
    public V3 TransformDirection(V3 d) => Rotation * d;
    /// <summary>A world direction in this object's axes; scale does not apply.</summary>
    public V3 InverseTransformDirection(V3 d) => Q.Inv(Rotation) * d;

    /// <summary>Transforms a vector with rotation and scale, without translation.</summary>
    public V3 TransformVector(V3 v) => World().MultiplyVector(v);
    /// <summary>A world vector in this object's space, with rotation and scale, without translation.</summary>
    public V3 InverseTransformVector(V3 v) => Inverse().MultiplyVector(v);

    /// <summary>Sets the world position and rotation at once.</summary>
    public void SetPositionAndRotation(V3 position, Q rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its forward points at <paramref name="target"/>, world up kept up.</summary>
    public void LookAt(V3 target) => LookAt(target, V3.u);

    /// <summary>Turns the object so its forward points at <paramref name="target"/> and its up leans to <paramref name="worldUp"/>.</summary>
    public void LookAt(V3 target, V3 worldUp)
    {
        var d = target - Position;
        if (d.sqrMagnitude < 1e-12f) return;
        Rotation = Q.LookRot(d, worldUp);
    }

    /// <summary>Turns the object so its forward points at <paramref name="target"/>'s position.</summary>
    public void LookAt(Transform target) => LookAt(target.Position, V3.u);

    /// <summary>Turns by Euler angles in degrees, about this object's own axes or the world's.</summary>
    public void Rotate(V3 eulers, Space space = Space.Self)
    {
        var q = Q.Euler(eulers);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns by Euler angles in degrees, about this object's own axes or the world's.</summary>
    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new V3(x, y, z), space);

    /// <summary>Turns by <paramref name="angle"/> degrees about <paramref name="axis"/>, in this object's axes or the world's.</summary>
    public void Rotate(V3 axis, float angle, Space space = Space.Self)
    {
        var q = Q.AngAxis(angle, axis);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Moves by <paramref name="d"/>, in this object's own axes (scale ignored) or in world axes.</summary>
    public void Translate(V3 d, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(d) : d;

    /// <summary>Moves by (x, y, z), in this object's own axes or in world axes.</summary>
    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new V3(x, y, z), space);

    /// <summary>Turns the object by <paramref name="angle"/> degrees about a world axis through a world point.</summary>
    public void RotateAround(V3 point, V3 axis, float angle)
    {
        var q = Q.AngAxis(angle, axis);
        Position = point + q * (Position - point);
        Rotation = q * Rotation;
    }

    /// <summary>Whether this is <paramref name="other"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Its place among its parent's children (or among the top-level objects).</summary>
    public int GetSiblingIndex() => _parent is null ? SceneObject.RootIndex() : _parent._children.IndexOf(this);

    /// <summary>Moves it to <paramref name="index"/> among its parent's children (clamped), which is also its drawing order on a canvas; a top-level object stays where it is.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves it first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>Moves it last among its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the top level). With <paramref name="keepWorld"/>
    /// the world position, rotation and (as far as it can be expressed) scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new ArgumentException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'.", nameof(parent));
        if (IsDestroyed || (parent is not null && parent.IsDestroyed)) return;

        V3 pos = default, scale = default;
        Q rot = default;
        if (keepWorld)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        _parent?._children.Remove(this);
        LeaveParentForPhysics();
        _parent = parent;
        parent?._children.Add(this);
        JoinParentForPhysics();

        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            if (parent is null) _localScale = scale;
            else
            {
                var ps = parent.LossyScale;
                _localScale = new V3(Div(scale.x, ps.x), Div(scale.y, ps.y), Div(scale.z, ps.z));
            }
            Moved();
        }
        SceneObject.OnParentChanged();
    }

    /// <summary>The descendant at a path of child names separated by '/' ("a/b"), or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (part.SequenceEqual(c.SceneObject.Name)) { next = c; break; }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal override void DestroyCore() => SceneObject.DestroyCore();

    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        LeaveParentForPhysics();
        _parent = null;
        MarkWorldStale();
    }

    internal void CopyLocalFrom(Transform o)
    {
        _localPosition = o._localPosition;
        _localRotation = o._localRotation;
        _localScale = o._localScale;
        Moved();
    }

    /// <summary>Links a fresh copy under its parent without the activation bookkeeping (the copier does that once).</summary>
    internal void AttachRaw(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        JoinParentForPhysics();
    }

    // Every write of local placement or of the parent ends here.
    private void Moved()
    {
        MarkWorldStale();
        MovedForPhysics(turnOnly: false);
    }

    // A turn about the object's own origin: a centred sphere on it keeps its place in the physics.
    private void Turned()
    {
        MarkWorldStale();
        MovedForPhysics(turnOnly: true);
    }

    private void MarkWorldStale()
    {
        if (_worldStale) return;
        _worldStale = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkWorldStale();
    }

    private void RefreshWorld()
    {
        var local = Matrix4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = _parent.LocalToWorld * local;
            _worldRotation = _parent.Rotation * _localRotation;
        }
        _worldStale = false;
        _inverseStale = true;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
