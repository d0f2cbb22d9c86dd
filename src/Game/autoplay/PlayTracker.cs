namespace Game;

/// <summary>Follows a run frame by frame for its summary: the level its first play started at, and the frames run.</summary>
public sealed class PlayTracker
{
    private bool _started;
    private int _levelBefore;

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The level the first play started on; null while none has started.</summary>
    public int? LevelBefore => _started ? _levelBefore : null;

    /// <summary>The first play has begun and is over.</summary>
    public bool FirstPlayEnded => _started && GameController.State is GameState.LevelCompleted or GameState.GameOver;

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        Frames++;
        if (!_started && GameController.State == GameState.Playing)
        {
            _started = true;
            _levelBefore = GameController.Level;
        }
    }
}
