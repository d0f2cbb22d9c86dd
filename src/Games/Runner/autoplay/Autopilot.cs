namespace Games.Runner;

/// <summary>
/// Plays the game through the pointer, as a player would: taps to start, holds and drags toward the better
/// gate of each row (or the worse one, to lose on purpose), steps around obstacles, picks up coins on the
/// way, and — when asked to keep playing — presses the end screen's button. It decides from the scene alone,
/// so the same seed and frame count give the same play. Keys and the screen size come from the source it wraps.
/// </summary>
public sealed class Autopilot : Pilot
{
    public enum Choice { Best, Worst }

    /// <summary>Frames the menu stays on screen before the tap.</summary>
    public const int StartDelay = Pilot.MenuDelay;
    private const int MaxStepsPerFrame = 24;
    private const float Deadband = 0.03f, RunnerHalfWidth = 0.55f, ObstacleMargin = 0.25f, Lookahead = 10;
    private const float CoinReach = 10, GateClearance = 14, RowTolerance = 2, SideLimit = 4;

    // Sized for a long level and filled without garbage when the play begins.
    private readonly List<Gate> _gates = new(256);
    private readonly List<Collider> _obstacles = new(256);
    private readonly List<SceneObject> _coins = new(512);
    private readonly List<SceneObject> _found = new(256);
    private readonly List<Box> _boxes = new(64);
    private PlayerMovement? _movement;
    private GameManagers? _money;
    private bool _release, _scanned;

    public Autopilot(IInputSource? inner = null, Choice choice = Choice.Best, bool keepPlaying = false)
        : base(inner, keepPlaying, StartDelay) => Pick = choice;

    public Choice Pick { get; }

    /// <summary>Where the autopilot steers to in the current frame (for tests and the curious).</summary>
    public float TargetX { get; private set; }

    protected override void OnSceneLoaded()
    {
        _scanned = false;
        // Let go of the old scene at once: its objects are gone and must not be kept from collection.
        _gates.Clear();
        _obstacles.Clear();
        _coins.Clear();
        _movement = null;
        _money = null;
    }

    protected override void Decide(int w, int h, ref bool pressed, ref bool released)
    {
        if (_release)
        {
            // A drag that ran out of screen lifts this frame; the next one starts afresh in the middle.
            _release = false;
            released = Finger.Held;
            Finger.Held = false;
            return;
        }
        if (Scenes.CurrentName == RunnerGame.MainScene)
            base.Decide(w, h, ref pressed, ref released);
    }

    protected override void Play(int w, int h, ref bool pressed, ref bool released) => Steer(w, h, ref pressed, ref released);

    private void Steer(int w, int h, ref bool pressed, ref bool released)
    {
        if (!_scanned)
            Scan();
        var movement = _movement;
        if (!movement.IsAlive() || !movement.SceneObject.ActiveInHierarchy || !movement.isMove)
        {
            Finger.Lift(ref released);
            return;
        }
        var at = movement.Transform.Position;
        TargetX = Target(at, _money.IsAlive() ? _money.score : 0);

        if (!Finger.Held)
        {
            // A fresh press: the first frame of a drag never moves the runner.
            Finger.Pos = new V2(w * 0.5f, h * 0.45f);
            Finger.Held = true;
            pressed = true;
            return;
        }
        float step = 0.04f * MathF.Max(1e-4f, movement.sideScrollSpeed);
        float delta = TargetX - at.x;
        if (MathF.Abs(delta) < Deadband)
            return;
        int steps = Math.Clamp((int)MathF.Round(MathF.Abs(delta) / step), 1, MaxStepsPerFrame);
        // A move of (steps - 0.5) thresholds is counted as exactly `steps` steps.
        float px = (steps - 0.5f) * (w / 2000f) * MathF.Sign(delta);
        float x = Finger.Pos.x + px;
        if (x < w * 0.05f || x > w * 0.95f)
        {
            _release = true;
            return;
        }
        Finger.Pos = new V2(x, Finger.Pos.y);
    }

