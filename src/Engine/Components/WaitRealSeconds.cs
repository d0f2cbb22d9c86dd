namespace Engine;

/// <summary>Yielded from a routine: resume after this many unscaled seconds (moves on at time scale 0). Reusable.</summary>
[CopyShared]
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The real seconds to wait, whatever the time scale.</summary>
    public float Seconds { get; } = seconds;
}
