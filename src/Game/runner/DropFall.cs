namespace Game;

/// <summary>
/// Turns the runner's step down to the lower track into a fall that is seen: when its object drops by more than
/// <see cref="minDrop"/> within one frame, the drop is taken back and played out over <see cref="fallTime"/> as a
/// fall that speeds up, ending with the "Land" response of <see cref="lander"/>. Anything else that moves the
/// object meanwhile ends the fall where that put it, so where the runner ends up never changes.
/// </summary>
public sealed class DropFall : MB
{
    public float minDrop = 3;
    // Short enough to land before the runner glides on (a fifth of a second after the drop).
    public float fallTime = 0.15f;
    public SceneObject? lander;

    private float _lastY = float.NaN;
    private bool _falling;
    private float _groundY, _height, _t, _placedY;

    /// <summary>A fall is being played.</summary>
    internal bool Falling => _falling;

    /// <summary>The height the fall being played ends at.</summary>
    internal float GroundY => _groundY;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        float y = tf.Position.y;
        if (_falling && !y.Equals(_placedY))
            _falling = false;
        else if (_falling)
            Advance();
        else if (!float.IsNaN(_lastY) && _lastY - y > minDrop)
        {
            _falling = true;
            _groundY = y;
            _height = _lastY - y;
            _t = 0;
            Place(_groundY + _height);
        }
        _lastY = tf.Position.y;
    }

    private void Advance()
    {
        _t += DT;
        float u = fallTime > 0 ? M.Clamp01(_t / fallTime) : 1;
        Place(_groundY + _height * (1 - u * u));
        if (u < 1)
            return;
        _falling = false;
        A.Sound(Sfx.Land);
        lander?.GetComponent<Animator>()?.SetTrigger("Land");
    }

    private void Place(float y)
    {
        var p = tf.Position;
        tf.Position = new V3(p.x, y, p.z);
        _placedY = y;
    }
}
