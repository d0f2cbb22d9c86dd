namespace Game;

/// <summary>
/// How a loss feels: every drop of the money while playing gives the camera a short shake, and when the money
/// runs out the runner drops its arms (the empty-handed figure) and slumps instead of holding nothing up.
/// It only watches the money; the rules stay with the runner.
/// </summary>
public sealed class HitFeedback : MB
{
    public Animator? cameraAnimator;
    /// <summary>The running figure that holds the money up, hidden at 0$.</summary>
    public SceneObject? carryingFigure;
    /// <summary>The figure with its arms down, shown at 0$ with its "Fail" response.</summary>
    public SceneObject? emptyFigure;
    /// <summary>The play's money, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public GameManagers? money;

    private float _last = float.NaN;
    private bool _failed;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!money.IsAlive()) money = SceneObject.FindFirst<GameManagers>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!money.IsAlive())
            return;
        float now = money.score;
        if (!float.IsNaN(_last) && now < _last && (IsPlaying || IsGameOver) && cameraAnimator.IsAlive())
            cameraAnimator.SetTrigger("Shake");
        _last = now;
        if (!_failed && now <= 0 && IsGameOver)
            Fail();
    }

    private void Fail()
    {
        _failed = true;
        if (carryingFigure.IsAlive())
            carryingFigure.SetActive(false);
        if (!emptyFigure.IsAlive())
            return;
        emptyFigure.SetActive(true);
        emptyFigure.GetComponent<Animator>()?.SetTrigger("Fail");
    }
}
