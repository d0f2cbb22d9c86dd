using System.Text;

namespace Game.Tests.Flows;

/// <summary>
/// A whole seed-1 automated play of each scene allocates nothing in any frame after its scene has loaded:
/// what a label, an effect or a pool needs is made while the scene loads. Each scene is played once first, so
/// what a process does only once (a type's first use) is not counted; the play measured after it meets every
/// gate, coin and burst for the first time in its own scene. A frame that allocates fails the test, naming every
/// place that allocated and the first frame it did.
/// </summary>
public class PlayGarbageFlowTests
{
    public static TheoryData<string, string?> Scenes => new()
    {
        { GameContent.MainScene, "{\"outcome\":\"LevelCompleted\",\"money\":1662,\"levelBefore\":1,\"levelAfter\":2,\"frames\":1928,\"coins\":25}" },
        { ArenaGameDefinition.Scene, "{\"outcome\":\"Won\",\"score\":605,\"rank\":1,\"frames\":2792}" },
        { BlocksSceneBuilder.SceneName, "{\"scene\":\"blocks\",\"outcome\":\"LevelCompleted\",\"levelBefore\":1,\"levelAfter\":2,\"frames\":153,\"cubes\":0,\"score\":300}" },
        { CubesSceneBuilder.SceneName, "{\"scene\":\"cubes\",\"outcome\":\"LevelCompleted\",\"levelBefore\":1,\"levelAfter\":2,\"frames\":201,\"cubes\":4,\"score\":40}" },
        { CityGameDefinition.Scene, "{\"scene\":\"city\",\"outcome\":\"LevelCompleted\",\"banked\":1710,\"goal\":1050,\"stacks\":171,\"frames\":3795}" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Frames_after_the_scene_has_loaded_allocate_nothing(string scene, string? line)
    {
        var (played, bytes, garbage) = Measured(scene);
        if (line is not null)
            Assert.Equal(line, played);
        Assert.True(bytes == 0, $"the {scene} play allocated {bytes} B after its scene loaded:{Environment.NewLine}{garbage}");
    }

    // The worst play meets gates, obstacles and a game over, each for the first time in its scene.
    [Fact]
    public void The_worst_play_with_its_obstacle_hits_lost_money_and_game_over_allocates_nothing()
    {
        var (played, bytes, garbage) = Measured(GameContent.MainScene, "worst");
        Assert.Contains("\"outcome\":\"GameOver\"", played);
        Assert.True(bytes == 0, $"the worst play allocated {bytes} B after its scene loaded:{Environment.NewLine}{garbage}");
    }

    // A scene's first play in the process, after another scene's: what it needs for its numbers and texts is made
    // while it loads. The framework's shared types are already met (by the other scene, or by earlier tests), so
    // this proves the scene's first play, not the process's very first frames.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_hosts_first_play_allocates_nothing_after_its_scene_has_loaded(string scene, string? line)
    {
        var (played, bytes, garbage) = Measured(scene, warm: false);
        if (line is not null)
            Assert.Equal(line, played);
        Assert.True(bytes == 0, $"the first {scene} play allocated {bytes} B after its scene loaded:{Environment.NewLine}{garbage}");
    }

    [Fact]
    public void A_hosts_first_worst_play_allocates_nothing_after_its_scene_has_loaded()
    {
        var (played, bytes, garbage) = Measured(GameContent.MainScene, "worst", warm: false);
        Assert.Contains("\"outcome\":\"GameOver\"", played);
        Assert.True(bytes == 0, $"the first worst play allocated {bytes} B after its scene loaded:{Environment.NewLine}{garbage}");
    }

    /// <summary>Plays the scene measured; when <paramref name="warm"/>, once before: what a process does only once is not counted.</summary>
    private static (string Line, long Bytes, string Garbage) Measured(string scene, string? style = null, bool warm = true)
    {
        // The themes are made on a worker thread and start once made: made now, both plays hear the same music.
        foreach (var theme in Enum.GetValues<Theme>()) SoundBank.Clip(theme);
        // Unwarmed, another scene is played first, so the framework's shared types are met whatever ran before:
        // what is measured is then this scene's own first play, its labels' texts and faces' measures included.
        if (warm) Play(scene, style);
        else Play(scene == BlocksSceneBuilder.SceneName ? CubesSceneBuilder.SceneName : BlocksSceneBuilder.SceneName);
        // A collection that runs mid-frame (set off by another thread) makes the frame's count jump by the
        // unused rest of the thread's allocation buffer: the measured play runs with collections held off.
        GC.Collect();
        bool held = HoldCollections();
        try
        {
            return Play(scene, style);
        }
        finally
        {
            if (held && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    private static bool HoldCollections()
    {
        try
        {
            return GC.TryStartNoGCRegion(NoCollectionBudget);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false; // a runtime with less room: measured as it comes
        }
    }

    // More than a play allocates, its scene load included.
    private const long NoCollectionBudget = 240L << 20;

    // A scene with no automated player plays itself for as long as `--headless` runs it.
    private const int UnpilotedFrames = 600;

    /// <summary>Plays the scene as `--headless --autoplay --seed 1` does; returns its line, the bytes allocated after load and where.</summary>
    private static (string Line, long Bytes, string Garbage) Play(string scene, string? style = null)
    {
        // As in a fresh process: a skin left chosen by an earlier test would be restyled in play when the store's default comes back.
        GameController.PlayerSkinIdx = 0;
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = 1080, ScreenHeight = 1920, Seed = 1, QuietLog = true });
        string first = GameContent.Register();
        bool runner = scene == GameContent.MainScene;
        Engine.Scenes.Load(runner ? first : scene);
        var probe = new FrameAllocations();
        host.Engine.Allocations = probe;
        var sites = new Dictionary<string, (long Bytes, int Frames, int First)>();
        int frame = 0, loads = 0, allocating = 0;
        // Called before every frame: the frame before it has just been stepped.
        bool AfterFrame()
        {
            if (frame++ == 0) return false;
            bool loaded = Engine.Scenes.LoadCount != loads;
            loads = Engine.Scenes.LoadCount;
            if (loaded || probe.Sites.Length == 0) return false;
            allocating++;
            foreach (var site in probe.Sites)
            {
                string at = site.Owner is null ? site.Phase : site.Phase + " " + site.Owner.Name;
                var (bytes, frames, firstFrame) = sites.GetValueOrDefault(at, (0, 0, frame - 1));
                sites[at] = (bytes + site.Bytes, frames + 1, firstFrame);
            }
            return false;
        }
        string line;
        var autoplay = GameContent.Definition.Find(scene)?.Autoplay;
        if (autoplay is null)
        {
            host.Engine.InputSource = new ScriptedInput(1080, 1920);
            for (int i = 0; i < UnpilotedFrames; i++)
            {
                AfterFrame();
                host.Engine.Step(AutoplaySteps.FrameDelta);
            }
            line = "";
        }
        else
        {
            var pilot = style is null ? autoplay.Pilot : autoplay.Styles[style];
            host.Engine.InputSource = pilot(new ScriptedInput(1080, 1920), false);
            line = autoplay.Play(new AutoplayArgs(host.Engine, autoplay.DefaultFrames, AutoplaySteps.FrameDelta, AfterFrame, null));
        }
        AfterFrame();
        var report = new StringBuilder();
        if (allocating > 0)
            report.Append(allocating).Append(" frames allocated; by where, largest first:").AppendLine();
        foreach (var (at, (bytes, frames, firstFrame)) in sites.OrderByDescending(p => p.Value.Bytes))
            report.Append("  ").Append(at).Append(": ").Append(bytes).Append(" B in ").Append(frames)
                .Append(frames == 1 ? " frame (" : " frames (first ").Append(firstFrame).Append(')').AppendLine();
        return (line, sites.Values.Sum(v => v.Bytes), report.ToString());
    }
}
