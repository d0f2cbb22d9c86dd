namespace Engine;

/// <summary>
/// Sound effects and music of the current world, through its <see cref="Device"/>. Effects share a fixed set of
/// voices: a sound plays on a free one, else it takes the voice that started longest ago. Music is one looping
/// clip that asking again for does not restart, so a scene reload leaves it playing. Volumes multiply: master
/// times the effects' or the music's, times the call's own; the duck lowers the music (under an end card).
/// Nothing here allocates after the clips have been made.
/// </summary>
public static class Audio
{
    public const int VoiceCount = 16;

    /// <summary>The music's level while ducked, and how fast it moves there and back (per second).</summary>
    public const float DuckLevel = 0.3f, DuckSpeed = 3f;

    /// <summary>Pitches outside this range are taken as its ends.</summary>
    public const float MinPitch = 0.25f, MaxPitch = 4f;

    /// <summary>One world's audio.</summary>
    internal sealed class State
    {
        public IAudioDevice Device = new RecordingAudioDevice("headless");
        public float Master = 1, Effects = 1, Music = 1;
        public bool SoundOn = true, MusicOn = true, Muted;
        public bool Ducked;
        public float Duck = 1;
        public readonly double[] VoiceStart = new double[VoiceCount];
        public readonly double[] VoiceEnd = new double[VoiceCount];
        public AudioClip? Theme;
        public bool ThemePlaying;
        public float SentMusicVolume = -1;
    }

    private static State S => World.Current.Audio;

    /// <summary>The sound device; a world starts with a silent one that records (tests read its calls).</summary>
    public static IAudioDevice Device
    {
        get => S.Device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var s = S;
            if (ReferenceEquals(s.Device, value)) return;
            if (s.ThemePlaying) s.Device.StopMusic();
            s.Device = value;
            Array.Clear(s.VoiceEnd);
            s.ThemePlaying = false;
            RefreshMusic(s);
        }
    }

    public static float MasterVolume
    {
        get => S.Master;
        set => SetVolume(ref S.Master, value);
    }

    public static float EffectsVolume
    {
        get => S.Effects;
        set => SetVolume(ref S.Effects, value);
    }

    public static float MusicVolume
    {
        get => S.Music;
        set => SetVolume(ref S.Music, value);
    }

    /// <summary>Sound effects on or off.</summary>
    public static bool SoundOn
    {
        get => S.SoundOn;
        set => S.SoundOn = value;
    }

    public static bool MusicOn
    {
        get => S.MusicOn;
        set
        {
            var s = S;
            if (s.MusicOn == value) return;
            s.MusicOn = value;
            RefreshMusic(s);
        }
    }

    /// <summary>Everything silent, whatever the switches say (the mute key).</summary>
    public static bool Muted
    {
        get => S.Muted;
        set
        {
            var s = S;
            if (s.Muted == value) return;
            s.Muted = value;
            RefreshMusic(s);
        }
    }

    /// <summary>The music lowered (an end card shows) or back to its level; it moves there over a moment.</summary>
    public static bool Ducked
    {
        get => S.Ducked;
        set => S.Ducked = value;
    }

    /// <summary>The theme asked for last (playing unless music is off or muted).</summary>
    public static AudioClip? Theme => S.Theme;

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 … 1, times the effects' and master volumes)
    /// and <paramref name="pitch"/> (1 as made, 2 an octave up). Returns the voice, or -1 when effects are off.
    /// </summary>
    public static int Play(AudioClip clip, float volume = 1, float pitch = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var s = S;
        if (!s.SoundOn || s.Muted) return -1;
        float v = Math.Clamp(volume, 0, 1) * s.Effects * s.Master;
        if (!(v > 0)) return -1;
        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1;
        double now = Time.RealTimeD;
        int voice = PickVoice(s, now);
        s.VoiceStart[voice] = now;
        s.VoiceEnd[voice] = now + clip.Length / pitch;
        s.Device.Play(voice, clip, v, pitch);
        return voice;
    }

    /// <summary>Makes <paramref name="clip"/> ready on the device, so its first play loads nothing.</summary>
    public static void Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        S.Device.Load(clip);
    }

    /// <summary>Loops <paramref name="theme"/> as the music; the theme already playing goes on where it is. Null stops the music.</summary>
    public static void PlayMusic(AudioClip? theme)
    {
        var s = S;
        if (ReferenceEquals(s.Theme, theme)) return;
        s.Theme = theme;
        bool was = s.ThemePlaying;
        s.ThemePlaying = false;
        RefreshMusic(s);
        if (was && !s.ThemePlaying) s.Device.StopMusic();
    }

    /// <summary>Stops every effect voice (the music goes on).</summary>
    public static void StopAll()
    {
        var s = S;
        double now = Time.RealTimeD;
        for (int i = 0; i < VoiceCount; i++)
        {
            if (s.VoiceEnd[i] <= now) continue;
            s.VoiceEnd[i] = 0;
            s.Device.StopVoice(i);
        }
    }

    /// <summary>Voices still sounding now.</summary>
    public static int BusyVoices
    {
        get
        {
            var s = S;
            double now = Time.RealTimeD;
            int n = 0;
            for (int i = 0; i < VoiceCount; i++)
                if (s.VoiceEnd[i] > now) n++;
            return n;
        }
    }

    /// <summary>Once a frame, after the frame's plays: the duck moves, the music's volume follows, the device is fed.</summary>
    internal static void Update(float unscaledDelta)
    {
        var s = S;
        float target = s.Ducked ? DuckLevel : 1;
        if (s.Duck != target)
        {
            float step = DuckSpeed * Math.Max(0, unscaledDelta);
            s.Duck = s.Duck < target ? Math.Min(target, s.Duck + step) : Math.Max(target, s.Duck - step);
        }
        if (s.ThemePlaying)
        {
            float v = MusicLevel(s);
            if (v != s.SentMusicVolume)
            {
                s.SentMusicVolume = v;
                s.Device.SetMusicVolume(v);
            }
        }
        s.Device.Update();
    }

    private static int PickVoice(State s, double now)
    {
        int oldest = 0;
        for (int i = 0; i < VoiceCount; i++)
        {
            if (s.VoiceEnd[i] <= now) return i;
            if (s.VoiceStart[i] < s.VoiceStart[oldest]) oldest = i;
        }
        return oldest;
    }

    private static float MusicLevel(State s) => s.Music * s.Master * s.Duck;

    private static void SetVolume(ref float field, float value) => field = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;

    // Starts or stops the device's music to match the theme and the switches.
    private static void RefreshMusic(State s)
    {
        bool want = s.Theme != null && s.MusicOn && !s.Muted;
        if (want && !s.ThemePlaying)
        {
            s.ThemePlaying = true;
            s.SentMusicVolume = MusicLevel(s);
            s.Device.PlayMusic(s.Theme!, s.SentMusicVolume);
        }
        else if (!want && s.ThemePlaying)
        {
            s.ThemePlaying = false;
            s.Device.StopMusic();
        }
    }
}
