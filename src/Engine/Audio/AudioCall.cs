namespace Engine;

/// <summary>What a device was asked to do.</summary>
public enum AudioCallKind
{
    /// <summary>A clip played on a voice.</summary>
    Play,
    /// <summary>A voice stopped.</summary>
    Stop,
    /// <summary>A clip started as the looping music.</summary>
    Music,
    /// <summary>The music's volume changed.</summary>
    MusicVolume,
    /// <summary>The music stopped.</summary>
    StopMusic,
}

/// <summary>A recorded device call (a value: recording one allocates nothing). <see cref="Clip"/> is null for calls without one.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, AudioClip? Clip, int Voice, float Volume, float Pitch)
{
    /// <summary>The clip's name, or empty for calls without one.</summary>
    public string ClipName => Clip?.Name ?? "";
}
