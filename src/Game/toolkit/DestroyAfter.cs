namespace Game;

/// <summary>Removes its object a while after it appears (for effect copies that nothing else removes).</summary>
public sealed class DestroyAfter : MB
{
    public float seconds = 1;

    /// <inheritdoc />
    protected override void OnCreate() => Destroy(go, seconds);
}
