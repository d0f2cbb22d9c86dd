namespace Game;

/// <summary>
/// A box that swallows the runner: takes it in, closes and moves to <see cref="toPos"/>. Swallowing the runner
/// during play ends the play as lost once the box arrives, since the runner cannot go on.
/// </summary>
public sealed class Box : MB
{
    private const float StepPerFrame = 0.3f;

    /// <summary>Local position the box moves to once it holds the runner.</summary>
    public V3 toPos;
    /// <summary>True once the runner is inside.</summary>
    public bool isAttached;

    private bool _endsPlay;

    /// <inheritdoc />
    protected override void OnStart() => isAttached = false;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        var o = other.SceneObject;
        o.SetActive(false);
        o.Transform.SetParent(tf);
        isAttached = true;
        GetComponent<Animator>()?.SetBool("Close", true);
        if (IsPlaying && o.GetComponent<Player>() is not null)
            _endsPlay = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Nothing to do until the runner is caught: far away it does not even look.
        if (!isAttached)
        {
            RestWhileFar(ViewRange.Margin);
            return;
        }
        tf.LocalPosition = V3.Move(tf.LocalPosition, toPos, StepPerFrame);
        if (!_endsPlay || tf.LocalPosition != toPos)
            return;
        // A pause holds the ending back until the play goes on.
        if (IsPlaying)
            A.GameOver();
        else if (IsPause || IsSettings)
            return;
        _endsPlay = false;
    }
}
