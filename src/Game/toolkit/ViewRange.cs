namespace Game;

/// <summary>
/// Whether something is out of everyone's sight: farther from the main camera than its far plane (and a margin),
/// where nothing is drawn. Embed one in a component whose per-frame work is only for show; it looks again every
/// <see cref="RecheckFrames"/> frames, so an object far away costs a count down per frame.
/// </summary>
public struct ViewRange
{
    /// <summary>Frames between two looks while out of sight.</summary>
    public const int RecheckFrames = 16;
    /// <summary>Extra distance beyond the far plane: more than a camera flies between two looks.</summary>
    public const float Margin = 60;

    private Camera? _camera;
    private int _wait;
    private bool _out;

    /// <summary>
    /// Looks now: whether <paramref name="t"/> stands out of sight; with no main camera, never. A script that then
    /// rests (<see cref="Script"/>'s SkipUpdates) for <see cref="RecheckFrames"/> − 1 frames looks as often as
    /// <see cref="IsOutOfSight"/> does, and costs nothing in between.
    /// </summary>
    public bool LookNow(Transform t)
    {
        _wait = 0;
        return IsOutOfSight(t);
    }

    /// <summary>True while <paramref name="t"/> stands out of sight; with no main camera, never.</summary>
    public bool IsOutOfSight(Transform t)
    {
        if (_wait > 0)
        {
            _wait--;
            return _out;
        }
        if (!_camera.IsAlive())
            _camera = Camera.Main;
        float reach = _camera is null ? 0 : _camera.FarClip + Margin;
        _out = _camera is not null && (t.Position - _camera.Transform.Position).sqrMagnitude > reach * reach;
        _wait = _out ? RecheckFrames - 1 : 0;
        return _out;
    }
}
