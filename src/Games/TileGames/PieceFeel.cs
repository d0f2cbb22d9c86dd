namespace Games.TileGames;

/// <summary>
/// How the block or the collector feels in the hand, drawn on its look (a child that carries the mesh) so the
/// body the rules move is never touched: it leans into its way while it moves, leaves a trail of dust behind,
/// and squashes when it comes to a stop (against a wall, or where the finger stopped). A pickup swells it.
/// </summary>
public sealed class PieceFeel : MB
{
    // Units per second from which the piece counts as moving, and under which as stopped.
    private const float Moving = 2.5f, Stopped = 0.4f;
    private const float SquashTime = 0.28f, SquashDepth = 0.2f, SwellTime = 0.25f, Swell = 0.22f;

    /// <summary>The child that carries the mesh.</summary>
    public Transform? look;
    /// <summary>Dust behind the piece while it moves.</summary>
    public ParticleEffect? trail;
    /// <summary>Degrees the look leans at full speed.</summary>
    public float lean = 9;
    /// <summary>Speed of the fullest lean, units per second.</summary>
    public float fullSpeed = 8;
    /// <summary>Half the look's height: a squash keeps its foot on the floor.</summary>
    public float halfHeight = 0.45f;

    private V3 _last, _speed;
    private bool _started, _moving;
    private float _squash = float.MaxValue, _swell = float.MaxValue;
    private float _trailRate;

    protected override void OnStart()
    {
        _last = tf.Position;
        _started = true;
        if (trail is not null) _trailRate = trail.RateOverTime;
    }

    /// <summary>A short swell of the look (the collector taking a cube).</summary>
    public void Pulse() => _swell = 0;

    /// <summary>
    /// Gives <paramref name="piece"/> a look carrying <paramref name="mesh"/> in <paramref name="material"/>, dust in
    /// <paramref name="dust"/> and the feel; the look is returned for what else it should carry.
    /// </summary>
    public static SceneObject Dress(SceneObject piece, Mesh mesh, Material material, Col dust, float halfHeight)
    {
        var look = new SceneObject("Look", piece.Transform);
        look.AddComponent<MeshFilter>().SharedMesh = mesh;
        look.AddComponent<MeshRenderer>().SharedMaterial = material;
        var dustAt = new SceneObject("Dust", piece.Transform);
        dustAt.Transform.LocalPosition = new V3(0, 0.1f - halfHeight, 0);
        // Set up while switched off: switching it on sizes its particles for these settings now, not as it first runs.
        dustAt.SetActive(false);
        var trail = Effects.Trail(dustAt, dust);
        trail.StartSize = 0.42f;
        trail.RateOverTime = 26;
        trail.MaxParticles = 60;
        dustAt.SetActive(true);
        var feel = piece.AddComponent<PieceFeel>();
        feel.look = look.Transform;
        feel.trail = trail;
        feel.halfHeight = halfHeight;
        return look;
    }

    protected override void OnLateUpdate()
    {
        if (!_started || !look.IsAlive()) return;
        float dt = DT;
        var p = tf.Position;
        if (dt > 0)
        {
            var v = (p - _last) * (1 / dt);
            // Smoothed, so a frame without a physics step does not read as a stop.
            _speed = V3.Lerp(_speed, new V3(v.x, 0, v.z), 1 - MathF.Exp(-18 * dt));
        }
        _last = p;
        float speed = _speed.magnitude;
        if (speed > Moving) _moving = true;
        else if (_moving && speed < Stopped)
        {
            _moving = false;
            _squash = 0;
        }
        _squash += dt;
        _swell += dt;

        // Lean about the axis across the way it goes, as far as its speed; in the look's own frame (the body may turn).
        var across = V3.Cross(V3.u, speed > 1e-3f ? _speed * (1 / speed) : V3.f);
        float tilt = lean * MathF.Min(1, speed / fullSpeed);
        var inv = Q.Inv(tf.Rotation);
        look.LocalRotation = Q.AngAxis(tilt, inv * across);

        float k = _squash < SquashTime ? SquashDepth * MathF.Sin(_squash / SquashTime * MathF.PI) * (1 - _squash / SquashTime) : 0;
        float s = _swell < SwellTime ? 1 + Swell * MathF.Sin(_swell / SwellTime * MathF.PI) : 1;
        look.LocalScale = new V3((1 + k * 0.6f) * s, (1 - k) * s, (1 + k * 0.6f) * s);
        look.LocalPosition = new V3(0, ((1 - k) * s - 1) * halfHeight, 0);

        if (trail is not null)
        {
            trail.RateOverTime = IsPlaying && speed > Moving ? _trailRate : 0;
            if (speed > 1e-3f) trail.Direction = inv * (new V3(0, 0.35f, 0) - _speed * (1 / speed));
        }
    }
}
