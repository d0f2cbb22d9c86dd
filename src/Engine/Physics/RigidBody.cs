namespace Engine;

/// <summary>
/// Moves its object every physics step: a dynamic body by its velocity (and gravity when <see cref="UseGravity"/>),
/// a kinematic one only by <see cref="MovePosition"/>. Frozen position axes neither move nor keep a velocity;
/// bodies do not turn by themselves, so the rotation flags only record what was asked.
/// </summary>
public sealed class RigidBody : Component
{
    private V3 _moveTarget;
    private bool _hasMove;
    internal int _liveIndex = -1;

    public V3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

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

    internal void Step(float dt, V3 gravity)
    {
        var frozen = Constraints;
        var position = Transform.Position;
        V3 next;
        if (_hasMove)
        {
            _hasMove = false;
            next = Keep(_moveTarget, position, frozen);
        }
        else if (!IsKinematic)
        {
            var v = Velocity;
            if (UseGravity)
                v += gravity * dt;
            v = Keep(v, V3.O, frozen);
            Velocity = v;
            next = position + v * dt;
        }
        else
        {
            return;
        }
        if (next != position)
            Transform.Position = next;
    }

    // Frozen axes take their value from `kept`.
    private static V3 Keep(V3 v, V3 kept, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? kept.x : v.x,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? kept.y : v.y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? kept.z : v.z);

    internal override void OnEngineEnable() => PhysicsWorld.AddBody(this);

    internal override void OnEngineDisable() => PhysicsWorld.RemoveBody(this);

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _liveIndex = -1;
        _hasMove = false;
    }
}
