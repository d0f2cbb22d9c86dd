namespace Game;

/// <summary>
/// Follows the runner from behind and above while it runs; once the run stops it flies to a first
/// viewpoint and then to a last one, both marked in the scene.
/// </summary>
public sealed class MainCamera : MB
{
    private const float FirstFlight = 0.5f, LastFlight = 1f;

    /// <summary>The runner followed.</summary>
    public SceneObject? player;
    /// <summary>Marks the first viewpoint's position.</summary>
    public SceneObject? firstPos;
    /// <summary>Marks the last viewpoint's position.</summary>
    public SceneObject? lastPos;
    /// <summary>Marks the first viewpoint's rotation.</summary>
    public SceneObject? firstRot;
    /// <summary>Marks the last viewpoint's rotation.</summary>
    public SceneObject? lastRot;

    private V3 _offset;
    private PlayerMovement? _playerMovement;
    private bool _once;
    // The two flights, made with the scene: the run's end in play makes nothing. The first starts the last as it lands.
    private RoutinePool? _flights;
    private bool _lastLeg;

    internal bool FlightStarted => _once;

    /// <inheritdoc />
    protected override void OnCreate() => _flights = new RoutinePool(this, Flights, 2);

    /// <inheritdoc />
    protected override void OnStart()
    {
        _playerMovement = SceneObject.FindFirst<PlayerMovement>();
        if (player.IsAlive())
            _offset = tf.Position - player.Transform.Position;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!_playerMovement.IsAlive() || _playerMovement.isMove)
            MoveTrue();
        else if (!_once)
        {
            _once = true;
            Fly(lastLeg: false);
        }
    }

    /// <summary>One frame of following: the runner's x exactly, its y and z at the kept offset; the rotation stays.</summary>
    private void MoveTrue()
    {
        if (!player.IsAlive())
            return;
        var p = player.Transform.Position;
        tf.Position = new V3(p.x, p.y + _offset.y, p.z + _offset.z);
    }

    private void Fly(bool lastLeg)
    {
        _lastLeg = lastLeg;
        (_flights ??= new RoutinePool(this, Flights, 2)).Start();
    }

    /// <summary>Moves and turns the camera towards a leg's pose; stops at the last frame before the time is up.</summary>
    private IEnumerator<object?> Flights()
    {
        while (true)
        {
            bool last = _lastLeg;
            var targetPos = PosOf(last ? lastPos : firstPos);
            var targetRot = RotOf(last ? lastRot : firstRot);
            float duration = last ? LastFlight : FirstFlight;
            var s = tf.Position;
            var r = tf.Rotation;
            for (float t = 0; t < duration; t += DT)
            {
                tf.Position = V3.Lerp(s, targetPos, t / duration);
                tf.Rotation = Q.Lerp(r, targetRot, t / duration);
                yield return null;
            }
            if (!last)
                Fly(lastLeg: true);
            yield return RoutinePool.EndOfRun;
        }
    }

    // A missing marker leaves that part of the pose where the camera is.
    private V3 PosOf(SceneObject? marker) => marker.IsAlive() ? marker.Transform.Position : tf.Position;
    private Q RotOf(SceneObject? marker) => marker.IsAlive() ? marker.Transform.Rotation : tf.Rotation;
}
