namespace Game;

/// <summary>
/// A stack of money that slides to <see cref="toPos"/>, and once <see cref="isEnd"/> is set flies there (or 5 above
/// it when not paying) along <see cref="Curve"/>'s arc in about half a second, then disappears. A target that is
/// gone leaves the stack where it is.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "A stack of money: the name is the system's own.")]
public sealed class MoneyStack : MB
{
    private const float SafeStep = 0.2f, Step = 0.08f, FlightSpeed = 2.1f, RaiseUnpaid = 5;

    /// <summary>Height of the flight over its time (0 … 1), given to the stack's first child.</summary>
    public Curve? Curve;
    /// <summary>The object the stack goes to.</summary>
    public SceneObject? toPos;
    /// <summary>The stack flies off (and then disappears) rather than sliding.</summary>
    public bool isEnd;
    /// <summary>The money is paid: the flight ends on the target, not 5 above it.</summary>
    public bool isPay;
    /// <summary>Slides at the safe's faster pace.</summary>
    public bool safeMoney;
    /// <summary>An easing offset kept for the scene; the stack itself does not use it.</summary>
    public V3 lerpOffSet;
    /// <summary>An easing time kept for the scene; the stack itself does not use it.</summary>
    public float lerpTime = 3;

    private float _timer;
    private bool _once;
    private V3 _pos;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!toPos.IsAlive()) return;
        var target = toPos.Transform.Position;
        if (!isEnd)
        {
            tf.Position = V3.Move(tf.Position, target, safeMoney ? SafeStep : Step);
            return;
        }
        if (!_once)
        {
            _once = true;
            _pos = tf.Position;
        }
        _timer += Time.DeltaTime * FlightSpeed;
        var t = isPay ? target : target + new V3(0, RaiseUnpaid, 0);
        tf.Position = V3.Lerp(_pos, t, M.Clamp01(_timer));
        if (tf.ChildCount > 0 && Curve is not null)
        {
            var arc = tf.GetChild(0);
            var p = arc.LocalPosition;
            arc.LocalPosition = new V3(p.x, Curve.Evaluate(_timer), p.z);
        }
        if (_timer > 1) Destroy(go);
    }
}
