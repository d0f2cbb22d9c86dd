namespace Engine;

/// <summary>Yielded from a routine: resume after this many unscaled seconds (moves on at time scale 0). Reusable.</summary>
[CopyShared]
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
