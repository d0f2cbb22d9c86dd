using System.Collections;

namespace Game;

/// <summary>
/// Moves the camera rig (this object, with the main camera inside it): follows a target during play, rigidly
/// or smoothed, and runs a shake of the camera, a zoom that carries the rig to a point, and an offset zoom that
/// makes the rig's deviation from its follow point part of the follow offset. Reached as <c>A.CM</c>.
/// </summary>
public sealed class CameraController : Singleton<CameraController>
{
    /// <summary>A zoom is running (class-wide; at most one at a time).</summary>
    public static bool IsZoom;

    public SceneObject? followTf;
    public bool isSmooth;
    public float smoothSpeed = 5;
    public float shakeDuration = 0.5f;
    public float shakeMagnitude = 0.1f;
    public float zoomDuration = 1;
    public float zoomMagnitude = 10;

    private V3 _offset;
    private V3 _deltaOffset;
    private bool _hasOffset;
    private bool _ownZoom;
    // Shakes may overlap: the camera's resting place is taken by the first and given back by the last.
    private int _shakes;
    private Transform? _shaken;
    private V3 _rest;

    /// <summary>Rig position minus target position, and the extra offset the offset zoom folded in.</summary>
    public V3 Offset => _offset;
    public V3 DeltaOffset => _deltaOffset;

    // Registered with the engine on first use: every later world starts this from its default.
    static CameraController() => World.RegisterReset(ResetZoom);

    private static void ResetZoom() => IsZoom = false;

    /// <inheritdoc />
    protected override void OnStart()
    {
        IsZoom = false;
        _deltaOffset = V3.O;
        TakeOffset();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!IsPlaying || !followTf.IsAlive())
            return;
        // A rig set up without a target takes its offset from the first target it follows.
        if (!_hasOffset)
            TakeOffset();
        var target = _offset + _deltaOffset + followTf.Transform.Position;
        if (isSmooth)
        {
            float f = M.Clamp01(DT * smoothSpeed);
            tf.Position += (target - tf.Position) * f;
        }
        else
            tf.Position = target;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The engine stops this rig's routines now: a zoom of its own must not block every later one,
        // and a shake must not leave the camera off its rest.
        if (_ownZoom)
        {
            IsZoom = false;
            _ownZoom = false;
        }
        if (_shakes > 0)
        {
            _shakes = 0;
            if (_shaken.IsAlive())
                _shaken.LocalPosition = _rest;
        }
    }

    private void TakeOffset()
    {
        if (!followTf.IsAlive())
            return;
        _offset = tf.Position - followTf.Transform.Position;
        _hasOffset = true;
    }

    public void Shake() => StartRoutine(Shake(shakeDuration, shakeMagnitude));

    public void OffsetZoom(V3 pos) => StartRoutine(OffsetZoom(pos, ZoomTime(pos)));

    public void Zoom(V3 pos) => StartRoutine(Zoom(pos, ZoomTime(pos)));

    // zoomMagnitude units per zoomDuration seconds; none to travel at, or nowhere to go, is at once.
    private float ZoomTime(V3 pos)
    {
        if (zoomMagnitude <= 0)
            return 0;
        return V3.Dis(tf.Position, pos) / zoomMagnitude * zoomDuration;
    }

    private IEnumerator Shake(float duration, float magnitude)
    {
        var cam = A.Cam;
        if (cam is null)
            yield break;
        var ct = cam.Transform;
        if (_shakes == 0 || !ReferenceEquals(_shaken, ct))
        {
            _shaken = ct;
            _rest = ct.LocalPosition;
        }
        _shakes++;
        float t = 0;
        while (t < duration)
        {
            // Frozen time holds the camera still rather than jittering behind a pause.
            if (DT > 0)
            {
                var side = new V3(Rnd.Val1 * magnitude, Rnd.Val1 * magnitude, 0);
                // Along the rig's own sideways and up axes, in the camera's parent space.
                var world = tf.Rotation * side;
                var parent = ct.Parent;
                ct.LocalPosition = _rest + (parent is null ? world : parent.InverseTransformDirection(world));
            }
            yield return null;
            t += DT;
        }
        if (--_shakes <= 0)
        {
            _shakes = 0;
            if (ct.IsAlive())
                ct.LocalPosition = _rest;
        }
    }

    private IEnumerator OffsetZoom(V3 pos, float duration)
    {
        // Without a target there is no deviation to fold in; the rig still ends at pos.
        bool has = followTf.IsAlive();
        var end = has ? tf.Position - (_offset + followTf!.Transform.Position) : _deltaOffset;
        if (has && duration <= 0)
            _deltaOffset = end;
        float t = 0;
        while (t < duration)
        {
            float f = M.Clamp01(t / duration);
            if (has)
                _deltaOffset += (end - _deltaOffset) * f;
            yield return null;
            t += DT;
        }
        tf.Position = pos;
    }

    private IEnumerator Zoom(V3 pos, float duration)
    {
        if (IsZoom)
            yield break;
        IsZoom = true;
        _ownZoom = true;
        var startPos = tf.Position;
        float t = 0;
        while (t < duration)
        {
            float f = M.Clamp01(t / duration);
            tf.Position = startPos + (pos - startPos) * f;
            yield return null;
            t += DT;
        }
        tf.Position = pos;
        IsZoom = false;
        _ownZoom = false;
    }
}
