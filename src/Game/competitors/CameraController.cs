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

    /// <summary>The target the rig follows during play.</summary>
    public SceneObject? followTf;
    /// <summary>Follow smoothed (easing towards the target) rather than rigidly.</summary>
    public bool isSmooth;
    /// <summary>How fast the smoothed follow closes in, per second.</summary>
    public float smoothSpeed = 5;
    /// <summary>Seconds a <see cref="Shake()"/> lasts.</summary>
    public float shakeDuration = 0.5f;
    /// <summary>How far, in units, a shake moves the camera.</summary>
    public float shakeMagnitude = 0.1f;
    /// <summary>Seconds a zoom takes per <see cref="zoomMagnitude"/> units of travel.</summary>
    public float zoomDuration = 1;
    /// <summary>Units of travel a zoom covers in <see cref="zoomDuration"/> seconds (0: a zoom is at once).</summary>
    public float zoomMagnitude = 10;

    private V3 _offset;
    private V3 _deltaOffset;
    private bool _hasOffset;
    private bool _ownZoom;
    // Shakes may overlap: the camera's resting place is taken by the first and given back by the last.
    private int _shakes;
    private Transform? _shaken;
    private V3 _rest;
    // Made with the scene: a shake, a zoom or an offset zoom started in play makes nothing. Shakes overlap
    // (one for each prop swallowed at once), so their pool has room for a burst.
    // A rig asked to move before it was created (its object switched off) makes them then.
    private RoutinePool? _shakeRuns, _zoomRuns, _offsetZoomRuns;
    private const int OverlappingShakes = 32, OverlappingZooms = 4;
    // Where and how long the next zoom started goes: read in its first step.
    private V3 _runTo;
    private float _runTime;

    /// <summary>Rig position minus target position, and the extra offset the offset zoom folded in.</summary>
    public V3 Offset => _offset;
    /// <summary>The extra follow offset an offset zoom folded in.</summary>
    public V3 DeltaOffset => _deltaOffset;

    // Registered with the engine on first use: every later world starts this from its default.
    static CameraController() => World.RegisterReset(ResetZoom);

    private static void ResetZoom() => IsZoom = false;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _shakeRuns = new RoutinePool(this, ShakeRuns, OverlappingShakes);
        _zoomRuns = new RoutinePool(this, ZoomRuns, OverlappingZooms);
        _offsetZoomRuns = new RoutinePool(this, OffsetZoomRuns, OverlappingZooms);
    }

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

    /// <summary>Shakes the camera inside the rig for <see cref="shakeDuration"/>; overlapping shakes give the rest position back once.</summary>
    public void Shake() => (_shakeRuns ??= new RoutinePool(this, ShakeRuns, OverlappingShakes)).Start();

    /// <summary>Carries the rig to <paramref name="pos"/> and keeps its deviation from the follow point as part of the follow offset.</summary>
    public void OffsetZoom(V3 pos)
    {
        (_runTo, _runTime) = (pos, ZoomTime(pos));
        (_offsetZoomRuns ??= new RoutinePool(this, OffsetZoomRuns, OverlappingZooms)).Start();
    }

    /// <summary>Carries the rig to <paramref name="pos"/>; ignored while another zoom runs.</summary>
    public void Zoom(V3 pos)
    {
        (_runTo, _runTime) = (pos, ZoomTime(pos));
        (_zoomRuns ??= new RoutinePool(this, ZoomRuns, OverlappingZooms)).Start();
    }

    // zoomMagnitude units per zoomDuration seconds; none to travel at, or nowhere to go, is at once.
    private float ZoomTime(V3 pos)
    {
        if (zoomMagnitude <= 0)
            return 0;
        return V3.Dis(tf.Position, pos) / zoomMagnitude * zoomDuration;
    }

    private IEnumerator ShakeRuns()
    {
        while (true)
        {
            float duration = shakeDuration, magnitude = shakeMagnitude;
            var cam = A.Cam;
            if (cam is null)
            {
                yield return RoutinePool.EndOfRun;
                continue;
            }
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
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator OffsetZoomRuns()
    {
        while (true)
        {
            var pos = _runTo;
            float duration = _runTime;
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
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator ZoomRuns()
    {
        while (true)
        {
            var pos = _runTo;
            float duration = _runTime;
            if (IsZoom)
            {
                yield return RoutinePool.EndOfRun;
                continue;
            }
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
            yield return RoutinePool.EndOfRun;
        }
    }
}
