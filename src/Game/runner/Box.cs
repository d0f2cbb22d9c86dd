namespace Game;

/// <summary>
/// A box that swallows the runner: takes it in, closes and moves to <see cref="toPos"/>. Swallowing the runner
/// during play ends the play as lost once the box arrives, since the runner cannot go on.
/// </summary>
public sealed class Box : MB
{
    private const float StepPerFrame = 0.3f;

    public V3 toPos;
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
        if (!isAttached)
            return;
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
