namespace Engine;

/// <summary>
/// An animation controller without animation clips: it remembers the triggers, booleans and states it was
/// told (tests read them), and plays a small procedural response on its object for each name that has one
/// (a squash, jump, turn …; see <see cref="SetResponse(string, AnimResponse)"/>). A response moves the object
/// only for drawing: the offset goes on just before the render point and comes off at the start of the next
/// frame, so game code and physics always see the object's own placement.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimResponse> _responses = new(StringComparer.Ordinal);
    // Room for a controller's few names from the start (and again in every copy): the first trigger in play allocates nothing.
    private const int Names = 8;
    private readonly Dictionary<string, bool> _bools = new(Names, StringComparer.Ordinal);
    private readonly HashSet<string> _pendingTriggers = new(Names, StringComparer.Ordinal);
    // Room for the whole bounded history from the start, so triggers in play never grow it.
    private readonly List<string> _history = new(HistoryLimit);

    private AnimResponse _active;
    private float _t = -1;
    private bool _posed;
    private V3 _basePos, _baseScale, _posedPos, _posedScale;
    private Q _baseRot, _posedRot;

    /// <summary>Played when the controller becomes enabled (none: nothing).</summary>
    public string? DefaultState { get; set; }
    /// <summary>How fast responses play; 1 is their own pace.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state played last, or null.</summary>
    public string? CurrentState { get; private set; }
    /// <summary>The trigger set last, or null.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>
    /// Triggers set, states played and booleans switched on, in order ("Gain", "Lose", "StageDone" …): the
    /// latest <see cref="HistoryLimit"/> of them at most, so a long-lived controller neither grows nor allocates.
    /// </summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>A response is running.</summary>
    public bool IsResponding => _t >= 0;

    /// <summary>Sets what <paramref name="name"/> plays when triggered.</summary>
    public void SetResponse(string name, AnimResponse response) => _responses[name] = response;

    /// <summary>Sets what <paramref name="name"/> plays when triggered: a <paramref name="motion"/> over <paramref name="duration"/> seconds, by <paramref name="amount"/>.</summary>
    public void SetResponse(string name, AnimMotion motion, float duration = 0.3f, float amount = 0.2f) =>
        _responses[name] = new AnimResponse(motion, duration, amount);

    /// <summary>The response set for <paramref name="name"/>, if any.</summary>
    public bool TryGetResponse(string name, out AnimResponse response) => _responses.TryGetValue(name, out response);

    /// <summary>Sets the trigger <paramref name="name"/>: its response plays.</summary>
    public void SetTrigger(string name)
    {
        LastTrigger = name;
        _pendingTriggers.Add(name);
        Record(name);
    }

    /// <summary>Takes back a trigger set but not played yet.</summary>
    public void ResetTrigger(string name) => _pendingTriggers.Remove(name);

    /// <summary>Set and not yet reset (there is no state machine to consume it).</summary>
    public bool IsTriggerSet(string name) => _pendingTriggers.Contains(name);

    /// <summary>Switching a boolean on plays its response, if it has one.</summary>
    public void SetBool(string name, bool value)
    {
        bool was = _bools.TryGetValue(name, out var b) && b;
        _bools[name] = value;
        if (value && !was) Record(name);
    }

    /// <summary>The boolean <paramref name="name"/>; false when never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var b) && b;

    /// <summary>Plays <paramref name="state"/> and makes it the current state.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        Record(state);
    }

    /// <summary>How many times <paramref name="name"/> (a trigger, boolean or state) appears in the history.</summary>
    public int CountOf(string name)
    {
        int n = 0;
        foreach (var h in _history) if (h == name) n++;
        return n;
    }

    /// <summary>How many names <see cref="History"/> keeps; past it the older half goes.</summary>
    public const int HistoryLimit = 256;

    private void Record(string name)
    {
        if (_history.Count == HistoryLimit) _history.RemoveRange(0, HistoryLimit / 2);
        _history.Add(name);
        if (_responses.TryGetValue(name, out var r) && r.Motion != AnimMotion.None)
        {
            _active = r;
            _t = 0;
            if (_enabledInScene) RenderScene.Wake(this);
        }
    }

    /// <summary>Before the render point: advance the response and put its offset on the object.</summary>
    internal void ApplyPose(float dt)
    {
        if (_t < 0) return;
        var tr = Transform;
        _basePos = tr.LocalPosition;
        _baseRot = tr.LocalRotation;
        _baseScale = tr.LocalScale;
        float duration = MathF.Max(0.0001f, _active.Duration);
        _t += dt * Speed / duration;
        if (_t >= 1)
        {
            _t = -1;
            return;
        }
        float bump = MathF.Sin(_t * MathF.PI);
        float a = _active.Amount;
        switch (_active.Motion)
        {
            case AnimMotion.Squash:
                tr.LocalScale = V3.Mul(_baseScale, new V3(1 + a * bump, 1 - a * bump, 1 + a * bump));
                break;
            case AnimMotion.Punch:
                tr.LocalScale = _baseScale * (1 + a * bump);
                break;
            case AnimMotion.Jump:
                tr.LocalPosition = _basePos + V3.u * (a * bump);
                break;
            case AnimMotion.Shake:
                tr.LocalPosition = _basePos + V3.r * (a * MathF.Sin(_t * MathF.PI * 8) * (1 - _t));
                break;
            case AnimMotion.Turn:
                float eased = _t * _t * (3 - 2 * _t);
                tr.LocalRotation = Q.AngAxis(a * eased, _active.Axis) * _baseRot;
                break;
        }
        _posed = true;
        _posedPos = tr.LocalPosition;
        _posedRot = tr.LocalRotation;
        _posedScale = tr.LocalScale;
    }

    /// <summary>Start of the next frame: the object gets its own placement back (unless something else moved it meanwhile).</summary>
    internal void RestorePose()
    {
        if (!_posed) return;
        _posed = false;
        var tr = Transform;
        if (tr.LocalPosition == _posedPos) tr.LocalPosition = _basePos;
        if (tr.LocalRotation == _posedRot) tr.LocalRotation = _baseRot;
        if (tr.LocalScale == _posedScale) tr.LocalScale = _baseScale;
    }

    // In the scene's list of animators (enabled on an active object), and where in its busy ones (−1: at rest).
    private bool _enabledInScene;
    internal int _busySlot = -1;

    /// <summary>Its response's offset is on the object now.</summary>
    internal bool IsPosed => _posed;

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _enabledInScene = false;
        _busySlot = -1;
        _history.EnsureCapacity(HistoryLimit);
        _bools.EnsureCapacity(Names);
        _pendingTriggers.EnsureCapacity(Names);
        _t = -1;
        _posed = false;
    }

    internal override void OnEngineEnable()
    {
        RenderScene.Add(this);
        _enabledInScene = true;
        if (_t >= 0 || _posed) RenderScene.Wake(this);
        if (DefaultState is not null) Play(DefaultState);
    }

    internal override void OnEngineDisable()
    {
        RestorePose();
        RenderScene.Remove(this);
        _enabledInScene = false;
    }
}
