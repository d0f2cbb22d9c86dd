namespace Engine;

/// <summary>Yielded from a routine: resume after this many unscaled seconds (moves on at time scale 0). Reusable, also for waits of other lengths: a routine reads its seconds as it is yielded.</summary>
[CopyShared]
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The real seconds to wait, whatever the time scale.</summary>
    public float Seconds { get; set; } = seconds;
}
