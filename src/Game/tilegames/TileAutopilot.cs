namespace Game;

/// <summary>
/// Plays a tile game through the pointer, as a player would: taps the menu, then in the block buster drags
/// the block along the shortest route to the goal, and in the cube collector steers from cube to nearest cube.
/// It decides from the scene alone, so the same level always gives the same play.
/// </summary>
public sealed class TileAutopilot : IInputSource
{
    /// <summary>Frames the menu stays on screen before the tap.</summary>
    public const int StartDelay = 60;
    /// <summary>Frames an end screen stays up before its button is pressed.</summary>
    public const int EndScreenDelay = 90;
    /// <summary>Pointer pixels the block is dragged by per frame at most.</summary>
    private const float DragStep = 6;
    /// <summary>How far ahead the collector's target is put, in world units (its speed follows the distance).</summary>
    private const float Pursuit = 4;

    private readonly IInputSource? _inner;
    private readonly List<V3> _route = [];
    private readonly List<CubePickup> _cubes = [];
    private PlayerBlocksBusterController? _block;
    private PlayerCollectCubesController? _collector;
    private TileMap? _map;
    private bool _scanned;
    private int _sceneLoads = -1, _sceneFrames, _endFrames, _next;
    private readonly PilotFinger _finger = new();
    private bool _rePress, _pressed, _released;
    private V2 _press;
    private V3 _startAt;

    public TileAutopilot(IInputSource? inner = null, bool keepPlaying = false)
    {
        _inner = inner;
        KeepPlaying = keepPlaying;
    }

    /// <summary>After a play ends, press the end screen's button and play the next level.</summary>
    public bool KeepPlaying { get; }

    public void Fill(InputFrame frame)
    {
        _inner?.Fill(frame);
        int w = frame.ScreenWidth > 0 ? frame.ScreenWidth : Input.ScreenWidth;
        int h = frame.ScreenHeight > 0 ? frame.ScreenHeight : Input.ScreenHeight;
        if (Scenes.LoadCount != _sceneLoads)
        {
            _sceneLoads = Scenes.LoadCount;
            _sceneFrames = 0;
            _endFrames = 0;
            _route.Clear();
            _next = 0;
            _scanned = false;
        }
        _sceneFrames++;
        _pressed = _released = false;
        switch (GameController.State)
        {
            case GameState.Starting:
                if (_sceneFrames >= StartDelay) _finger.Tap(new V2(w * 0.5f, h * 0.5f), ref _pressed, ref _released);
                break;
            case GameState.Playing:
                Play(w, h);
                break;
            case GameState.LevelCompleted or GameState.GameOver:
                _finger.Lift(ref _released);
                if (KeepPlaying && ++_endFrames >= EndScreenDelay && PilotFinger.ReplayButton() is { } button)
                    _finger.Tap(button.ScreenRect.center, ref _pressed, ref _released);
                break;
            default:
                _finger.Lift(ref _released);
                break;
        }
        frame.PointerPressed = _pressed;
        frame.PointerReleased = _released;
        frame.PointerHeld = _finger.Held;
        frame.PointerPosition = _finger.Pos;
    }

    private void Press(V2 at, V3 bodyAt)
    {
        _finger.Pos = _press = at;
        _finger.Held = true;
        _pressed = true;
        _startAt = bodyAt;
    }

    private void Play(int w, int h)
    {
        var centre = new V2(w * 0.5f, h * 0.45f);
        if (_rePress)
        {
            // The drag ran out of screen last frame; it lifted, and starts again from the middle.
            _rePress = false;
            return;
        }
        if (!_scanned) Scan();
        if (_block.IsAlive())
            Drag(_block, centre, w, h);
        else if (_collector.IsAlive())
            Steer(_collector, centre, w, h);
        else
            _finger.Lift(ref _released);
    }

    private void Drag(PlayerBlocksBusterController block, V2 centre, int w, int h)
    {
        var map = Map();
        if (map is null) return;
        if (_route.Count == 0)
        {
            var goal = TilePath.At(map, map.Centre(TileKind.Goal), 2);
            Route(map, TilePath.Find(map, TilePath.At(map, block.Transform.Position, 2), 2, c => c == goal), 2, block.Transform.Position.y);
            if (_route.Count == 0) return;
        }
        if (!_finger.Held)
        {
            Press(centre, block.Transform.Position);
            return;
        }
        var target = block.Target;
        while (_next < _route.Count - 1 && Flat(_route[_next] - target).magnitude < 0.01f) _next++;
        var d = Flat(_route[_next] - target);
        float px = MathF.Min(DragStep, d.magnitude / block.posScl);
        if (px <= 0) return;
        var step = d.normalized * px;
        Move(new V2(_finger.Pos.x + step.x, _finger.Pos.y + step.z), w, h);
    }

    private void Steer(PlayerCollectCubesController collector, V2 centre, int w, int h)
    {
        var map = Map();
        if (map is null) return;
        var at = collector.Transform.Position;
        if (_route.Count == 0 || _next >= _route.Count || !CubeAt(_route[^1]))
        {
            var path = TilePath.Find(map, map.CellAt(at), 1, c => map[c.x, c.y] == TileKind.Cube && CubeAt(map.Cell(c.x, c.y)));
            Route(map, path, 1, at.y);
            if (_route.Count == 0)
            {
                _finger.Lift(ref _released);
                return;
            }
        }
        while (_next < _route.Count - 1 && Flat(_route[_next] - at).magnitude < 1.2f) _next++;
        // Pursue the next cell of the route from far enough away to run at a steady pace, as a player drags long to go fast.
        var to = Flat(_route[_next] - at);
        var aim = to.magnitude > 1e-4f ? at + to.normalized * MathF.Max(to.magnitude, Pursuit) : _route[_next];
        if (!_finger.Held)
        {
            Press(centre, at);
            return;
        }
        // The target is the touch-start position moved by the whole drag: point the drag at the aim.
        var off = Flat(aim - _startAt) * (1f / collector.posScl);
        Move(new V2(_press.x + off.x, _press.y + off.z), w, h);
    }

    private void Move(V2 to, int w, int h)
    {
        if (to.x < 0 || to.x > w || to.y < 0 || to.y > h)
        {
            _finger.Lift(ref _released);
            _rePress = true;
            return;
        }
        _finger.Pos = to;
    }

    private void Route(TileMap map, List<V2I> cells, int n, float y)
    {
        _route.Clear();
        _next = 0;
        foreach (var c in cells)
        {
            var p = TilePath.Centre(map, c, n);
            _route.Add(new V3(p.x, y, p.z));
        }
    }

    // The scene's pieces are looked up once per scene load, not every frame.
    private void Scan()
    {
        _scanned = true;
        _block = SceneObject.FindFirst<PlayerBlocksBusterController>();
        _collector = SceneObject.FindFirst<PlayerCollectCubesController>();
        _map = SceneObject.FindFirst<TileBoard>()?.map;
        _cubes.Clear();
        _cubes.AddRange(SceneObject.FindAll<CubePickup>());
    }

    private bool CubeAt(V3 p)
    {
        foreach (var pick in _cubes)
            if (pick.IsAlive() && pick.SceneObject.ActiveInHierarchy && Flat(pick.Transform.Position - p).magnitude < 0.3f) return true;
        return false;
    }

    private TileMap? Map() => _map;

    private static V3 Flat(V3 v) => new(v.x, 0, v.z);
}
