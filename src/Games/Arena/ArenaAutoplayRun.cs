using System.Globalization;

namespace Games.Arena;

/// <summary>How an automated play of the arena ended: what its summary line reports.</summary>
public sealed record ArenaAutoplayResult(string Outcome, float Score, int Rank, int Frames)
{
    /// <summary>One line of JSON, the same for the same play; <paramref name="saved"/> false adds "saved": false.</summary>
    public string ToJson(bool? saved = null) => string.Create(CultureInfo.InvariantCulture,
        $$"""{"outcome":"{{Outcome}}","score":{{NumText.General(Score)}},"rank":{{Rank}},"frames":{{Frames}}{{AutoplayLine.Saved(saved)}}}""");
}

/// <summary>Steps an engine host whose input is an <see cref="ArenaAutopilot"/> until the first play ends or the frames run out.</summary>
public static class ArenaAutoplayRun
{
    /// <summary>Enough frames for the menu, a whole timed play and the end screen, at 60 fps.</summary>
    public const int DefaultFrames = 4000;

    /// <summary>Plays; <paramref name="interrupted"/>, when given, ends the run early (a close signal).</summary>
    public static ArenaAutoplayResult Play(EngineHost host, int maxFrames, float delta = AutoplaySteps.FrameDelta, Func<bool>? interrupted = null)
    {
        int frames = 0;
        bool started = false;
        while (frames < maxFrames && !host.IsStopped && interrupted?.Invoke() != true)
        {
            host.Step(delta);
            frames++;
            started |= GameController.State == GameState.Playing;
            if (started && GameController.State is GameState.GameOver or GameState.LevelCompleted)
                break;
        }
        return Result(frames);
    }

    private static ArenaGame? _checked;

    /// <summary>What a replay of the arena compares after every frame: where the player's hole and the first bot are, and the player's score.</summary>
    public static long Check()
    {
        if (!_checked.IsAlive()) _checked = SceneObject.FindFirst<ArenaGame>();
        var game = _checked;
        if (game is null || !game.player.IsAlive()) return PlayCheck.Of(0);
        var p = game.player.tf.Position;
        var holes = game.Holes;
        float bot = holes.Count > 1 && holes[1].IsAlive() ? holes[1].tf.Position.x + holes[1].tf.Position.z * 7 : 0;
        return PlayCheck.Of(p.x, p.z, game.Records.Count > 0 ? game.Records[0].score : 0, bot);
    }

    /// <summary>The arena's standing now: won at first place once the play is over.</summary>
    public static ArenaAutoplayResult Result(int frames)
    {
        var game = SceneObject.FindFirst<ArenaGame>();
        int rank = game is null ? 0 : game.PlayerRank();
        float score = game is null || rank == 0 ? 0 : game.Records[0].score;
        bool over = GameController.State is GameState.GameOver or GameState.LevelCompleted;
        string outcome = !over ? AutoplayLine.Outcome(GameController.State) : rank == 1 ? "Won" : "Lost";
        return new ArenaAutoplayResult(outcome, score, rank, frames);
    }
}
