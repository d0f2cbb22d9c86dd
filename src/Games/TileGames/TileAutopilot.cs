namespace Games.TileGames;

/// <summary>
/// Plays a tile game through the pointer, as a player would: taps the menu, then in the block buster drags
/// the block along the shortest route to the goal, and in the cube collector steers from cube to nearest cube.
/// It decides from the scene alone, so the same level always gives the same play.
/// </summary>
public sealed class TileAutopilot : Pilot
{
    /// <summary>Frames the menu stays on screen before the tap.</summary>
    public const int StartDelay = 60;
    /// <summary>Pointer pixels the block is dragged by per frame at most.</summary>
    private const float DragStep = 6;
    /// <summary>How far ahead the collector's target is put, in world units (its speed follows the distance).</summary>
    private const float Pursuit = 4;

    private readonly List<V3> _route = new(256);
    private readonly List<CubePickup> _cubes = new(256);
    // One search, its goal tests made once: a search in play allocates nothing.
    private readonly TilePath.Search _search = new();
    private readonly List<V2I> _cells = new(256);
    private readonly Func<V2I, bool> _isGoal, _isCube;
    private V2I _goal;
    private PlayerBlocksBusterController? _block;
    private PlayerCollectCubesController? _collector;
    private TileMap? _map;
    private bool _scanned;
    private int _next;
    private bool _rePress, _pressed, _released;
    private V2 _press;
    private V3 _startAt;

    public TileAutopilot(IInputSource? inner = null, bool keepPlaying = false)
        : base(inner, keepPlaying, StartDelay)
    {
        _isGoal = c => c == _goal;
        _isCube = c => _map is { } map && map[c.x, c.y] == TileKind.Cube && CubeAt(map.Cell(c.x, c.y));
    }

    protected override void OnSceneLoaded()
    {
        _route.Clear();
        _next = 0;
        _scanned = false;
    }

    protected override void Play(int w, int h, ref bool pressed, ref bool released)
    {
        // The tile moves below report through these two, so the pieces of a drag need not pass them along.
        _pressed = pressed;
        _released = released;
        Play(w, h);
        pressed = _pressed;
        released = _released;
    }

    private void Press(V2 at, V3 bodyAt)
    {
        Finger.Pos = _press = at;
        Finger.Held = true;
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
            Finger.Lift(ref _released);
    }

    private void Drag(PlayerBlocksBusterController block, V2 centre, int w, int h)
    {
        var map = Map();
        if (map is null) return;
        if (_route.Count == 0)
        {
            _goal = TilePath.At(map, map.Centre(TileKind.Goal), 2);
            Route(map, _search.Find(map, TilePath.At(map, block.Transform.Position, 2), 2, _isGoal, _cells), 2, block.Transform.Position.y);
            if (_route.Count == 0) return;
        }
        if (!Finger.Held)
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
        Move(new V2(Finger.Pos.x + step.x, Finger.Pos.y + step.z), w, h);
    }

    private void Steer(PlayerCollectCubesController collector, V2 centre, int w, int h)
    {
        var map = Map();
        if (map is null) return;
        var at = collector.Transform.Position;
        if (_route.Count == 0 || _next >= _route.Count || !CubeAt(_route[^1]))
        {
            Route(map, _search.Find(map, map.CellAt(at), 1, _isCube, _cells), 1, at.y);
            if (_route.Count == 0)
            {
                Finger.Lift(ref _released);
                return;
            }
        }
        while (_next < _route.Count - 1 && Flat(_route[_next] - at).magnitude < 1.2f) _next++;
        // Pursue the next cell of the route from far enough away to run at a steady pace, as a player drags long to go fast.
        var to = Flat(_route[_next] - at);
        var aim = to.magnitude > 1e-4f ? at + to.normalized * MathF.Max(to.magnitude, Pursuit) : _route[_next];
        if (!Finger.Held)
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
            Finger.Lift(ref _released);
            _rePress = true;
            return;
        }
        Finger.Pos = to;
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
        SceneObject.FindAll(_cubes);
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
