using System.Globalization;

namespace Games.Runner;

/// <summary>How an automated play ended: what the summary line of an autoplay run reports.</summary>
public sealed record AutoplayResult(string Outcome, float Money, int LevelBefore, int LevelAfter, int Frames, int Coins)
{
    /// <summary>
    /// One line of JSON, the same for the same play, the money as the HUD shows it (whole, never 99.99999);
    /// <paramref name="saved"/> false adds "saved": false (a data folder that cannot be written).
    /// </summary>
    public string ToJson(bool? saved = null) => string.Create(CultureInfo.InvariantCulture,
        $$"""{"outcome":"{{Outcome}}","money":{{NumText.General(M.Round(Money) + 0f)}},"levelBefore":{{LevelBefore}},"levelAfter":{{LevelAfter}},"frames":{{Frames}},"coins":{{Coins}}{{AutoplayLine.Saved(saved)}}}""");
}

/// <summary>Steps an engine host whose input is an <see cref="Autopilot"/> until the first play ends or the frames run out.</summary>
public static class AutoplayRun
{
    /// <summary>Enough frames for the startup, one whole run and the hand-off, at 60 fps.</summary>
    public const int DefaultFrames = AutoplaySteps.DefaultFrames;
    public const float FrameDelta = AutoplaySteps.FrameDelta;

    /// <summary>Plays; <paramref name="interrupted"/>, when given, ends the run early (a close signal).</summary>
    public static AutoplayResult Play(EngineHost host, int maxFrames, float delta = FrameDelta, Func<bool>? interrupted = null)
    {
        var run = AutoplaySteps.PlayFirst(host, maxFrames, delta, interrupted);
        return Result(run);
    }

    /// <summary>The summary of the run as it stands; a play that never started reports the level it would have loaded.</summary>
    public static AutoplayResult Result(PlayTracker run) => Result(run.LevelBefore ?? GameController.StoredLevel, run.Frames);

    /// <summary>The summary of the scene as it stands.</summary>
    public static AutoplayResult Result(int levelBefore, int frames)
    {
        var money = SceneObject.FindFirst<GameManagers>();
        var canvas = SceneObject.FindFirst<CanvasController>();
        return new AutoplayResult(AutoplayLine.Outcome(GameController.State), money is null ? 0 : money.score,
            levelBefore, Data.Level.I(), frames, canvas is null ? 0 : (int)canvas.coin);
    }
}
