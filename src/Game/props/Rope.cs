namespace Game;

/// <summary>
/// A rope of <see cref="segmentLength"/> points <see cref="ropeSegLen"/> apart, simulated in the vertical plane it
/// starts in (each point keeps its current and previous 2D position: Verlet steps under gravity, then length
/// constraints) and drawn as a ribbon <see cref="lineWidth"/> wide. Its first point follows the first competitor
/// when the scene has one; otherwise it stays where the rope starts. It never creates a competitor list of its own.
/// </summary>
public sealed class Rope : MB
{
    private const int Iterations = 30;
    private const float Gravity = -9.81f, Damping = 0.985f;

    public int segmentLength = 20;
    public float ropeSegLen = 0.25f;
    public float lineWidth = 0.08f;

    private V2[] _now = [];
    private V2[] _old = [];
    private float _z;
    private Transform? _follow;
    private Mesh? _mesh;

    /// <summary>Point <paramref name="i"/> of the rope in the world.</summary>
    public V3 Point(int i) => new(_now[i].x, _now[i].y, _z);

    /// <summary>Number of points.</summary>
    public int Count => _now.Length;

    /// <inheritdoc />
    protected override void OnStart()
    {
        int n = Math.Max(segmentLength, 2);
        _now = new V2[n];
        _old = new V2[n];
        var start = tf.Position;
        _z = start.z;
        // Laid out sideways, so it swings down into place.
        for (int i = 0; i < n; i++) _now[i] = _old[i] = new V2(start.x + i * ropeSegLen, start.y);
        var spawner = SceneObject.FindFirst<BotSpawner>();
        if (spawner.IsAlive() && spawner.Characters is { Count: > 0 } cs && cs[0].IsAlive()) _follow = cs[0].tf;
        if (GetComponent<MeshFilter>() is not null)
        {
            Msh.Init(ref _mesh, go);
            Draw();
        }
    }

    /// <inheritdoc />
    protected override void OnFixedUpdate()
    {
        if (_now.Length == 0) return;
        float dt = Time.DeltaTime, g = Gravity * dt * dt;
        for (int i = 1; i < _now.Length; i++)
        {
            var v = (_now[i] - _old[i]) * Damping;
            _old[i] = _now[i];
            _now[i] += v + new V2(0, g);
        }
        var anchor = _follow.IsAlive() ? _follow.Position : tf.Position;
        for (int k = 0; k < Iterations; k++)
        {
            _now[0] = new V2(anchor.x, anchor.y);
            for (int i = 0; i + 1 < _now.Length; i++)
            {
                var d = _now[i + 1] - _now[i];
                float len = d.magnitude;
                if (len < 1e-6f) continue;
                var fix = d * ((len - ropeSegLen) / len * 0.5f);
                if (i > 0) _now[i] += fix;
                _now[i + 1] -= i > 0 ? fix : fix * 2;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_mesh is not null) Draw();
    }

    // A flat ribbon in the rope's plane, both faces, in the object's local space; refilled in place.
    private void Draw()
    {
        var m = _mesh!;
        int n = _now.Length;
        var v = Msh.Fill(m.Vertices, 2 * n);
        var nr = Msh.Fill(m.Normals, 2 * n);
        m.Uv.Clear();
        var t = Msh.Fill(m.Triangles, 12 * (n - 1));
        float h = lineWidth / 2;
        for (int i = 0; i < n; i++)
        {
            var dir = _now[Math.Min(i + 1, n - 1)] - _now[Math.Max(i - 1, 0)];
            float len = dir.magnitude;
            var side = len > 1e-6f ? new V2(-dir.y, dir.x) / len * h : new V2(h, 0);
            v[2 * i] = tf.InverseTransformPoint(new V3(_now[i].x - side.x, _now[i].y - side.y, _z));
            v[2 * i + 1] = tf.InverseTransformPoint(new V3(_now[i].x + side.x, _now[i].y + side.y, _z));
            nr[2 * i] = nr[2 * i + 1] = new V3(0, 0, -1);
        }
        for (int i = 0; i + 1 < n; i++)
        {
            int a = 2 * i, b = a + 1, c = a + 2, d = a + 3, o = 12 * i;
            t[o] = a; t[o + 1] = b; t[o + 2] = c; t[o + 3] = c; t[o + 4] = b; t[o + 5] = d;
            t[o + 6] = a; t[o + 7] = c; t[o + 8] = b; t[o + 9] = c; t[o + 10] = d; t[o + 11] = b;
        }
        m.MarkChanged();
    }
}
