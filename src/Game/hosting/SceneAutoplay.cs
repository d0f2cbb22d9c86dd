namespace Game;

/// <summary>
/// A scene's automated player: the pilot that feeds the input as a player would, and the run that plays the
/// scene's first play to its end and sums it up in one line.
/// </summary>
public sealed record SceneAutoplay
{
    /// <summary>The pilot; it wraps <c>inner</c> (the real input, or null) and, with <c>keepPlaying</c>, plays on after the first play (a window's demo).</summary>
    public required Func<IInputSource?, bool, IInputSource> Pilot { get; init; }

    /// <summary>
    /// Other ways of playing, by the name the command line gives after --autoplay (the runner's "worst"): each a
    /// pilot as <see cref="Pilot"/> is. Without a name the default pilot plays.
    /// </summary>
    public IReadOnlyDictionary<string, Func<IInputSource?, bool, IInputSource>> Styles { get; init; } =
        new Dictionary<string, Func<IInputSource?, bool, IInputSource>>();

    /// <summary>Plays the first play of the loaded scene and returns its summary line (one line of JSON).</summary>
    public required Func<AutoplayArgs, string> Play { get; init; }

    /// <summary>The summary line of a run that was played by other input (a replay, or a window play by hand).</summary>
    public required Func<PlayTracker, bool?, string> Summary { get; init; }

    /// <summary>One number that sums up the play after a frame; two runs of the same play agree on it (a replay checks it). By default <see cref="PlayCheck.Value"/>.</summary>
    public Func<long> Check { get; init; } = PlayCheck.Value;

    /// <summary>Frames an automated play gets when the command line gives no count.</summary>
    public int DefaultFrames { get; init; } = AutoplaySteps.DefaultFrames;
}

/// <summary>What an automated play is given: the host to step, its frame budget and step, a close request and whether progress could be stored.</summary>
public readonly record struct AutoplayArgs(EngineHost Host, int MaxFrames, float Delta, Func<bool>? Interrupted, bool? Saved);
