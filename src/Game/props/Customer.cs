namespace Game;

/// <summary>
/// A customer that walks to a spot at 2 units per second, facing it, and says "Done" on arrival. Sending it on a
/// new walk stops the one under way, so it never stands torn between two goals. Whoever sends it sets "IsWalk".
/// </summary>
public sealed class Customer : MB
{
    private const float Speed = 2, Arrived = 0.1f;

    private Animator? _anim;
    private Routine? _walk;

    public bool isDestinationDone = true;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (tf.ChildCount > 0) _anim = tf.GetChild(0).SceneObject.GetComponent<Animator>();
    }

    /// <summary>Starts the walk to <paramref name="goToPos"/>.</summary>
    public void GoToAndRent(V3 goToPos)
    {
        StopRoutine(_walk);
        _walk = StartRoutine(Walk(goToPos));
    }

    private IEnumerator<object?> Walk(V3 goToPos)
    {
        while (true)
        {
            if (V3.Dis(tf.Position, goToPos) <= Arrived)
            {
                if (_anim.IsAlive()) _anim.SetBool("IsWalk", false);
                isDestinationDone = true;
                Log.Info("Done");
                yield break;
            }
            tf.Position = V3.Move(tf.Position, goToPos, Speed * Time.DeltaTime);
            tf.LookAt(goToPos);
            yield return null;
        }
    }
}
