namespace Game;

/// <summary>
/// The reward row of a won level: one star per threshold the money carried reaches (the first is 0, so finishing
/// is always worth one), lit one after another with a swell when the card opens, on real time. Unearned stars
/// stay dim.
/// </summary>
public sealed class RewardStars : MB
{
    /// <summary>The star images, in order.</summary>
    public UIImage?[] stars = [];
    /// <summary>The money each star asks for, in the stars' order.</summary>
    public float[] thresholds = [0, 500, 1000];
    /// <summary>The play's money, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public GameManagers? money;
    /// <summary>For a game whose stars follow a rule of its own (fewest moves, time left): the stars earned; null: by the money carried.</summary>
    public Func<int>? earnedBy;
    /// <summary>Colour of an earned star.</summary>
    public Col lit = new(1, 0.8f, 0.24f, 1);
    /// <summary>Colour of a star not earned.</summary>
    public Col dim = new(1, 1, 1, 0.18f);
    /// <summary>Seconds from the card opening to the first star.</summary>
    public float delay = 0.35f;
    /// <summary>Seconds between two stars lighting.</summary>
    public float stagger = 0.22f;
    /// <summary>Seconds a star's swell takes.</summary>
    public float swellTime = 0.3f;

    private float _t;
    private int _earned, _shown;

    /// <summary>The stars this play earned.</summary>
    internal int Earned => _earned;

    /// <summary>How many stars the money <paramref name="carried"/> earns.</summary>
    internal int Count(float carried)
    {
        int n = 0;
        while (n < thresholds.Length && n < stars.Length && carried >= thresholds[n])
            n++;
        return n;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (earnedBy is not null)
        {
            _earned = Math.Clamp(earnedBy(), 0, stars.Length);
        }
        else
        {
            if (!money.IsAlive()) money = SceneObject.FindFirst<GameManagers>();
            _earned = Count(money is null ? 0 : money.score);
        }
        _shown = 0;
        _t = 0;
        foreach (var s in stars)
            if (s.IsAlive())
            {
                s.Color = dim;
                s.Transform.LocalScale = V3.I;
            }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shown >= _earned && _t > delay + _earned * stagger + swellTime)
            return;
        _t += Time.UnscaledDeltaTime;
        while (_shown < _earned && _t >= delay + _shown * stagger)
        {
            if (stars[_shown].IsAlive())
                stars[_shown]!.Color = lit;
            _shown++;
        }
        for (int i = 0; i < _shown; i++)
        {
            if (!stars[i].IsAlive())
                continue;
            float u = swellTime > 0 ? M.Clamp01((_t - delay - i * stagger) / swellTime) : 1;
            float k = 1 + 0.45f * MathF.Sin(u * MathF.PI);
            stars[i]!.Transform.LocalScale = new V3(k, k, 1);
        }
    }
}
