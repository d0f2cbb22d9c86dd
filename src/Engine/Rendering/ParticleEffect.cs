namespace Engine;

/// <summary>
/// A particle emitter the engine simulates every frame (scaled time), so the renderer only draws
/// <see cref="Particles"/> as camera-facing quads. Particles start at the object, fly out in a cone around
/// the object's <see cref="Direction"/>, fall with gravity, and change size and colour over their life.
/// Emission is continuous (<see cref="RateOverTime"/>) and/or a burst at the start of every cycle
/// (<see cref="BurstCount"/>): a non-looping effect with only a burst is a one-shot (confetti, coins).
/// </summary>
public sealed class ParticleEffect : Component
{

    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private float _cycleTime;
    private float _emitDebt;
    private uint _rng;

    /// <summary>Whether the effect starts playing when its object is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Whether a new cycle starts when one ends; off, the effect stops after one <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }
    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Seconds a new particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;
    /// <summary>The speed of a new particle, units per second.</summary>
    public float StartSpeed { get; set; } = 5f;
    /// <summary>0 … 1: each particle's speed is drawn from StartSpeed × (1 − r … 1).</summary>
    public float SpeedRandomness { get; set; } = 0.3f;
    /// <summary>The size of a new particle.</summary>
    public float StartSize { get; set; } = 0.2f;
    /// <summary>The colour of a new particle.</summary>
    public Col StartColor { get; set; } = new(1, 1, 1, 1);
    /// <summary>Multiplies the colour at the end of life (blended from white over the life); alpha 0 fades out.</summary>
    public Col EndColor { get; set; } = new(1, 1, 1, 0);
    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float EndSize { get; set; } = 1f;
    /// <summary>Multiple of the world's gravity (9.81 down) acting on the particles.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of the velocity lost per second.</summary>
    public float Drag { get; set; }
    /// <summary>Emission direction in the object's axes.</summary>
    public V3 Direction { get; set; } = V3.u;
    /// <summary>Half-angle of the emission cone in degrees (180: all directions).</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float Radius { get; set; }
    /// <summary>Largest spin in degrees per second (drawn per particle in ± this).</summary>
    public float MaxSpin { get; set; }

    /// <summary>True while the effect emits.</summary>
    public bool IsPlaying => _playing;
    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsEmittingOrAlive => _playing || _count > 0;
    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => _count;
    /// <summary>The particles alive, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>An effect with its own random numbers.</summary>
    public ParticleEffect() => _rng = NextSeed();

    /// <summary>Starts (or restarts) a cycle: the burst comes out at once.</summary>
    public void Play()
    {
        _playing = true;
        _cycleTime = 0;
        _emitDebt = 0;
        Emit(BurstCount);
        if (_enabledInScene) RenderScene.Wake(this);
    }

