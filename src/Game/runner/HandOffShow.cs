namespace Game;

/// <summary>
/// Stages the hand-off on the runner: when the carried model passes from the runner's hand to the receiver's, it
/// flies there in an arc over <see cref="flightTime"/> instead of jumping; the receiver gives a "Catch" as it lands,
/// and from then on the runner cheers (its "Cheer" response) every <see cref="cheerEvery"/> seconds until the
/// level's card comes. It only
/// draws the model elsewhere on the way (after the runner has placed it each frame); where it ends is the runner's.
/// </summary>
public sealed class HandOffShow : MB
{
    public float flightTime = 0.7f;
    public float arcHeight = 2.5f;
    public float cheerEvery = 0.75f;
    /// <summary>The runner's figure at the finish; its animator cheers.</summary>
    public SceneObject? runnerFigure;

    private Player? _player;
    private bool _wasHand2 = true;
    private float _flight = -1;
    private V3 _from;
    private V3 _last;
    private float _cheer = -1;

    /// <summary>The model is on its way to the receiver.</summary>
    internal bool Flying => _flight >= 0;

    /// <inheritdoc />
    protected override void OnStart() => _player = GetComponent<Player>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!_player.IsAlive() || Models() is not { } models)
            return;
        var at = Shown(models);
        bool hand2 = _player.IsHand2;
        if (_wasHand2 && !hand2)
        {
            // The model has just been put in the receiver's hand: fly it there from where it was drawn last.
            _from = _last;
            _flight = 0;
        }
        _wasHand2 = hand2;
        if (Flying)
            Fly(models, at);
        else if (_cheer >= 0)
            Cheer();
        _last = Shown(models);
    }

    private void Fly(Transform models, V3 target)
    {
        _flight += DT;
        float u = flightTime > 0 ? M.Clamp01(_flight / flightTime) : 1;
        float e = u * u * (3 - 2 * u);
        var p = V3.Lerp(_from, target, e) + V3.u * (arcHeight * 4 * u * (1 - u));
        for (int i = 0; i < models.ChildCount; i++)
            models.GetChild(i).Position = p;
        if (u < 1)
            return;
        _flight = -1;
        _cheer = 0;
        SceneObject.FindFirst<Player2>()?.GetComponent<Animator>()?.SetTrigger("Catch");
        Trigger();
    }

    private void Cheer()
    {
        if (IsLevelCompleted)
            return;
        _cheer += DT;
        if (_cheer < cheerEvery)
            return;
        _cheer = 0;
        Trigger();
    }

    private void Trigger() => runnerFigure?.GetComponent<Animator>()?.SetTrigger("Cheer");

    private Transform? Models() => tf.ChildCount > 0 ? tf.GetChild(0) : null;

    private static V3 Shown(Transform models) => models.ChildCount > 0 ? models.GetChild(0).Position : models.Position;
}
