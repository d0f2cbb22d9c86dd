/*
 * Builds a headless scene of a runner, managers, a bot spawner and N groups of track objects, then
 * times single engine steps on it. Setup runs once for each value of N and leaves the game in the
 * Playing state. Successive calls of Frame advance that same scene, so each one measures a play
 * already under way.
 */
using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// One frame of a play with the runner spinning its six carried models and N each of wandering bots,
/// sliding doors, double doors and spinning coins. Per-object work should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TrackFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(10, 100, 1000)]
    public int N;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        new SceneObject("GameController").AddComponent<GameController>();
        var runner = new SceneObject("Runner") { Tag = "Player" };
        var models = new SceneObject("Models", runner.Transform);
        for (int i = 0; i < 6; i++)
            _ = new SceneObject("Tier" + i, models.Transform);
        runner.AddComponent<Player>();
        new SceneObject("Managers").AddComponent<GameManagers>().score = 100;
        new SceneObject("BotSpawner").AddComponent<BotSpawner>();
        // Each pass makes eight scene objects: a bot, two doors with two leaves each, and a coin.
        // At N = 1000 that is 8,000 objects.
        for (int i = 0; i < N; i++)
        {
            var bot = new SceneObject("Bot");
            bot.AddComponent<RigidBody>();
            bot.AddComponent<BotRandomMoveController>();
            Door(DoorType.singleDoor, i);
            Door(DoorType.doubleDoor, i);
            new SceneObject("Coin").AddComponent<Coin>();
        }
        _host.StepFrames(2);
        GameController.State = GameState.Playing;
        // Frames stepped here belong to setup, so work done once on entering play stays out of the
        // measurement.
        _host.StepFrames(2);
    }

    private static void Door(DoorType type, int i)
    {
        var door = new SceneObject("Door").AddComponent<Doors>();
        door.type = type;
        // The index becomes the z position, so both doors of pass 5 stand at (0, 0, 5).
        door.tf.Position = new V3(0, 0, i);
        for (int k = 0; k < 2; k++)
            new SceneObject("Leaf", door.tf).AddComponent<BoxCollider>();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
