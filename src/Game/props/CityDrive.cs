namespace Game;

/// <summary>
/// A camera that drives along a road's surface line at a steady speed, looking ahead, and starts over at the
/// end. Dragging looks around; letting go eases the view back ahead. Allocates nothing per frame.
/// </summary>
public sealed class CityDrive : MB
{
    /// <summary>Driving speed, units per second.</summary>
    public float speed = 11;
    /// <summary>Height of the eye above the road's surface line.</summary>
    public float eyeHeight = 2.8f;
    /// <summary>How far ahead along the road the camera looks.</summary>
    public float lookAhead = 14;
    /// <summary>Degrees of turn per pixel dragged.</summary>
    public float dragTurn = 0.25f;

    private V3[] _points = [];
    private float[] _dist = [];
    private float _travelled;
    private float _yaw, _pitch;
    private V2 _lastPointer;

    /// <summary>How far along the road the camera is.</summary>
    public float Travelled => _travelled;

    /// <summary>Drives along <paramref name="points"/>, in order.</summary>
    public void SetPath(List<V3> points)
    {
        _points = [.. points];
        _dist = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _dist[i] = _dist[i - 1] + V3.Dis(_points[i - 1], _points[i]);
        _travelled = 0;
        Place(1);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_points.Length < 2) return;
        _travelled += speed * Time.DeltaTime;
        if (_travelled > _dist[^1] - lookAhead) _travelled = 0;
        Look();
        Place(M.Clamp01(Time.DeltaTime * 4));
    }

    private void Look()
    {
        var p = Input.PointerPosition;
        if (Input.PointerDown) _lastPointer = p;
        if (Input.PointerHeld)
        {
            _yaw = M.Clamp(_yaw + (p.x - _lastPointer.x) * dragTurn, -150, 150);
            _pitch = M.Clamp(_pitch - (p.y - _lastPointer.y) * dragTurn, -40, 60);
            _lastPointer = p;
            return;
        }
        float back = M.Clamp01(Time.DeltaTime * 2);
        _yaw -= _yaw * back;
        _pitch -= _pitch * back;
    }

    // Moves to the current point and turns toward the point ahead, by the fraction `turn` of the way.
    private void Place(float turn)
    {
        var eye = At(_travelled) + new V3(0, eyeHeight, 0);
        var ahead = At(_travelled + lookAhead) + new V3(0, eyeHeight * 0.5f, 0);
        tf.Position = eye;
        var dir = ahead - eye;
        if (dir.sqrMagnitude < 1e-6f) return;
        var target = Q.LookRot(dir) * Q.Euler(_pitch, _yaw, 0);
        tf.Rotation = turn >= 1 ? target : Q.Slerp(tf.Rotation, target, turn);
    }

    private V3 At(float d) => PointAlong(_points, _dist, d);

    /// <summary>
    /// The point <paramref name="d"/> along the line through <paramref name="points"/>, whose running lengths are
    /// <paramref name="dist"/> (the first 0); past the end, the last point.
    /// </summary>
    public static V3 PointAlong(V3[] points, float[] dist, float d)
    {
        int lo = 0, hi = dist.Length - 1;
        if (d >= dist[hi]) return points[hi];
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (dist[mid] <= d) lo = mid; else hi = mid;
        }
        float seg = dist[hi] - dist[lo];
        return seg <= 0 ? points[lo] : V3.Lerp(points[lo], points[hi], (d - dist[lo]) / seg);
    }
}
