namespace Game;

/// <summary>Scrolls the main texture of its own material copy every physics step, so the water seems to flow.</summary>
public sealed class Water : MB
{
    private float _speedX = 0.015f;
    private float _speedY = 0.01f;
    private float _currX, _currY;
    private MeshRenderer? _renderer;

    /// <summary>The texture offset now.</summary>
    public V2 Offset => new(_currX, _currY);

    /// <inheritdoc />
    protected override void OnStart()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer?.Material is not { } m) return;
        var o = m.GetTextureOffset(Material.MainTextureName);
        (_currX, _currY) = (o.x, o.y);
    }

    /// <inheritdoc />
    protected override void OnFixedUpdate()
    {
        if (_renderer?.Material is not { } m) return;
        _currX += Time.DeltaTime * _speedX;
        _currY -= Time.DeltaTime * _speedY;
        m.SetTextureOffset(Material.MainTextureName, new V2(_currX, _currY));
    }
}
