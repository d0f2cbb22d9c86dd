using System.Globalization;

namespace MyGame;

/// <summary>
/// Plays the scene through the pointer, as a player would (the menu tap and the end screen are the framework
/// <see cref="Pilot"/>'s): it presses in the middle of the screen and drags towards the nearest gem left.
/// It decides from the scene alone, so the same level always gives the same play.
/// </summary>
public sealed class GemPilot : Pilot
{
    /// <summary>How far beyond the ball its target is put, in world units: the controller runs at full speed from disTh away.</summary>
    private const float Pursuit = 3;

    private readonly List<Gem> _gems = [];
    private PlayerCollectCubesController? _ball;
    private bool _scanned;
    private V2 _press;
    private V3 _startAt;

    public GemPilot(IInputSource? inner = null, bool keepPlaying = false)
        : base(inner, keepPlaying, MenuDelay)
    {
    }

    /// <summary>The scene's automated player for <c>--autoplay</c>: this pilot, and the summary line of its play.</summary>
    public static SceneAutoplay Autoplay { get; } = new()
    {
        Pilot = (inner, keepPlaying) => new GemPilot(inner, keepPlaying),
        Play = a => Summary(AutoplaySteps.PlayFirst(a.Host, a.MaxFrames, a.Delta, a.Interrupted), a.Saved),
        Summary = Summary,
    };

    /// <summary>One line of JSON: how the first play ended, the level before and after, the frames and the gems.</summary>
    public static string Summary(PlayTracker run, bool? saved)
    {
        // The level the scene's game controller keeps, whichever scene this is.
        var key = SceneObject.FindFirst<GameController>()?.levelKey ?? PlayScene.LevelKey;
        int after = Math.Max(1, Prefs.GetInt(key, 1));
        var tally = SceneObject.FindFirst<GemTally>();
        return string.Format(CultureInfo.InvariantCulture,
            "{{\"scene\":\"{0}\",\"outcome\":\"{1}\",\"levelBefore\":{2},\"levelAfter\":{3},\"frames\":{4},\"gems\":{5}{6}}}",
            Scenes.CurrentName, GameController.State, run.LevelBefore ?? after, after, run.Frames, tally?.Collected ?? 0,
            saved == false ? ",\"saved\":false" : "");
    }

    protected override void OnSceneLoaded() => _scanned = false;

    protected override void Play(int w, int h, ref bool pressed, ref bool released)
    {
        if (!_scanned)
        {
            // Looked up once per scene, not every frame.
            _scanned = true;
            _ball = SceneObject.FindFirst<PlayerCollectCubesController>();
            _gems.Clear();
            _gems.AddRange(SceneObject.FindAll<Gem>());
        }
        if (!_ball.IsAlive() || Nearest(_ball.Transform.Position) is not { } gem)
        {
            Finger.Lift(ref released);
            return;
        }
        var at = _ball.Transform.Position;
        if (!Finger.Held)
        {
            Finger.Pos = _press = new V2(w * 0.5f, h * 0.5f);
            Finger.Held = true;
            pressed = true;
            _startAt = at;
            return;
        }
        // The controller's target is where the press started, moved by the whole drag: point the drag past the gem.
        var to = Flat(gem - at);
        var aim = at + to.normalized * MathF.Max(to.magnitude, Pursuit);
        var off = Flat(aim - _startAt) * (1f / _ball.posScl);
        var next = new V2(_press.x + off.x, _press.y + off.z);
        if (next.x < 0 || next.x > w || next.y < 0 || next.y > h)
            Finger.Lift(ref released); // off the screen: let go, and press again in the middle next frame
        else
            Finger.Pos = next;
    }

    private V3? Nearest(V3 from)
    {
        V3? best = null;
        float bestDis = float.MaxValue;
        foreach (var g in _gems)
        {
            if (!g.IsAlive() || !g.SceneObject.ActiveInHierarchy) continue;
            float d = Flat(g.Transform.Position - from).magnitude;
            if (d < bestDis)
            {
                bestDis = d;
                best = g.Transform.Position;
            }
        }
        return best;
    }

    private static V3 Flat(V3 v) => new(v.x, 0, v.z);
}
