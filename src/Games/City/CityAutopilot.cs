namespace Games.City;

/// <summary>
/// Plays the city run through the pointer, as a player would: taps to start, then holds the finger down and
/// slides it to put the car over the next stack ahead. It decides from the scene alone, so a seed gives one play.
/// </summary>
public sealed class CityAutopilot : Pilot
{
    private CityRun? _run;
    private V2 _anchor;
    private float _sideAtPress;

    public CityAutopilot(IInputSource? inner = null, bool keepPlaying = false)
        : base(inner, keepPlaying, Pilot.MenuDelay)
    {
    }

    protected override void OnSceneLoaded() => _run = null;

    protected override void Play(int w, int h, ref bool pressed, ref bool released)
    {
        _run ??= SceneObject.FindFirst<CityRun>();
        if (!_run.IsAlive())
            return;
        if (!Finger.Held)
        {
            _anchor = Finger.Pos = new V2(w * 0.5f, h * 0.6f);
            _sideAtPress = _run.Side;
            Finger.Held = true;
            pressed = true;
            return;
        }
        // The next stack close enough ahead to line up for; the middle of the road when none is.
        float want = 0;
        var stacks = _run.Stacks;
        for (int i = _run.NextStack; i < stacks.Count; i++)
        {
            float ahead = stacks[i].at - _run.Travelled;
            if (ahead > 45) break;
            if (ahead < 0 || !stacks[i].look.IsAlive()) continue;
            want = stacks[i].side;
            break;
        }
        Finger.Pos = new V2(M.Clamp(_run.PointerFor(want, _anchor.x, _sideAtPress), 0, w), _anchor.y);
    }
}
