namespace Engine;

/// <summary>
/// No sound device: nothing is heard and every call is recorded for tests, the latest <see cref="CallLimit"/> at
/// most, so a long play neither grows nor allocates. Headless runs and machines without sound use it.
/// </summary>
public sealed class RecordingAudioDevice(string silence = "no sound device") : IAudioDevice
{
    /// <summary>How many calls <see cref="Calls"/> keeps; past it the older half goes.</summary>
    public const int CallLimit = 256;

    private readonly List<AudioCall> _calls = new(CallLimit);

    public string? Silence { get; } = silence;

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>The music looping now, as far as the calls tell.</summary>
    public AudioClip? Music { get; private set; }

    public void Load(AudioClip clip)
    {
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch) => Record(new AudioCall(AudioCallKind.Play, clip, voice, volume, pitch));

    public void StopVoice(int voice) => Record(new AudioCall(AudioCallKind.Stop, null, voice, 0, 1));

    public void PlayMusic(AudioClip clip, float volume)
    {
        Music = clip;
        Record(new AudioCall(AudioCallKind.Music, clip, -1, volume, 1));
    }

    public void SetMusicVolume(float volume) => Record(new AudioCall(AudioCallKind.MusicVolume, Music, -1, volume, 1));

    public void StopMusic()
    {
        Music = null;
        Record(new AudioCall(AudioCallKind.StopMusic, null, -1, 0, 1));
    }

    public void Update()
    {
    }

    public void Clear() => _calls.Clear();

    private void Record(AudioCall call)
    {
        if (_calls.Count == CallLimit) _calls.RemoveRange(0, CallLimit / 2);
        _calls.Add(call);
    }
}
