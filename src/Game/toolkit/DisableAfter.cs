namespace Game;

/// <summary>Switches its object off a while after each time it is switched on: an effect copy that a <see cref="ScenePool"/> hands out again.</summary>
public sealed class DisableAfter : MB
{
    public float seconds = 1;

    private float _offAt;

    /// <inheritdoc />
    protected override void OnEnable() => _offAt = Time.GameTime + seconds;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Time.GameTime >= _offAt)
            go.SetActive(false);
    }
}
