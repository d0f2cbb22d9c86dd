namespace Engine;

/// <summary>Yielded from a routine: resume once this many seconds of scaled game time have passed. Reusable, also for waits of other lengths: a routine reads its seconds as it is yielded.</summary>
[CopyShared]
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The game seconds to wait (scaled by the time scale).</summary>
    public float Seconds { get; set; } = seconds;
}