    private void Scan()
    {
        _scanned = true;
        _movement = SceneObject.FindFirst<PlayerMovement>();
        _money = SceneObject.FindFirst<GameManagers>();
        _gates.Clear();
        SceneObject.FindAll(_gates);
        _obstacles.Clear();
        _found.Clear();
        foreach (var o in SceneObject.FindAllWithTag(Tags.Obstacle, _found))
            if (o.GetComponent<Collider>() is { } c)
                _obstacles.Add(c);
        // A box would swallow the runner: steer around it like an obstacle.
        _boxes.Clear();
        foreach (var b in SceneObject.FindAll(_boxes))
            if (b.GetComponent<Collider>() is { } c)
                _obstacles.Add(c);
        _coins.Clear();
        SceneObject.FindAllWithTag(Tags.Coin, _coins);
    }

    private float Target(V3 at, float money)
    {
        float target = 0;
        float rowZ = float.MaxValue;
        foreach (var g in _gates)
            if (Live(g.SceneObject) && g.Transform.Position.z > at.z + 0.5f)
                rowZ = MathF.Min(rowZ, g.Transform.Position.z);

        float bestValue = Pick == Choice.Best ? float.MinValue : float.MaxValue;
        foreach (var g in _gates)
        {
            var p = g.Transform.Position;
            if (!Live(g.SceneObject) || MathF.Abs(p.z - rowZ) > RowTolerance)
                continue;
            float after = After(g, money);
            if (Pick == Choice.Best ? after > bestValue : after < bestValue)
            {
                bestValue = after;
                target = p.x;
            }
        }

        if (Pick == Choice.Worst)
            return Math.Clamp(Seek(at, target, rowZ), -SideLimit, SideLimit);

        // With the next row still far, a line of coins on the way is worth the detour.
        foreach (var c in _coins)
        {
            var p = c.Transform.Position;
            if (Live(c) && p.z > at.z && p.z - at.z < CoinReach && rowZ - p.z > GateClearance)
            {
                target = p.x;
                break;
            }
        }
        return Math.Clamp(Dodge(at, target), -SideLimit, SideLimit);
    }

    /// <summary>The worst play also runs into the next obstacle ahead, while the next row of gates is still far enough to reach its worse gate.</summary>
    private float Seek(V3 at, float target, float rowZ)
    {
        foreach (var c in _obstacles)
        {
            if (!c.IsActiveAndEnabled || !c.SceneObject.CompareTag(Tags.Obstacle))
                continue;
            var (min, max) = c.Bounds;
            float z = (min.z + max.z) / 2;
            if (z > at.z && z - at.z < Lookahead && rowZ - z > GateClearance)
                return (min.x + max.x) / 2;
        }
        return target;
    }

    private static float After(Gate g, float money) => GateKind.Of(g.gateType).Apply(money, g.value);

    /// <summary>Moves the target off any obstacle ahead, to the nearer side that keeps it on the road.</summary>
    private float Dodge(V3 at, float target)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            bool moved = false;
            foreach (var c in _obstacles)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                var (min, max) = c.Bounds;
                if (max.z < at.z - 0.5f || min.z - at.z > Lookahead)
                    continue;
                float lo = min.x - RunnerHalfWidth - ObstacleMargin, hi = max.x + RunnerHalfWidth + ObstacleMargin;
                if (target <= lo || target >= hi)
                    continue;
                float left = lo, right = hi;
                bool leftOk = left >= -SideLimit, rightOk = right <= SideLimit;
                target = leftOk && (!rightOk || MathF.Abs(at.x - left) <= MathF.Abs(at.x - right)) ? left : rightOk ? right : target;
                moved = true;
            }
            if (!moved)
                break;
        }
        return target;
    }

    private static bool Live(SceneObject o) => o.IsAlive() && o.ActiveInHierarchy;

}
