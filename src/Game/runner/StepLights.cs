namespace Game;

/// <summary>
/// Lights the finish decoration's steps one after another, bottom first, while the camera comes down to the
/// hand-off: each step's body brightens and its label turns gold with a short swell. It starts when the runner
/// stops at the finish line. Drawing only; the labels and colours themselves are <see cref="Finish"/>'s.
/// </summary>
public sealed class StepLights : MB
{
    private static readonly Col White = new(1, 1, 1, 1);

    public float delay = 0.6f;
    public float interval = 0.1f;
    public float swellTime = 0.3f;
    public float swell = 0.35f;
    public Col litLabel = new(1, 0.85f, 0.25f, 1);
    /// <summary>How far a lit body goes towards white.</summary>
    public float brighten = 0.35f;

    private PlayerMovement? _movement;
    private float _t = -1;
    private int _lit;
    private V3[] _labelScale = [];

    /// <summary>How many steps are lit.</summary>
    internal int Lit => _lit;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _movement = SceneObject.FindFirst<PlayerMovement>();
        _labelScale = new V3[tf.ChildCount];
        for (int i = 0; i < tf.ChildCount; i++)
            if (Label(i) is { } l)
                _labelScale[i] = l.Transform.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_t < 0)
        {
            if (!_movement.IsAlive() || _movement.isMove)
                return;
            _t = 0;
        }
        _t += DT;
        int n = Math.Min(tf.ChildCount, _labelScale.Length);
        while (_lit < n && _t >= delay + _lit * interval)
            Light(_lit++);
        for (int i = 0; i < _lit; i++)
        {
            float u = swellTime > 0 ? M.Clamp01((_t - delay - i * interval) / swellTime) : 1;
            if (u < 1 && Label(i) is { } l)
                l.Transform.LocalScale = _labelScale[i] * (1 + swell * MathF.Sin(u * MathF.PI));
            else if (Label(i) is { } done)
                done.Transform.LocalScale = _labelScale[i];
        }
    }

    private void Light(int i)
    {
        if (Label(i) is { } l)
            l.Color = litLabel;
        var body = tf.GetChild(i).SceneObject.Child<MeshRenderer>(Finish.StepBody);
        if (body?.Material is { } m)
            m.Color = m.Color + (White - m.Color) * brighten;
    }

    private WorldText? Label(int i) => i < tf.ChildCount ? tf.GetChild(i).SceneObject.Child<WorldText>(Finish.StepLabel) : null;
}
