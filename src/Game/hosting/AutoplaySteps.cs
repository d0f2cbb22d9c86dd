namespace Game;

/// <summary>Steps an engine host fed by a pilot until the scene's first play ends, the frames run out or a close is asked for.</summary>
public static class AutoplaySteps
{
    /// <summary>Enough frames for the startup, one whole run and its end, at 60 fps.</summary>
    public const int DefaultFrames = 3600;
    /// <summary>The fixed frame step of automated plays: 1/60 s.</summary>
    public const float FrameDelta = 1f / 60f;

    /// <summary>Plays; returns the tracker of the run (frames stepped, the level its first play started on).</summary>
    public static PlayTracker PlayFirst(EngineHost host, int maxFrames, float delta = FrameDelta, Func<bool>? interrupted = null)
    {
        var run = new PlayTracker();
        while (run.Frames < maxFrames && !host.IsStopped && interrupted?.Invoke() != true)
        {
            host.Step(delta);
            run.AfterFrame();
            if (run.FirstPlayEnded)
                break;
        }
        return run;
    }
}
