namespace Game;

/// <summary>Particle effects of the content: one-shot bursts, a running trail and confetti.</summary>
public static class Effects
{
    /// <summary>A burst of <paramref name="count"/> particles, fired only when played.</summary>
    public static ParticleEffect Burst(SceneObject o, Col col, int count, float speed, float lifetime)
    {
        var ps = o.AddComponent<ParticleEffect>();
        ps.PlayOnEnable = false;
        ps.Loop = false;
        ps.RateOverTime = 0;
        ps.BurstCount = count;
        ps.Duration = lifetime;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.SpeedRandomness = 0.5f;
        ps.StartSize = 0.18f;
        ps.EndSize = 0.4f;
        ps.StartColor = col;
        ps.ConeAngle = 70;
        ps.GravityModifier = 0.6f;
        return ps;
    }

    /// <summary>A thin stream of dust behind the runner's feet.</summary>
    public static ParticleEffect Trail(SceneObject o, Col col)
    {
        var ps = o.AddComponent<ParticleEffect>();
        ps.Loop = true;
        ps.RateOverTime = 14;
        ps.StartLifetime = 0.45f;
        ps.StartSpeed = 1.2f;
        ps.StartSize = 0.22f;
        ps.EndSize = 0.05f;
        ps.StartColor = col;
        ps.Direction = new V3(0, 0.5f, -1);
        ps.ConeAngle = 30;
        ps.MaxParticles = 40;
        return ps;
    }

    /// <summary>A confetti cannon: a wide upward burst that drifts down; looping ones keep firing.</summary>
    public static ParticleEffect Confetti(SceneObject o, Col col, bool loop, bool playOnEnable)
    {
        var ps = o.AddComponent<ParticleEffect>();
        ps.PlayOnEnable = playOnEnable;
        ps.Loop = loop;
        ps.Duration = 1.2f;
        ps.RateOverTime = loop ? 18 : 0;
        ps.BurstCount = loop ? 0 : 60;
        ps.StartLifetime = 2.2f;
        ps.StartSpeed = 9;
        ps.SpeedRandomness = 0.5f;
        ps.StartSize = 0.28f;
        ps.EndSize = 0.8f;
        ps.StartColor = col;
        ps.EndColor = new Col(1, 1, 1, 0.2f);
        ps.GravityModifier = 0.5f;
        ps.Drag = 1.2f;
        ps.ConeAngle = 35;
        ps.MaxSpin = 360;
        ps.MaxParticles = 120;
        return ps;
    }
}
