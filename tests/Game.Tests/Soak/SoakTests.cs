using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>Runs only when MONEY_RUNNER_SOAK is set: it takes a minute or two.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "MONEY_RUNNER_SOAK";

    public SoakFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"soak test: set {Variable}=1 to run it";
    }
}

/// <summary>
/// A thousand plays in a row in one process, the autopilot going on to the next level each time: memory stays
/// flat, and nothing a scene made is kept once the next scene is loaded.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Plays = 1000, Baseline = 100;

    [SoakFact]
    public void A_thousand_plays_keep_memory_flat_and_leave_nothing_of_their_scenes_behind()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot(keepPlaying: true));
        int plays = 0, frames = 0;
        bool over = false;
        long baseline = 0;
        int baseObjects = 0, baseRoutines = 0, wins = 0;
        List<WeakReference>? oldScene = null;
        int loadsAtBaseline = 0;
        while (plays < Plays)
        {
            game.Host.Step();
            Assert.True(++frames < Plays * 4000, $"only {plays} plays in {frames} frames");
            bool nowOver = GameController.State is GameState.LevelCompleted or GameState.GameOver;
            if (nowOver && !over)
            {
                plays++;
                if (GameController.State == GameState.LevelCompleted)
                    wins++;
                if (plays == Baseline)
                {
                    baseline = Collected();
                    baseObjects = SceneObject.All.Count;
                    baseRoutines = Scenes.RunningRoutines;
                    oldScene = WeakScene();
                    loadsAtBaseline = Scenes.LoadCount;
                }
            }
            over = nowOver;
            if (oldScene is not null && Scenes.LoadCount > loadsAtBaseline && GameController.State == GameState.Playing)
            {
                // The play after the baseline is under way: what the baseline's scene held is gone for good.
                Collected();
                // Objects kept on purpose across loads are still in the scene; a destroyed one must be unreachable.
                var kept = oldScene.Select(w => w.Target).OfType<EngineObject>().Where(o => o.IsDestroyed).Select(o => o.ToString()).Take(5).ToList();
                Assert.True(kept.Count == 0, "kept from an earlier scene: " + string.Join(", ", kept));
                oldScene = null;
            }
        }
        long end = Collected();
        double growth = (end - baseline) / (double)baseline;
        output.WriteLine($"{plays} plays ({wins} won), {frames} frames; managed memory after a full collection: play {Baseline} {baseline / 1024.0:F0} KiB, play {Plays} {end / 1024.0:F0} KiB ({growth:+0.0%;-0.0%}); scene objects {baseObjects} -> {SceneObject.All.Count}, routines {baseRoutines} -> {Scenes.RunningRoutines}");
        Assert.InRange(growth, -0.05, 0.05);
        Assert.InRange(SceneObject.All.Count, baseObjects - 50, baseObjects + 50);
        Assert.InRange(Scenes.RunningRoutines, 0, baseRoutines + 10);
    }

    private static long Collected()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Weak handles on the scene's objects and their components.</summary>
    private static List<WeakReference> WeakScene()
    {
        var refs = new List<WeakReference>();
        foreach (var o in SceneObject.All)
        {
            refs.Add(new WeakReference(o));
            foreach (var c in o.GetComponents<Component>())
            {
                refs.Add(new WeakReference(c));
            }
        }
        return refs;
    }
}
