namespace Game;

/// <summary>A spinning key that vanishes when the runner touches it.</summary>
public sealed class Key : MB
{
    protected override void OnUpdate() => tf.Rotate(0, 0, 3, Space.Self);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
            Destroy(go);
    }
}
