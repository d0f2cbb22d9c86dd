/*
 * Advances one phase per frame and turns both legs about their local x axis by its sine with
 * opposite signs, so one swings forward as the other swings back.
 */
namespace Game;

/// <summary>Swings a figure's legs while the runner runs; the figure stands still otherwise. Drawing only.</summary>
public sealed class RunCycle : MB
{
    private const float StepsPerSecond = 2.2f, Swing = 32;

    private Transform? _legL, _legR;
    private PlayerMovement? _movement;
    private float _phase;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _legL = tf.Find("Legs/LegL");
        _legR = tf.Find("Legs/LegR");
        _movement = GetComponentInParent<PlayerMovement>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        bool running = IsPlaying && _movement.IsAlive() && _movement.isMove;
        // At 2.2 cycles a second, 0.25 s adds about 3.46 radians; stopping resets it, so the legs
        // snap straight.
        _phase = running ? _phase + DT * StepsPerSecond * MathF.Tau : 0;
        float a = MathF.Sin(_phase) * Swing;
        if (_legL.IsAlive())
            _legL.LocalRotation = Q.Euler(a, 0, 0);
        if (_legR.IsAlive())
            _legR.LocalRotation = Q.Euler(-a, 0, 0);
    }
}
