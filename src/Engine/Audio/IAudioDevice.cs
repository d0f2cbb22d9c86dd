namespace Engine;

/// <summary>
/// Where <see cref="Audio"/> sends what it plays: the desktop's sound device, or a stand-in. Voices are slots
/// the engine hands out (0 … <see cref="Audio.VoiceCount"/> - 1); a play on a busy slot replaces its sound.
/// Volumes are final (master and group already applied), 0 … 1.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Why nothing is heard (no sound device, say), or null when sound plays.</summary>
    public string? Silence { get; }

    /// <summary>Makes <paramref name="clip"/> ready to play (once; again does nothing), so a play never waits on an upload.</summary>
    public void Load(AudioClip clip);

    public void Play(int voice, AudioClip clip, float volume, float pitch);

    public void StopVoice(int voice);

    /// <summary>Loops <paramref name="clip"/> as the music, replacing what played before.</summary>
    public void PlayMusic(AudioClip clip, float volume);

    public void SetMusicVolume(float volume);

    public void StopMusic();

    /// <summary>Once a frame: keeps a streamed music fed.</summary>
    public void Update();
}
