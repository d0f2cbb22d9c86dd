namespace Game;

/// <summary>The claw's grip: a player volume that enters it is picked up and carried along, keeping its world placement.</summary>
public sealed class ClawEdge : MB
{
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) other.Transform.SetParent(tf, true);
    }
}
