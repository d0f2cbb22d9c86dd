namespace Game;

/// <summary>Pulses the startup scene's loading text: fades in over one second and out over the next.</summary>
public sealed class LoadingScreen : MB
{
    public UIText? loadingText;

    /// <inheritdoc />
    protected override void OnCreate() => loadingText = SceneObject.GetComponentInChildren<UIText>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!loadingText.IsAlive()) return;
        var c = loadingText.Color;
        c.a = 1 - MathF.Abs(Time.GameTime % 2 - 1);
        loadingText.Color = c;
    }
}
