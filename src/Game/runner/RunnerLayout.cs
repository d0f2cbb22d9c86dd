namespace Game;

/// <summary>
/// The child paths of the runner's object that its behaviour reaches (<c>Child</c>/<c>ChildGo</c> paths): the
/// runner's template builds its parts in this order, and checks it, so the two sides cannot drift apart.
/// </summary>
public static class RunnerLayout
{
    /// <summary>The container of the six carried models, one per money tier.</summary>
    public const string Models = "0";
    /// <summary>The finish figure: hidden during the run, shown at the finish; its trigger "Stop".</summary>
    public const string FinishFigure = "1";
    /// <summary>The fill image of the runner's progress canvas, as a path from that canvas.</summary>
    public const string ProgressFill = "2";
    /// <summary>The running figure: triggers "Gain" and "Lose"; hidden at the finish.</summary>
    public const string RunningFigure = "4";
    /// <summary>The running figure's renderer whose colour flashes on a gate.</summary>
    public const string FlashRenderer = "4/1";
    /// <summary>Further parts of the running look, hidden at the finish.</summary>
    public static ReadOnlySpan<string> HiddenAtFinish => Hidden;

    private static readonly string[] Hidden = ["3", RunningFigure, "5", "6"];
}
