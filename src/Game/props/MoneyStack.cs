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

    public Curve? Curve;
    public SceneObject? toPos;
    public bool isEnd;
    public bool isPay;
    public bool safeMoney;
    public V3 lerpOffSet;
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
