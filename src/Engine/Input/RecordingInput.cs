namespace Engine;

/// <summary>
/// Passes another source's input through and keeps each frame of it, with the frame's real seconds, in an
/// <see cref="InputRecording"/>; every <see cref="CheckEvery"/> frames it also keeps the value of
/// <see cref="Check"/>, so a replay can tell where it parts from the play.
/// </summary>
public sealed class RecordingInput : IInputSource
{
    public const int CheckEvery = 30;

    private readonly IInputSource? _inner;

    public RecordingInput(IInputSource? inner, InputRecording recording, Func<long>? check = null, int? maxFrames = null)
    {
        _inner = inner;
        Recording = recording;
        Check = check;
        MaxFrames = maxFrames;
    }

    public InputRecording Recording { get; }

    /// <summary>
    /// The most frames kept; past it the input still passes through but is no longer kept (a window left playing for
    /// days must not grow without end). Null: no limit.
    /// </summary>
    public int? MaxFrames { get; }

    /// <summary>True once the play has outrun <see cref="MaxFrames"/>: the recording holds only its start.</summary>
    public bool IsCut { get; private set; }

    /// <summary>A value that sums up the play as it stands (the same play gives the same values).</summary>
    public Func<long>? Check { get; }

    /// <summary>The source recorded (an autopilot, the window).</summary>
    public IInputSource? Inner => _inner;

    public void Fill(InputFrame frame)
    {
        // Before this frame runs, the state is the one after the frames recorded so far.
        int done = Recording.Frames.Count;
        if (done >= MaxFrames)
        {
            IsCut = true;
            _inner?.Fill(frame);
            return;
        }
        if (Check is not null && done > 0 && done % CheckEvery == 0)
            Recording.AddCheck(done, Check());
        _inner?.Fill(frame);
        Recording.Add(Time.UnscaledDeltaTime, frame);
    }

    /// <summary>Notes the check value after the last frame; call when the play is over.</summary>
    public void Finish()
    {
        if (!IsCut) Recording.FinalCheck = Check?.Invoke() ?? 0;
    }
}
