/*
 * Plays scripted scenes and real games headlessly, then checks the calls that the recording audio
 * device logged, so nothing has to be heard. Streak tests touch gates and obstacles directly in a
 * RunnerScene and compare clip names and pitches. Theme and switch tests go through RealGame,
 * where Ready must come before InMenu so that both themes exist before the log is counted. The
 * switch tests compare three places that have to agree: the Audio state, the stored Prefs and what
 * the device holds.
 */
namespace Game.Tests.Sound;

/// <summary>What the player hears: each moment's sound, streaks in pitch, the themes and their duck, and the switches.</summary>
public class SoundInPlayTests
{
    private static RecordingAudioDevice Device => (RecordingAudioDevice)Audio.Device;

    /// <summary>
    /// Builds a new list from the log at each read, so a list kept in a local does not grow with
    /// later sounds.
    /// </summary>
    private static List<AudioCall> Played => Device.Calls.Where(c => c.Kind == AudioCallKind.Play).ToList();

    private static List<string> Themes => Device.Calls.Where(c => c.Kind == AudioCallKind.Music).Select(c => c.ClipName).ToList();

    /// <summary>
    /// Equal temperament: 12 semitones double the pitch, so 1 gives about 1.0595 and -1 about
    /// 0.9439.
    /// </summary>
    private static float Semitones(int n) => MathF.Pow(2, n / 12f);

    // The themes are made on a worker thread while the first scene loads; a test that counts them waits for both.
    private static RealGame Ready(RealGame game)
    {
        // Asking for the clip is what waits for the worker; the result itself is not needed here.
        SoundBank.Clip(Theme.Menu);
        SoundBank.Clip(Theme.Play);
        return game;
    }

    [Fact]
    public void Gains_in_a_row_climb_a_semitone_each_and_losses_in_a_row_sink()
    {
        var s = new RunnerScene(money: 100);
        s.Play();
        // The multiplier counts as a gain and carries the streak on to two semitones; the first
        // loss starts its own streak at pitch 1, and the last gain starts over at 1.
        var gates = new (GateType Type, float Value)[] { (GateType.Add, 10), (GateType.Add, 10), (GateType.Multi, 2), (GateType.Add, -30), (GateType.Add, -30), (GateType.Add, 10) };
        foreach (var (type, value) in gates)
        {
            var g = s.Gate(type, value, RunnerScene.GainCol);
            s.Touch(g.go);
            g.go.Destroy();
            s.Host.StepFrames(2);
        }
        // Other clips, such as "upgrade" when the model grows, are filtered out. Both sides are
        // rounded to four places so that the float pitches compare exactly.
        var gateSounds = Played.Where(c => c.ClipName is "gain" or "loss" or "multiply").Select(c => (c.ClipName, MathF.Round(c.Pitch, 4))).ToList();
        Assert.Equal([
            ("gain", 1f), ("gain", MathF.Round(Semitones(1), 4)), ("multiply", MathF.Round(Semitones(2), 4)),
            ("loss", 1f), ("loss", MathF.Round(Semitones(-1), 4)), ("gain", 1f),
        ], gateSounds);
    }

    [Fact]
    public void A_streak_climbs_at_most_an_octave()
    {
        Assert.Equal(1, SoundBank.StreakPitch(0));
        // Thirteen semitones uncapped would be about 2.12, so a result of 2 shows the cap at work.
        Assert.Equal(2, SoundBank.StreakPitch(13), 4);
        Assert.Equal(2, SoundBank.StreakPitch(400), 4);
        Assert.Equal(0.5f, SoundBank.StreakPitch(400, falling: true), 4);
    }

    [Fact]
    public void An_obstacle_a_coin_and_a_bigger_model_are_heard_and_an_obstacle_ends_a_streak()
    {
        var s = new RunnerScene(money: 90);
        s.Play();
        s.Touch(s.Gate(GateType.Add, 10, RunnerScene.GainCol).go);
        s.Touch(s.Obstacle());
        s.Host.StepFrames(2);
        var big = s.Gate(GateType.Add, 100, RunnerScene.GainCol);
        s.Touch(big.go);
        var names = Played.Select(c => c.ClipName).ToList();
        Assert.Equal(["gain", "hit", "gain", "upgrade"], names);
        // Index 2 is the second gain. Had the obstacle not ended the streak, it would sound a
        // semitone up, at about 1.0595.
        Assert.Equal(1, Played[2].Pitch);
    }

