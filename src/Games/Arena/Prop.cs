namespace Games.Arena;

/// <summary>A prop of the arena a hole can swallow: its footprint, its worth, and where it is in being swallowed.</summary>
public sealed class Prop : MB
{
    /// <summary>Footprint diameter in world units: a hole swallows it once the hole is wide enough.</summary>
    public float size = 1;
    /// <summary>Score (and growth) it gives the hole that swallows it.</summary>
    public float value = 1;

    internal PropState _state;
    internal Hole? _by;
    internal float _t;
    internal V3 _from;
    internal V3 _scale;

    public bool IsIdle => _state == PropState.Idle;
}

internal enum PropState : byte { Idle, Sinking, Gone }
