namespace Game;

/// <summary>
/// The player's sound switches and master volume, stored under keys of their own beside the game's data, and
/// handed to the audio service. A missing key is the default: everything on, the volume at <see cref="DefaultVolume"/>.
/// </summary>
public static class GameSound
{
    public const string SoundKey = "IsSound", MusicKey = "IsMusic", VolumeKey = "MasterVolume";
    public const float DefaultVolume = 0.8f;

    /// <summary>Every key these settings store (the settings panel's Clear removes them too).</summary>
    public static readonly IReadOnlyList<string> Keys = [SoundKey, MusicKey, VolumeKey];

    public static bool SoundOn => Prefs.GetInt(SoundKey, 1) != 0;

    public static bool MusicOn => Prefs.GetInt(MusicKey, 1) != 0;

    public static float Volume => Prefs.TryGetFloat(VolumeKey, out float v) && float.IsFinite(v) ? Math.Clamp(v, 0, 1) : DefaultVolume;

    /// <summary>Gives the stored settings to the audio service.</summary>
    public static void Load()
    {
        Audio.SoundOn = SoundOn;
        Audio.MusicOn = MusicOn;
        Audio.MasterVolume = Volume;
    }

    public static void SetSound(bool on)
    {
        Prefs.SetInt(SoundKey, on ? 1 : 0);
        Audio.SoundOn = on;
    }

    public static void SetMusic(bool on)
    {
        Prefs.SetInt(MusicKey, on ? 1 : 0);
        Audio.MusicOn = on;
    }

    public static void SetVolume(float volume)
    {
        float v = float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : DefaultVolume;
        Prefs.SetFloat(VolumeKey, v);
        Audio.MasterVolume = v;
    }

    /// <summary>The mute key: anything on goes off; when both were off, both come back on.</summary>
    public static void ToggleMute()
    {
        bool on = !SoundOn && !MusicOn;
        SetSound(on);
        SetMusic(on);
    }
}
