namespace Game;

/// <summary>
/// Follows the runner from behind and above while it runs; once the run stops it flies to a first
/// viewpoint and then to a last one, both marked in the scene.
/// </summary>
public sealed class MainCamera : MB
{
    private const float FirstFlight = 0.5f, LastFlight = 1f;

    public SceneObject? player;
    public SceneObject? firstPos;
    public SceneObject? lastPos;
    public SceneObject? firstRot;
    public SceneObject? lastRot;

    private V3 _offset;
    private PlayerMovement? _playerMovement;
    private bool _once;

    internal bool FlightStarted => _once;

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
            StartRoutine(MoveFalse());
    }

    /// <summary>One frame of following: the runner's x exactly, its y and z at the kept offset; the rotation stays.</summary>
    private void MoveTrue()
    {
        if (!player.IsAlive())
            return;
        var p = player.Transform.Position;
        tf.Position = new V3(p.x, p.y + _offset.y, p.z + _offset.z);
    }

    private IEnumerator<object?> MoveFalse()
    {
        _once = true;
        yield return MoveTo(PosOf(firstPos), RotOf(firstRot), FirstFlight,
            () => StartRoutine(MoveTo(PosOf(lastPos), RotOf(lastRot), LastFlight)));
    }

    /// <summary>Moves and turns the camera towards a pose; stops at the last frame before the time is up.</summary>
    private IEnumerator<object?> MoveTo(V3 targetPos, Q targetRot, float duration, Action? onComplete = null)
    {
        var s = tf.Position;
        var r = tf.Rotation;
        for (float t = 0; t < duration; t += DT)
        {
            tf.Position = V3.Lerp(s, targetPos, t / duration);
            tf.Rotation = Q.Lerp(r, targetRot, t / duration);
            yield return null;
        }
        onComplete?.Invoke();
    }

    // A missing marker leaves that part of the pose where the camera is.
    private V3 PosOf(SceneObject? marker) => marker.IsAlive() ? marker.Transform.Position : tf.Position;
    private Q RotOf(SceneObject? marker) => marker.IsAlive() ? marker.Transform.Rotation : tf.Rotation;
}
