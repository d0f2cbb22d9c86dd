namespace Engine;

/// <summary>The shape of a synthesised tone.</summary>
public enum Wave
{
    /// <summary>A smooth, pure tone.</summary>
    Sine,
    /// <summary>A soft tone with odd harmonics.</summary>
    Triangle,
    /// <summary>A hollow, buzzy tone.</summary>
    Square,
    /// <summary>A bright, brassy tone.</summary>
    Saw,
    /// <summary>White noise, for hits and hisses.</summary>
    Noise,
}
