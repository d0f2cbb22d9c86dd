namespace Game;

/// <summary>State of one marker of the level bar in stage mode.</summary>
public enum StageState
{
    /// <summary>Not reached yet.</summary>
    None = 0,
    /// <summary>The stage being played.</summary>
    Selected = 1,
    /// <summary>Passed.</summary>
    Done = 2,
}
