using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>The kinds of contact a play of "Main" has again and again.</summary>
public enum PlayEvent
{
    Coin,
    Gate,
    GateNewTier,
    Obstacle,
}

/// <summary>
/// One contact of the runner in the real "Main" (held in place, so the play has no contacts of its own) and
/// the frames up to the next one, eight as between a row's coins, from the second occurrence on: the
/// allocation column is the garbage one more coin, gate or obstacle leaves behind (goal: none).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(256)]
public class MainEventBenchmarks
{
    private HeadlessHost _host = null!;
    private Player _player = null!;
    private GameManagers _money = null!;
    private Collider _target = null!;
    private int _op;
    private const int FramesBetween = 8;

    [Params(PlayEvent.Coin, PlayEvent.Gate, PlayEvent.GateNewTier, PlayEvent.Obstacle)]
    public PlayEvent Event;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        Scenes.Load(GameContent.Register());
        _host.Engine.InputSource = new Autopilot(new ScriptedInput(1080, 1920));
        _host.RunUntil(() => GameController.State == GameState.Playing, 600);
        _host.StepFrames(30);
        SceneObject.FindFirst<PlayerMovement>()!.isMove = false;
        _player = SceneObject.FindFirst<Player>()!;
        _money = SceneObject.FindFirst<GameManagers>()!;
        string tag = Event switch { PlayEvent.Coin => "Coin", PlayEvent.Obstacle => "Obstacle", _ => "Gate" };
        _target = SceneObject.FindAll<Collider>(includeInactive: true).Find(c => c.SceneObject.CompareTag(tag))
            ?? throw new InvalidOperationException("Main has no collider tagged " + tag);
        // Warm-up: the first occurrences make what later ones reuse.
        for (int i = 0; i < 16; i++)
            Occur();
    }

    [Benchmark]
    public void Occur()
    {
        _op++;
        _money.score = Event switch
        {
            PlayEvent.GateNewTier => (_op & 1) == 0 ? 50 : 450,
            PlayEvent.Obstacle => 300,
            _ => 250,
        };
        _target.SceneObject.SetActive(true);
        _player.CallTriggerEnter(_target);
        _host.StepFrames(FramesBetween);
    }
}
