namespace Engine;

/// <summary>What a device was asked to do.</summary>
public enum AudioCallKind
{
    Play,
    Stop,
    Music,
    MusicVolume,
    StopMusic,
}

/// <summary>A recorded device call (a value: recording one allocates nothing). <see cref="Clip"/> is null for calls without one.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, AudioClip? Clip, int Voice, float Volume, float Pitch)
{
    public string ClipName => Clip?.Name ?? "";
}
