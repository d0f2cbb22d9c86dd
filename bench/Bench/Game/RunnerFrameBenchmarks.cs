using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The game's per-frame paths during a play: steering and the money text, and the HUD leaderboard refill
/// the screen flow does every frame. Both should allocate nothing once the texts are steady.
/// </summary>
[MemoryDiagnoser]
public class RunnerFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private GameManagers _money = null!;
    private LeaderBoard _board = null!;
    private readonly List<LeaderBoardData> _records = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        new SceneObject("GameController").AddComponent<GameController>();
        var runner = new SceneObject("Runner").AddComponent<PlayerMovement>();
        runner.speed = 10;
        runner.sideScrollSpeed = 1;
        _money = new SceneObject("Managers").AddComponent<GameManagers>();
        _money.scoreText = new SceneObject("Money").AddComponent<UIText>();
        _money.score = 100;

        var panel = new SceneObject("Board");
        panel.SetActive(false);
        for (int i = 0; i < 4; i++)
        {
            var row = new SceneObject("Row" + i, panel.Transform);
            row.AddComponent<UIImage>();
            new SceneObject("Name", row.Transform).AddComponent<UIText>();
        }
        _board = panel.AddComponent<LeaderBoard>();
        _board.isHud = true;
        _board.nameChild = "0";
        panel.SetActive(true);
        for (int i = 0; i < 10; i++)
            _records.Add(new LeaderBoardData("Bot" + i, 100 - i, 0, i == 6, true, Col.white));

        _host.Step();
        GameController.State = GameState.Playing;
        _host.PointerDown(new V2(500, 500));
        _host.Step();
    }

    /// <summary>One frame with the pointer dragged a little: a steering step, forward motion, the money text.</summary>
    [Benchmark]
    public void SteerFrame()
    {
        _frame++;
        _host.PointerMove(new V2(500 + (_frame & 1) * 3, 500));
        _host.Step();
    }

    /// <summary>The HUD panel refilled from the same ten records, as during a play.</summary>
    [Benchmark]
    public void HudLeaderBoardFill() => _board.Data(_records);
}
