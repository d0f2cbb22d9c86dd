namespace Engine;

/// <summary>One live particle: world position and velocity, size and colour as of this frame.</summary>
public struct Particle
{
    /// <summary>Where the particle is, world space.</summary>
    public V3 Position;
    /// <summary>Its speed and direction, units per second.</summary>
    public V3 Velocity;
    /// <summary>Seconds since it was born.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Its size when born.</summary>
    public float StartSize;
    /// <summary>Its size now.</summary>
    public float Size;
    /// <summary>Its colour when born.</summary>
    public Col StartColor;
    /// <summary>Its colour now.</summary>
    public Col Color;
    /// <summary>Degrees about the view axis (confetti tumbles); the renderer may ignore it.</summary>
    public float Rotation;
    /// <summary>How fast <see cref="Rotation"/> turns, degrees per second.</summary>
    public float Spin;
}
