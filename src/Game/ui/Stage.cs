namespace Game;

/// <summary>One marker or level badge of the level bar in stage mode.</summary>
public sealed class Stage : MB
{
    // Animation state names, built once: "Stage" followed by the state's name.
    private static readonly string[] AnimStates = ["StageNone", "StageSelected", "StageDone"];

    /// <summary>The level number's text on a badge.</summary>
    public UIText? levelTxt;
    /// <summary>The state last set; change it through <see cref="SetState"/> so the animation plays.</summary>
    public StageState state = StageState.None;

    /// <summary>Stores a new state and plays its animation; the current state again does nothing.</summary>
    public void SetState(StageState state)
    {
        if (state == this.state)
            return;
        this.state = state;
        var animator = GetComponent<Animator>();
        if (animator.IsAlive() && (uint)state < AnimStates.Length)
            animator.Play(AnimStates[(int)state]);
    }
}
