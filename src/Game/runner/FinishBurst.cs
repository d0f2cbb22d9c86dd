namespace Game;

/// <summary>Fires the finish line's confetti when the runner crosses it.</summary>
public sealed class FinishBurst : MB
{
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Player)
            return;
        var line = GetComponent<Line>();
        if (line is null)
            return;
        if (line.confitti.IsAlive())
            line.confitti.Play();
        if (line.confittiTwo.IsAlive())
            line.confittiTwo.Play();
    }
}