    /// <summary>Stops emitting; live particles finish their life unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (up to <see cref="MaxParticles"/> alive).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        int max = Math.Max(0, MaxParticles);
        int want = Math.Min(max, _count + count);
        if (_particles.Length < want) Grow(want, Math.Min(max, Math.Max(16, _particles.Length * 2)));
        if (_enabledInScene) RenderScene.Wake(this);
        var t = Transform;
        V3 origin = t.Position;
        Q rot = t.Rotation;
        V3 axis = V3.Nor(rot * (Direction == V3.O ? V3.u : Direction));
        for (int i = 0; i < count && _count < want; i++)
        {
            var dir = ConeDirection(axis, ConeAngle);
            float speed = StartSpeed * (1 - SpeedRandomness * Next01());
            V3 start = origin;
            if (Radius > 0) start += RandomInSphere() * Radius;
            float life = MathF.Max(0.0001f, StartLifetime);
            _particles[_count++] = new Particle
            {
                Position = start,
                Velocity = dir * speed,
                Age = 0,
                Lifetime = life,
                StartSize = StartSize,
                Size = StartSize,
                StartColor = StartColor,
                Color = StartColor,
                Rotation = Next01() * 360f,
                Spin = (Next01() * 2 - 1) * MaxSpin,
            };
        }
    }

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds; dead particles go.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (_playing)
        {
            _cycleTime += dt;
            if (RateOverTime > 0)
            {
                _emitDebt += RateOverTime * dt;
                int n = (int)_emitDebt;
                _emitDebt -= n;
                Emit(n);
            }
            if (_cycleTime >= Duration)
            {
                if (Loop && Duration > 0)
                {
                    _cycleTime %= Duration;
                    Emit(BurstCount);
                }
                else _playing = false;
            }
        }

        var gravity = new V3(0, -9.81f * GravityModifier, 0);
        float drag = Math.Clamp(1 - Drag * dt, 0, 1);
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            float k = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1 + (EndSize - 1) * k);
            var end = EndColor;
            p.Color = p.StartColor * new Col(1 + (end.r - 1) * k, 1 + (end.g - 1) * k, 1 + (end.b - 1) * k, 1 + (end.a - 1) * k);
            _particles[w++] = p;
        }
        _count = w;
    }

    private V3 ConeDirection(V3 axis, float halfAngle)
    {
        // Uniform over the spherical cap around the axis.
        float cosMax = MathF.Cos(Math.Clamp(halfAngle, 0, 180) * MathF.PI / 180f);
        float cos = 1 - Next01() * (1 - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        float phi = Next01() * 2 * MathF.PI;
        var helper = MathF.Abs(axis.y) < 0.99f ? V3.u : V3.r;
        var u = V3.Nor(V3.Cross(helper, axis));
        var v = V3.Cross(axis, u);
        return axis * cos + u * (sin * MathF.Cos(phi)) + v * (sin * MathF.Sin(phi));
    }

    private V3 RandomInSphere()
    {
        var d = ConeDirection(V3.u, 180);
        return d * MathF.Cbrt(Next01());
    }

    // xorshift32: particles draw from their own stream, so visuals never shift the game's random sequence.
    private float Next01()
    {
        uint x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private static uint NextSeed()
    {
        uint s = ++World.Current.ParticleSeeds * 2654435761u;
        return s == 0 ? 1u : s;
    }

    // In the scene's list of effects (enabled on an active object), and where in its list of busy ones (−1: idle).
    private bool _enabledInScene;
    internal int _busySlot = -1;

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _enabledInScene = false;
        _busySlot = -1;
        _rng = NextSeed();
        _particles = [];
        _count = 0;
        _playing = false;
    }

    // Buffers pass from destroyed effects to new ones: the copies a scene load makes again play without garbage.
    private void Grow(int want, int fresh)
    {
        var bigger = RenderScene.TakeParticles(want, fresh);
        Array.Copy(_particles, bigger, _count);
        RenderScene.GiveBackParticles(_particles);
        _particles = bigger;
    }

    internal override void OnEngineDestroy()
    {
        RenderScene.GiveBackParticles(_particles);
        _particles = [];
        _count = 0;
    }

    /// <summary>
    /// The most particles this effect can have alive at once as it is set up: the bursts whose particles
    /// may still live, and what the rate emits over one lifetime (capped by <see cref="MaxParticles"/>).
    /// </summary>
    public int MostAlive
    {
        get
        {
            float life = MathF.Max(0.0001f, StartLifetime);
            double bursts = Loop && Duration > 0 ? Math.Ceiling(life / Duration) + 1 : 1;
            double rate = RateOverTime > 0 ? Math.Ceiling(RateOverTime * (double)life) + 1 : 0;
            double most = Math.Max(0, BurstCount) * bursts + rate;
            return (int)Math.Min(Math.Max(0, MaxParticles), most);
        }
    }

    internal override void OnEngineEnable()
    {
        // Sized when it joins the scene (while the scene loads, for the scene's own effects), so playing never grows it.
        if (_particles.Length < MostAlive) Grow(MostAlive, MostAlive);
        RenderScene.Add(this);
        _enabledInScene = true;
        if (PlayOnEnable) Play();
        else if (IsEmittingOrAlive) RenderScene.Wake(this);
    }

    internal override void OnEngineDisable()
    {
        RenderScene.Remove(this);
        _enabledInScene = false;
        Stop(clear: true);
    }
}
