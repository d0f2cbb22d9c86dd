using System.Globalization;

namespace Game;

/// <summary>How an automated play ended: what the summary line of an autoplay run reports.</summary>
public sealed record AutoplayResult(string Outcome, float Money, int LevelBefore, int LevelAfter, int Frames, int Coins)
{
    /// <summary>One line of JSON, the same for the same play.</summary>
    public string ToJson() => string.Format(CultureInfo.InvariantCulture,
        "{{\"outcome\":\"{0}\",\"money\":{1},\"levelBefore\":{2},\"levelAfter\":{3},\"frames\":{4},\"coins\":{5}}}",
        Outcome, NumText.General(Money), LevelBefore, LevelAfter, Frames, Coins);
}

/// <summary>Steps an engine host whose input is an <see cref="Autopilot"/> until the first play ends or the frames run out.</summary>
public static class AutoplayRun
{
    /// <summary>Enough frames for the startup, one whole run and the hand-off, at 60 fps.</summary>
    public const int DefaultFrames = 3600;
    public const float FrameDelta = 1f / 60f;

    public static AutoplayResult Play(EngineHost host, int maxFrames, float delta = FrameDelta)
    {
        var (frames, levelBefore) = PlayFirst(host, maxFrames, delta);
        return Result(levelBefore, frames);
    }

    /// <summary>
    /// Steps until the first play of the scene ends or the frames run out; returns the frames stepped and the
    /// level that play started on (the current level when none started).
    /// </summary>
    public static (int Frames, int LevelBefore) PlayFirst(EngineHost host, int maxFrames, float delta = FrameDelta)
    {
        int frames = 0;
        int levelBefore = 0;
        bool started = false;
        while (frames < maxFrames && !host.IsStopped)
        {
            host.Step(delta);
            frames++;
            if (!started && GameController.State == GameState.Playing)
            {
                started = true;
                levelBefore = GameController.Level;
            }
            if (started && GameController.State is GameState.LevelCompleted or GameState.GameOver)
                break;
        }
        return (frames, started ? levelBefore : GameController.Level);
    }

    /// <summary>The summary of the scene as it stands.</summary>
    public static AutoplayResult Result(int levelBefore, int frames)
    {
        var money = SceneObject.FindFirst<GameManagers>();
        var canvas = SceneObject.FindFirst<CanvasController>();
        return new AutoplayResult(GameController.State.ToString(), money is null ? 0 : money.score,
            levelBefore, Data.Level.I(), frames, canvas is null ? 0 : (int)canvas.coin);
    }
}
