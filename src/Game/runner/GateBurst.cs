namespace Game;

/// <summary>
/// Beside a gate (not under it, since a taken gate switches itself off): when the gate goes, a flash of its panel
/// swells and fades where it stood and a burst of its colour flies out, so a hit reads as a hit.
/// It follows a moving gate while the gate is there.
/// </summary>
public sealed class GateBurst : MB
{
    public SceneObject? gate;
    public ParticleEffect? burst;
    public MeshRenderer? flash;
    public float flashTime = 0.3f;
    public float swell = 0.35f;

    private bool _fired;
    private float _t;
    private V3 _restScale;
    private Material? _flashMat;
    private Col _flashCol;
    private ViewRange _sight;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (flash.IsAlive())
        {
            _restScale = flash.Transform.LocalScale;
            // The flash's own material is copied now, not when the gate goes.
            _ = flash.Material;
            flash.SceneObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!gate.IsAlive())
            return;
        if (gate.ActiveSelf)
        {
            // Out of sight it rests between two looks; it catches up with a moving gate when it wakes.
            if (_sight.LookNow(tf))
            {
                SkipUpdates(ViewRange.RecheckFrames - 1);
                return;
            }
            // Most gates stand still: writing the same place would move the burst's children for nothing.
            var at = gate.Transform.Position;
            if (at != tf.Position)
                tf.Position = at;
            return;
        }
        if (!_fired)
            Fire();
        if (_flashMat is null || _t >= flashTime)
            return;
        _t += DT;
        float u = M.Clamp01(_t / flashTime);
        flash!.Transform.LocalScale = _restScale * (1 + swell * u);
        _flashMat.Color = new Col(_flashCol.r, _flashCol.g, _flashCol.b, _flashCol.a * (1 - u) * (1 - u));
        if (u >= 1)
            flash.SceneObject.SetActive(false);
    }

    private void Fire()
    {
        _fired = true;
        if (burst.IsAlive())
            burst.Play();
        if (!flash.IsAlive() || flash.Material is not { } own)
            return;
        flash.SceneObject.SetActive(true);
        _flashMat = own;
        _flashCol = own.Color;
        _t = 0;
    }
}
