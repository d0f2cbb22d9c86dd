namespace Game;

/// <summary>
/// How running into an obstacle feels, on the runner beside its rules: the screen's edges flash red, bills spray
/// from the carried stack, the obstacle gives way (its "Hit" response) and the figure and its stack are knocked
/// back and come forward again, so the figure is never seen inside the obstacle. Drawing only: the money and
/// the contact stay the runner's. Everything is made with the scene, so a hit allocates nothing.
/// </summary>
public sealed class ObstacleImpact : MB
{
    /// <summary>A full-screen image whose alpha flashes.</summary>
    public UIImage? vignette;
    public float vignetteAlpha = 0.6f;
    public float vignetteTime = 0.4f;
    /// <summary>Bills thrown from the carried stack.</summary>
    public ParticleEffect? bills;
    /// <summary>What is knocked back: the running figure and the carried models.</summary>
    public Transform?[] recoiling = [];
    /// <summary>How far back (world units) and how fast the knock goes, then how long the way forward again takes.</summary>
    public float recoil = 1.6f;
    public float recoilIn = 0.08f;
    public float recoilOut = 0.35f;
    /// <summary>How far the figure leans back at the peak of the knock, degrees.</summary>
    public float lean = 18;

    private float _t = -1;
    private V3[] _rest = [];
    private Q[] _restRot = [];
    private Col _vignetteCol;

    /// <summary>The knock-back is playing.</summary>
    internal bool Recoiling => _t >= 0 && _t < recoilIn + recoilOut;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _rest = new V3[recoiling.Length];
        _restRot = new Q[recoiling.Length];
        for (int i = 0; i < recoiling.Length; i++)
            if (recoiling[i].IsAlive())
            {
                _rest[i] = recoiling[i]!.LocalPosition;
                _restRot[i] = recoiling[i]!.LocalRotation;
            }
        if (vignette.IsAlive())
        {
            _vignetteCol = vignette.Color;
            vignette.Color = Col.A(_vignetteCol, 0);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (!o.CompareTag(Tags.Obstacle) || !IsPlaying)
            return;
        _t = 0;
        if (bills.IsAlive())
            bills.Play();
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.GetComponent<Animator>()?.SetTrigger("Hit");
        Pose();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_t < 0)
            return;
        _t += DT;
        Pose();
        if (_t >= MathF.Max(vignetteTime, recoilIn + recoilOut))
            _t = -1;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_t < 0)
            return;
        _t = float.MaxValue;
        Pose();
        _t = -1;
    }

    private void Pose()
    {
        float knock = Knock(_t);
        for (int i = 0; i < recoiling.Length; i++)
        {
            var r = recoiling[i];
            if (!r.IsAlive())
                continue;
            r.LocalPosition = _rest[i] + V3.f * (-recoil * knock / MathF.Max(1e-6f, AxisScale(r)));
            r.LocalRotation = Q.Euler(-lean * knock, 0, 0) * _restRot[i];
        }
        if (vignette.IsAlive())
        {
            float u = vignetteTime > 0 ? M.Clamp01(_t / vignetteTime) : 1;
            // A sharp rise over the first tenth, then a fade.
            float a = u < 0.1f ? u / 0.1f : (1 - u) / 0.9f;
            vignette.Color = Col.A(_vignetteCol, vignetteAlpha * a * a);
        }
    }

    // Local z units per world unit along the runner's forward: the parents' scale.
    private static float AxisScale(Transform r) => r.Parent is { } p ? MathF.Abs(p.LossyScale.z) : 1;

    /// <summary>0 → 1 fast over <see cref="recoilIn"/>, then eased back to 0 over <see cref="recoilOut"/>.</summary>
    private float Knock(float t)
    {
        if (t < 0)
            return 0;
        if (t < recoilIn)
        {
            float u = recoilIn > 0 ? t / recoilIn : 1;
            return 1 - (1 - u) * (1 - u);
        }
        float v = recoilOut > 0 ? M.Clamp01((t - recoilIn) / recoilOut) : 1;
        return 1 - v * v * (3 - 2 * v);
    }
}
