namespace Engine;

/// <summary>
/// Moves its object on the x-y plane every physics step by its velocity and gravity, and lets its colliders be
/// pushed by the shapes they touch. A kinematic body moves only by its velocity and pushes without being pushed.
/// Bodies do not turn.
/// </summary>
public sealed class RigidBody2D : Component
{
    internal int _liveIndex = -1;
    internal PhysicsWorld2D? _world;
    private float _mass = 1;

    /// <summary>The body's speed and direction, metres per second.</summary>
    public V2 Velocity { get; set; }

    /// <summary>Multiplies the world's 2-D gravity for this body.</summary>
    public float GravityScale { get; set; } = 1;

    /// <summary>True when the body is moved by code only: forces and collisions do not move it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Mass in kilograms; values at or below zero count as a tiny mass.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value;
    }

    internal float InverseMass => IsKinematic ? 0 : 1 / MathF.Max(_mass, 1e-4f);

    internal override void OnEngineEnable() => Physics2D.World.AddBody(this);

    internal override void OnEngineDisable() => _world?.RemoveBody(this);

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _liveIndex = -1;
        _world = null;
    }
}
