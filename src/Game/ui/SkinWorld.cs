namespace Game;

/// <summary>
/// Gives the world the mood of the interface skin: on its camera, the sky colour and the light tint of the skin
/// that <see cref="GameController.PlayerSkinIdx"/> picks (entry 0 for an index past the lists), applied at once
/// whenever the index changes. The Night skin thus brings a night sky and a dimmer, bluer light.
/// </summary>
public sealed class SkinWorld : MB
{
    public Col[] skies = [];
    public Col[] lights = [];

    private Camera? _camera;
    private int _applied = -1;

    /// <inheritdoc />
    protected override void OnStart() => _camera = GetComponent<Camera>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        int i = GameController.PlayerSkinIdx;
        if (i == _applied || _camera is null)
            return;
        _applied = i;
        if (skies.Length > 0)
            _camera.Background = skies[i >= 0 && i < skies.Length ? i : 0];
        if (lights.Length > 0)
            _camera.LightTint = lights[i >= 0 && i < lights.Length ? i : 0];
    }
}
