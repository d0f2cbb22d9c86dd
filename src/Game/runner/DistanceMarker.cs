namespace Game;

/// <summary>
/// Keeps a plain world marker (<see cref="HWP"/>) on something ahead of the runner meaningful: its label reads the
/// distance left in whole metres ("12 m") and it shows only within <see cref="showWithin"/> of the runner, and no
/// longer once the runner has stopped there.
/// </summary>
public sealed class DistanceMarker : MB
{
    /// <summary>Distance from the runner within which the marker shows.</summary>
    public float showWithin = 45;

    private HWP? _marker;
    private PlayerMovement? _movement;
    private int _shown = -1;
    private static readonly string?[] Texts = new string?[1024];

    // Every distance the marker can show (whole metres within its reach) is made while the scene loads.
    /// <inheritdoc />
    protected override void OnCreate()
    {
        int reach = Math.Clamp((int)MathF.Ceiling(showWithin), 0, Texts.Length - 1);
        for (int m = 0; m <= reach; m++) Texts[m] ??= NumText.Int(m) + " m";
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _marker = GetComponent<HWP>();
        _movement = SceneObject.FindFirst<PlayerMovement>();
        if (_marker is not null)
        {
            // The marker writes its own text; the manager's bracketed distance is not used.
            _marker.info.ShowDistance = false;
            _marker.info.Hide = true;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_marker is null || !_movement.IsAlive())
            return;
        float d = tf.Position.z - _movement.Transform.Position.z;
        bool show = _movement.isMove && d > 0 && d <= showWithin;
        _marker.info.Hide = !show;
        if (!show)
            return;
        int m = Math.Clamp((int)MathF.Ceiling(d), 0, Texts.Length - 1);
        if (m == _shown)
            return;
        _shown = m;
        _marker.info.text = Texts[m] ??= NumText.Int(m) + " m";
    }
}
