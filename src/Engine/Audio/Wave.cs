namespace Engine;

/// <summary>The shape of a synthesised tone.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
