/*
 * Drives the engine's audio service without sound hardware and checks what it sends to a device
 * that records each call. Every test begins with Start, which makes a fresh headless host and
 * world, then sets the static Engine.Audio and reads back the device's calls or current music.
 * Time passes only when the host is stepped, so voices end and the duck fades by frames, not by
 * the clock. Because Engine.Audio belongs to the current world, a second Start replaces what the
 * first one set.
 */
namespace Engine.Tests.Audio;

/// <summary>The audio service over its recording device: voices, volumes, switches, music and its duck.</summary>
public class AudioTests
{
    private static readonly AudioClip Beep = new("beep", new float[Synth.SampleRate / 2], Synth.SampleRate); // 0.5 s
    /// <summary>
    /// Two separate clips, so a test can tell them apart by name in the recorded calls and by
    /// reference in the device's Music.
    /// </summary>
    private static readonly AudioClip Theme = new("theme", new float[100], Synth.SampleRate);
    private static readonly AudioClip Other = new("other", new float[100], Synth.SampleRate);

    /// <summary>
    /// The device is read after Create, because it is the new world's device that the test must
    /// watch. The cast fails at once if the host was given another kind of device.
    /// </summary>
    private static (HeadlessHost Host, RecordingAudioDevice Device) Start()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        host.Step();
        return (host, (RecordingAudioDevice)Engine.Audio.Device);
    }

    /// <summary>
    /// Keeps the order of the calls, so the last element is the latest one sent. The list is a
    /// copy: a count taken from it does not grow with later calls.
    /// </summary>
    private static List<AudioCall> Of(RecordingAudioDevice d, AudioCallKind kind) => d.Calls.Where(c => c.Kind == kind).ToList();

    [Fact]
    public void Sounds_take_free_voices_then_the_one_that_started_longest_ago()
    {
        var (host, device) = Start();
        var voices = new List<int>();
        for (int i = 0; i < Engine.Audio.VoiceCount; i++)
        {
            voices.Add(Engine.Audio.Play(Beep));
            // A step between plays gives each voice its own start time, which makes "oldest"
            // unambiguous below.
            host.Step();
        }
        Assert.Equal(Enumerable.Range(0, Engine.Audio.VoiceCount), voices);
        Assert.Equal(Engine.Audio.VoiceCount, Engine.Audio.BusyVoices);
        // All busy: the oldest is taken, and taken again next is the next oldest.
        Assert.Equal(0, Engine.Audio.Play(Beep));
        // Voice 0 has just been restarted and is now the youngest, so voice 1 is the oldest.
        host.Step();
        Assert.Equal(1, Engine.Audio.Play(Beep));
        // Half a second later the early ones have ended and are free again, lowest first.
        host.StepFrames(20);
        Assert.Equal(2, Engine.Audio.Play(Beep));
        // One call for each voice in the loop, then three more: two that took over busy voices and
        // one on a freed voice.
        Assert.Equal(Engine.Audio.VoiceCount + 3, Of(device, AudioCallKind.Play).Count);
    }

    [Fact]
    public void A_higher_pitch_ends_a_voice_sooner()
    {
        var (host, _) = Start();
        // At double pitch the 0.5 s clip lasts 0.25 s; a voice timed by the clip's length alone
        // would still be busy after these frames.
        Engine.Audio.Play(Beep, pitch: 2);
        host.StepFrames(16); // a little over 0.25 s
        Assert.Equal(0, Engine.Audio.BusyVoices);
    }

    /// <summary>
    /// Columns are master, effects, call volume, pitch, then the expected volume and pitch. In the
    /// second row 0.5 x 0.5 x 1 gives 0.25; in the fourth, master 2 counts as 1 and pitch 9 as 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0.25f, 1f)]
    [InlineData(1f, 1f, 0.4f, 3f, 0.4f, 3f)]
    [InlineData(2f, 1f, 1f, 9f, 1f, 4f)]        // volumes above 1 and pitches above the top are clamped
    [InlineData(1f, 1f, 1f, 0.01f, 1f, 0.25f)]
    [InlineData(1f, 1f, 1f, float.NaN, 1f, 1f)] // a pitch that is no number plays as made
    public void The_played_volume_is_master_times_effects_times_the_call(float master, float effects, float volume, float pitch, float heard, float heardPitch)
    {
        var (_, device) = Start();
        Engine.Audio.MasterVolume = master;
        Engine.Audio.EffectsVolume = effects;
        Engine.Audio.Play(Beep, volume, pitch);
        var call = Assert.Single(Of(device, AudioCallKind.Play));
        Assert.Equal(heard, call.Volume, 4);
        Assert.Equal(heardPitch, call.Pitch, 4);
    }

    /// <summary>
    /// Each row has a single cause of silence, so a check that goes missing fails in its own row. A
    /// refused play returns -1 and must not reach the device.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(false, false, 0f)]
    public void Nothing_is_played_with_sound_off_muted_or_at_no_volume(bool off, bool muted, float master)
    {
        var (_, device) = Start();
        Engine.Audio.SoundOn = !off;
        Engine.Audio.Muted = muted;
        Engine.Audio.MasterVolume = master;
        int voice = Engine.Audio.Play(Beep);
        Assert.Equal(off || muted || master == 0 ? -1 : 0, voice);
        Assert.Equal(voice < 0 ? 0 : 1, Of(device, AudioCallKind.Play).Count);
    }

    [Fact]
    public void Asking_for_the_playing_theme_again_does_not_restart_it_and_another_replaces_it()
    {
        var (host, device) = Start();
        Engine.Audio.PlayMusic(Theme);
        host.StepFrames(3);
        Engine.Audio.PlayMusic(Theme);
        // Still one music call after two requests: the second, for the same clip, sent nothing.
        Assert.Single(Of(device, AudioCallKind.Music));
        Engine.Audio.PlayMusic(Other);
        Assert.Equal(["theme", "other"], Of(device, AudioCallKind.Music).Select(c => c.ClipName));
        Assert.Same(Other, device.Music);
        Engine.Audio.PlayMusic(null);
        Assert.Null(device.Music);
    }

    [Fact]
    public void Music_off_or_muted_stops_the_theme_and_on_again_starts_it()
    {
        var (_, device) = Start();
        Engine.Audio.PlayMusic(Theme);
        Engine.Audio.MusicOn = false;
        Assert.Null(device.Music);
        // Asked for while off, it waits for the switch.
        Engine.Audio.PlayMusic(Other);
        Assert.Null(device.Music);
        Engine.Audio.MusicOn = true;
        Assert.Same(Other, device.Music);
        Engine.Audio.Muted = true;
        Assert.Null(device.Music);
        Engine.Audio.Muted = false;
        Assert.Same(Other, device.Music);
    }

    [Fact]
    public void The_duck_lowers_the_music_over_a_moment_and_lifts_it_back()
    {
        var (host, device) = Start();
        Engine.Audio.MasterVolume = 0.5f;
        Engine.Audio.PlayMusic(Theme);
        Assert.Equal(0.5f, Assert.Single(Of(device, AudioCallKind.Music)).Volume);
        Engine.Audio.Ducked = true;
        host.Step();
        float first = Of(device, AudioCallKind.MusicVolume)[^1].Volume;
        // After one frame the volume must have left 0.5 but still be above the ducked level, which
        // proves a fade and not a jump. Both bounds include the master volume of 0.5.
        Assert.InRange(first, 0.5f * Engine.Audio.DuckLevel + 0.01f, 0.49f);
        host.StepFrames(60);
        Assert.Equal(0.5f * Engine.Audio.DuckLevel, Of(device, AudioCallKind.MusicVolume)[^1].Volume, 4);
        int sent = Of(device, AudioCallKind.MusicVolume).Count;
        host.StepFrames(10);
        // Settled: nothing more is sent.
        Assert.Equal(sent, Of(device, AudioCallKind.MusicVolume).Count);
        Engine.Audio.Ducked = false;
        host.StepFrames(60);
        Assert.Equal(0.5f, Of(device, AudioCallKind.MusicVolume)[^1].Volume, 4);
    }

    [Fact]
    public void A_new_world_starts_silent_with_everything_back_at_its_defaults()
    {
        Start();
        Engine.Audio.MasterVolume = 0.1f;
        Engine.Audio.Muted = true;
        Engine.Audio.PlayMusic(Theme);
        // The changes above were made in the first world; this second one must show none of them,
        // and its device no calls even though Start has already stepped a frame.
        var (_, device) = Start();
        Assert.Equal(1, Engine.Audio.MasterVolume);
        Assert.False(Engine.Audio.Muted);
        Assert.Null(Engine.Audio.Theme);
        Assert.NotNull(device.Silence);
        Assert.Empty(device.Calls);
    }

    [Fact]
    public void Playing_a_sound_allocates_nothing()
    {
        var (host, _) = Start();
        for (int i = 0; i < 300; i++) Engine.Audio.Play(Beep, 0.5f, 1.2f); // the record's list reaches its size
        host.Step();
        // The counter covers this thread only, so work on other threads does not disturb it. The
        // measured stretch holds the 1000 plays and the step after them, and a single allocated
        // byte fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Engine.Audio.Play(Beep, 0.5f, 1.2f);
        host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
