using System.Globalization;

namespace Game;

/// <summary>How an automated play ended: what the summary line of an autoplay run reports.</summary>
public sealed record AutoplayResult(string Outcome, float Money, int LevelBefore, int LevelAfter, int Frames, int Coins)
{
    /// <summary>One line of JSON, the same for the same play; <paramref name="saved"/> false adds "saved": false (a data folder that cannot be written).</summary>
    public string ToJson(bool? saved = null) => string.Format(CultureInfo.InvariantCulture,
        "{{\"outcome\":\"{0}\",\"money\":{1},\"levelBefore\":{2},\"levelAfter\":{3},\"frames\":{4},\"coins\":{5}{6}}}",
        Outcome, NumText.General(Money), LevelBefore, LevelAfter, Frames, Coins, saved == false ? ",\"saved\":false" : "");
}

/// <summary>Steps an engine host whose input is an <see cref="Autopilot"/> until the first play ends or the frames run out.</summary>
public static class AutoplayRun
{
    /// <summary>Enough frames for the startup, one whole run and the hand-off, at 60 fps.</summary>
    public const int DefaultFrames = 3600;
    public const float FrameDelta = 1f / 60f;

    /// <summary>Plays; <paramref name="interrupted"/>, when given, ends the run early (a close signal).</summary>
    public static AutoplayResult Play(EngineHost host, int maxFrames, float delta = FrameDelta, Func<bool>? interrupted = null)
    {
        var (frames, levelBefore) = PlayFirst(host, maxFrames, delta, interrupted);
        // A play that never started reports the level it would have loaded.
        return Result(levelBefore ?? GameController.StoredLevel, frames);
    }

    /// <summary>
    /// Steps until the first play of the scene ends, the frames run out or <paramref name="interrupted"/> says so;
    /// returns the frames stepped and the level that play started on (null when none started).
    /// </summary>
    public static (int Frames, int? LevelBefore) PlayFirst(EngineHost host, int maxFrames, float delta = FrameDelta, Func<bool>? interrupted = null)
    {
        var run = new PlayTracker();
        while (run.Frames < maxFrames && !host.IsStopped && interrupted?.Invoke() != true)
        {
            host.Step(delta);
            run.AfterFrame();
            if (run.FirstPlayEnded)
                break;
        }
        return (run.Frames, run.LevelBefore);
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
