namespace Engine;

/// <summary>One live particle: world position and velocity, size and colour as of this frame.</summary>
public struct Particle
{
    public V3 Position;
    public V3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Col StartColor;
    public Col Color;
    /// <summary>Degrees about the view axis (confetti tumbles); the renderer may ignore it.</summary>
    public float Rotation;
    public float Spin;
}
