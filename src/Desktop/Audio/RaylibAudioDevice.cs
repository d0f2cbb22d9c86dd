using Raylib_cs;

namespace Desktop;

/// <summary>
/// The sound card through raylib. Each clip is uploaded once, with one alias per voice, so any voice can play
/// any clip at its own pitch without a load at play time; the music is a stream fed from the theme's samples,
/// wrapping round, so the loop joins without a gap. No device (a machine without sound, a virtual display)
/// gives none of this: <see cref="Open"/> returns null and the engine's silent device stays.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int StreamChunk = 4096;

    private readonly Dictionary<AudioClip, Sound[]> _clips = [];
    private readonly Sound[] _voice = new Sound[Audio.VoiceCount];
    private readonly bool[] _voiceSet = new bool[Audio.VoiceCount];
    private readonly short[] _chunk = new short[StreamChunk];
    private readonly Dictionary<AudioClip, short[]> _themes = [];
    private AudioStream _stream;
    private bool _hasStream;
    private short[]? _music;
    private int _musicAt;

    private RaylibAudioDevice()
    {
    }

    public string? Silence => null;

    /// <summary>Opens the default sound device, or says why there is none.</summary>
    public static RaylibAudioDevice? Open(out string? why)
    {
        why = SoundHardware.Unavailable();
        if (why != null) return null;
        // raylib's own complaint about a missing device would be a second line: the caller says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            why = "no sound device";
            return null;
        }
        why = null;
        return new RaylibAudioDevice();
    }

    public void Load(AudioClip clip)
    {
        if (_clips.ContainsKey(clip)) return;
        var pcm = Pcm(clip);
        Sound source;
        fixed (short* p = pcm)
        {
            var wave = new Raylib_cs.Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            source = Raylib.LoadSoundFromWave(wave);
        }
        var sounds = new Sound[Audio.VoiceCount];
        sounds[0] = source;
        for (int i = 1; i < sounds.Length; i++) sounds[i] = Raylib.LoadSoundAlias(source);
        _clips.Add(clip, sounds);
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch)
    {
        if ((uint)voice >= Audio.VoiceCount) return;
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            Load(clip);
            sounds = _clips[clip];
        }
        StopVoice(voice);
        var s = sounds[voice];
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPitch(s, pitch);
        Raylib.PlaySound(s);
        _voice[voice] = s;
        _voiceSet[voice] = true;
    }

    public void StopVoice(int voice)
    {
        if ((uint)voice >= Audio.VoiceCount || !_voiceSet[voice]) return;
        Raylib.StopSound(_voice[voice]);
        _voiceSet[voice] = false;
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
        if (!_themes.TryGetValue(clip, out var pcm)) _themes.Add(clip, pcm = Pcm(clip));
        if (_hasStream && _stream.SampleRate != (uint)clip.SampleRate)
        {
            Raylib.UnloadAudioStream(_stream);
            _hasStream = false;
        }
        if (!_hasStream)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
            _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            _hasStream = true;
        }
        _music = pcm;
        _musicAt = 0;
        Raylib.SetAudioStreamVolume(_stream, volume);
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public void SetMusicVolume(float volume)
    {
        if (_hasStream) Raylib.SetAudioStreamVolume(_stream, volume);
    }

    public void StopMusic()
    {
        _music = null;
        if (_hasStream) Raylib.StopAudioStream(_stream);
    }

    public void Update()
    {
        if (_music != null) Feed();
    }

    // Tops up whichever half of the stream's buffer has been played.
    private void Feed()
    {
        var music = _music!;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (int i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = music[_musicAt];
                if (++_musicAt == music.Length) _musicAt = 0;
            }
            fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, _chunk.Length);
        }
    }

    private static short[] Pcm(AudioClip clip)
    {
        var src = clip.Samples;
        var pcm = new short[Math.Max(1, src.Length)];
        for (int i = 0; i < src.Length; i++) pcm[i] = (short)(Math.Clamp(src[i], -1, 1) * short.MaxValue);
        return pcm;
    }

    public void Dispose()
    {
        if (_hasStream) Raylib.UnloadAudioStream(_stream);
        _hasStream = false;
        foreach (var sounds in _clips.Values)
        {
            for (int i = 1; i < sounds.Length; i++) Raylib.UnloadSoundAlias(sounds[i]);
            Raylib.UnloadSound(sounds[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