    [Theory]
    [InlineData(Autopilot.Choice.Best, "win")]
    [InlineData(Autopilot.Choice.Worst, "lose")]
    public void A_whole_play_sounds_its_moments_over_the_menu_then_the_play_theme_ducked_under_the_end_card(Autopilot.Choice choice, string end)
    {
        var game = Ready(RealGame.Start(pilot: RealGame.Pilot(choice))).InMenu();
        Assert.Equal(["menu theme"], Themes);
        Assert.True(game.RunUntil(() => GameController.State is GameState.LevelCompleted or GameState.GameOver));
        Assert.Equal(["menu theme", "play theme"], Themes);
        // The verdict sound may come after the state changes, so the play is stepped on for up to
        // 600 more frames.
        Assert.True(game.RunUntil(() => Played.Any(c => c.ClipName == end), 600));
        var names = Played.Select(c => c.ClipName).ToHashSet();
        Assert.Contains("tap", names); // the menu's PLAY
        // Only these clips are required; the play may sound others as well.
        if (choice == Autopilot.Choice.Best)
            Assert.Superset(new HashSet<string> { "gain", "coin", "finish", "land", "catch", "win" }, names);
        else
            Assert.Contains("loss", names);
        game.Host.StepFrames(30);
        Assert.True(Audio.Ducked);
        Assert.Equal(Audio.DuckLevel * GameSound.DefaultVolume, Device.Calls.Last(c => c.Kind == AudioCallKind.MusicVolume).Volume, 3);
    }

    [Fact]
    public void A_scene_reload_leaves_the_theme_playing_where_it_is()
    {
        var game = Ready(RealGame.Start()).InMenu();
        Scenes.Load(GameContent.MainScene);
        game.Host.StepFrames(5);
        Scenes.Load(GameContent.MainScene);
        game.Host.StepFrames(5);
        // Each start of a theme adds an entry, so a single one after two reloads means it was not
        // restarted.
        Assert.Equal(["menu theme"], Themes);
    }

    [Fact]
    public void The_switches_are_stored_under_keys_of_their_own_and_the_mute_key_flips_them()
    {
        var game = Ready(RealGame.Start()).InMenu();
        Assert.True(Audio.SoundOn && Audio.MusicOn);
        GameSound.SetMusic(false);
        GameSound.SetVolume(0.25f);
        // The fallback of 1 makes a missing key read as on, so 0 proves the switch was stored.
        Assert.Equal(0, Prefs.GetInt(GameSound.MusicKey, 1));
        Assert.Equal(0.25f, Prefs.GetFloat(GameSound.VolumeKey));
        Assert.Null(Device.Music);
        game.Host.Key(KeyCode.M);
        game.Host.Step();
        Assert.False(Audio.SoundOn);
        Assert.Equal(0, Prefs.GetInt(GameSound.SoundKey, 1));
        Assert.Equal(-1, A.Sound(Sfx.Coin));
        game.Host.Key(KeyCode.M);
        game.Host.Step();
        // Music was switched off separately before the mute, yet the second press turns on both
        // switches, not just the sound.
        Assert.True(Audio.SoundOn && Audio.MusicOn);
        Assert.Equal("menu theme", Device.Music?.Name);
        // None of the framework's data keys is one of these.
        Assert.DoesNotContain(Enum.GetNames<Data>(), GameSound.Keys.Contains);
    }

    [Fact]
    public void Stored_switches_are_heard_from_the_first_frame_of_a_scene()
    {
        // The host is made by hand because RealGame.Start also loads the first scene, leaving no
        // moment to store the switches beforehand.
        var host = TestWorld.Host();
        Prefs.SetInt(GameSound.SoundKey, 0);
        Prefs.SetFloat(GameSound.VolumeKey, 0.5f);
        Scenes.Load(GameContent.Register());
        SoundBank.Clip(Theme.Menu);
        host.RunUntil(() => Scenes.CurrentName == GameContent.MainScene, 300);
        host.StepFrames(3);
        Assert.False(Audio.SoundOn);
        Assert.Equal(0.5f, Audio.MasterVolume);
        // Single also proves that the theme started once, already at the stored volume.
        Assert.Equal(0.5f, Device.Calls.Single(c => c.Kind == AudioCallKind.Music).Volume);
    }

    [Fact]
    public void The_panel_switches_act_and_store_at_once_and_its_Clear_turns_everything_back_on()
    {
        var game = Ready(RealGame.Start()).InMenu();
        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        var rows = SceneObject.FindFirst<SoundSettingsRows>()!;
        Assert.True(rows.music!.IsOn);
        game.Click(rows.music);
        Assert.False(Audio.MusicOn);
        Assert.Equal(0, Prefs.GetInt(GameSound.MusicKey, 1));
        Assert.Null(Device.Music);
        game.Click(rows.sound!);
        Assert.False(Audio.SoundOn);
        // The mute key with both off turns both on, and the open panel shows it.
        game.Host.Key(KeyCode.M);
        game.Host.StepFrames(2);
        Assert.True(rows.sound!.IsOn && rows.music!.IsOn);
        // Stores a volume first, so that Clear has a key to delete and a slider to move back.
        GameSound.SetVolume(0.3f);
        game.Click(RealGame.Button("ClearButton"));
        Assert.False(Prefs.HasKey(GameSound.VolumeKey));
        Assert.Equal(GameSound.DefaultVolume, Audio.MasterVolume);
        Assert.Equal(GameSound.DefaultVolume, rows.volume!.Value, 4);
    }
}
