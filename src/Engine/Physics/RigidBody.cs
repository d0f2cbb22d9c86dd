namespace Engine;

/// <summary>
/// Moves its object every physics step: a dynamic body by its velocity (and gravity when <see cref="UseGravity"/>),
/// a kinematic one only by <see cref="MovePosition"/>. Solid colliders on the body's own object stop it at
/// other solids and push other bodies (all of one weight; a kinematic body pushes and is not pushed).
/// Frozen position axes neither move nor keep a velocity; bodies do not turn, so the rotation flags only
/// record what was asked.
/// </summary>
public sealed class RigidBody : Component
{
    private V3 _moveTarget;
    private bool _hasMove;
    internal int _liveIndex = -1;

    /// <summary>The body's speed and direction, metres per second.</summary>
    public V3 Velocity { get; set; }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>True when the body is moved by code only: forces and collisions do not move it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Which axes of position and rotation the simulation leaves alone.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>The object's world position; setting it moves the object at once (a teleport).</summary>
    public V3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step, in place of that step's velocity motion.</summary>
    public void MovePosition(V3 position)
    {
        _moveTarget = position;
        _hasMove = true;
    }

    // This step's motion: the velocity it moves by (a physics move's own pace), and a move's target.
    internal V3 _stepVelocity;
    private bool _moving;
    // What the contacts of one pass push the body out by, gathered before it moves.
    internal V3 _correction;
    internal bool _corrected;

    /// <summary>Takes this step's motion: a pending physics move, or the velocity after gravity.</summary>
    internal void BeginStep(float dt, V3 gravity)
    {
        var frozen = Constraints;
        _moving = false;
        if (_hasMove)
        {
            // Only a physics move needs to know where the body stands.
            var position = Transform.Position;
            _hasMove = false;
            _moving = true;
            _moveTarget = Keep(_moveTarget, position, frozen);
            _stepVelocity = dt > 0 ? (_moveTarget - position) / dt : V3.O;
        }
        else if (!IsKinematic)
        {
            var v = Velocity;
            if (UseGravity)
                v += gravity * dt;
            v = Keep(v, V3.O, frozen);
            Velocity = v;
            _stepVelocity = v;
        }
        else
        {
            _stepVelocity = V3.O;
        }
    }

    /// <summary>Moves by a part <paramref name="h"/> of the step; a physics move lands on its target in the last part.</summary>
    internal void Advance(float h, int partsLeft)
    {
        var position = Transform.Position;
        V3 next;
        if (_moving)
            next = partsLeft <= 1 ? _moveTarget : position + (_moveTarget - position) / partsLeft;
        else if (!IsKinematic)
            next = position + _stepVelocity * h;
        else
            return;
        if (next != position)
            Transform.Position = next;
    }

    /// <summary>How far this step's motion carries the body.</summary>
    internal float StepDistance(float dt) => _moving ? (_moveTarget - Transform.Position).magnitude : _stepVelocity.magnitude * dt;

    /// <summary>The part of <paramref name="v"/> along the axes the body may move on.</summary>
    internal V3 Free(V3 v) => Keep(v, V3.O, Constraints);

    /// <summary>A contact pushed the body out by <paramref name="d"/>; a physics move's target goes with it.</summary>
    internal void Shift(V3 d)
    {
        Transform.Position += d;
        if (_moving)
            _moveTarget += d;
    }

    /// <summary>A contact changed the body's velocity (a physics move keeps its pace; only the contact sees the change).</summary>
    internal void Push(V3 dv)
    {
        _stepVelocity += dv;
        if (!_moving)
            Velocity = _stepVelocity;
    }

    // Frozen axes take their value from `kept`.
    private static V3 Keep(V3 v, V3 kept, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? kept.x : v.x,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? kept.y : v.y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? kept.z : v.z);

    internal override void OnEngineEnable() => PhysicsWorld.Current.AddBody(this);

    internal override void OnEngineDisable() => PhysicsWorld.Current.RemoveBody(this);

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _liveIndex = -1;
        _hasMove = false;
        _moving = false;
    }
}
