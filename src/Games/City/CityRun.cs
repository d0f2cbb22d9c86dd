namespace Games.City;

/// <summary>
/// The city's play: a car drives along the road by itself while the player drags sideways to steer it over the
/// money stacks on the road; each ATM gate it passes banks the money in hand. Reaching the last gate with the
/// goal banked wins the level; short of it, the play is lost. The camera chases the car from above and behind,
/// along the road itself, and stays under any road that passes over it.
/// </summary>
public sealed class CityRun : MB
{
    /// <summary>A stack on the road: how far along, how far to the side, its look, and whether it was taken.</summary>
    public struct RoadMoney
    {
        public float at, side;
        public SceneObject? look;
    }

    public float speed = 15;
    /// <summary>How far from the middle the car may go, world units.</summary>
    public float halfWidth = 1.8f;
    /// <summary>How close sideways the car must be to a stack to take it.</summary>
    public float reach = 1.25f;
    public int stackValue = 10;
    public int goal = 300;
    /// <summary>The camera's height over the road and its distance behind the car, along the road.</summary>
    public float chaseHeight = 4, chaseBack = 8, lookAhead = 2;
    public Transform? car;
    public Transform? view;
    public UIText? bankText, handText;
    public UIImage? progress;
    public RisingText? rising;

    private V3[] _points = [];
    private float[] _dist = [];
    private readonly List<RoadMoney> _stacks = [];
    private readonly List<float> _atms = [];
    private HashSet<V3I> _cells = [];
    private float _end;
    private float _travelled, _side, _sideAt, _anchorX;
    private int _nextStack, _nextAtm;
    private int _carried, _banked, _taken;
    private bool _over;
    private const float MaxEase = 1.5f;
    private V3 _eye;
    private bool _hasEye;

    public float Travelled => _travelled;
    public float Side => _side;
    public int Carried => _carried;
    public int Banked => _banked;
    public int Taken => _taken;
    public float End => _end;
    public IReadOnlyList<RoadMoney> Stacks => _stacks;
    public int NextStack => _nextStack;

    /// <summary>The road's line (its surface, in order), the road's cells (for the camera), and where the play ends.</summary>
    public void SetRoad(List<V3> points, HashSet<V3I> cells, float end)
    {
        _points = [.. points];
        _dist = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _dist[i] = _dist[i - 1] + V3.Dis(_points[i - 1], _points[i]);
        _cells = cells;
        _end = MathF.Min(end, _dist.Length > 0 ? _dist[^1] : 0);
        // The car starts a chase's length in, so the camera has road behind it from the first frame.
        _travelled = MathF.Min(_end, chaseBack + 2);
    }

    public float Length => _dist.Length > 0 ? _dist[^1] : 0;

    public void AddStack(float at, float side, SceneObject look) => _stacks.Add(new RoadMoney { at = at, side = side, look = look });

    public void AddAtm(float at) => _atms.Add(at);

    protected override void OnStart()
    {
        _stacks.Sort(static (a, b) => a.at.CompareTo(b.at));
        _atms.Sort();
        MakeCaptions();
        ShowMoney();
        Place();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || _points.Length < 2 || _over)
            return;
        Steer();
        _travelled = MathF.Min(_end, _travelled + speed * DT);
        Pickups();
        Atms();
        if (_travelled >= _end)
            Finish();
    }

    protected override void OnLateUpdate() => Place();

    /// <summary>How fast the arrow keys or a pad's D-pad and stick move the car sideways: across the road in half a second.</summary>
    public float KeySteerSpeed => halfWidth * 4;

    // The drag moves the car sideways from where it was when the finger went down: half the screen's width spans the
    // road. The keys and a pad move it at a steady pace, as they steer the runner.
    private void Steer()
    {
        if (Input.Horizontal is var keys and not 0)
            _side = M.Clamp(_side + keys * KeySteerSpeed * DT, -halfWidth, halfWidth);
        float w = Math.Max(1, Input.ScreenWidth);
        if (Input.PointerDown)
        {
            _anchorX = Input.PointerPosition.x;
            _sideAt = _side;
        }
        if (Input.PointerHeld)
        {
            float want = M.Clamp(_sideAt + (Input.PointerPosition.x - _anchorX) / (w * 0.5f) * halfWidth * 2, -halfWidth, halfWidth);
            _side += (want - _side) * M.Clamp01(DT * 14);
        }
    }

    /// <summary>The pointer x that steers the car to <paramref name="side"/>, for a finger that went down at <paramref name="anchorX"/> with the car at <paramref name="sideAtPress"/>.</summary>
    public float PointerFor(float side, float anchorX, float sideAtPress) =>
        anchorX + (side - sideAtPress) / (halfWidth * 2) * (Math.Max(1, Input.ScreenWidth) * 0.5f);

    private void Pickups()
    {
        while (_nextStack < _stacks.Count && _stacks[_nextStack].at <= _travelled)
        {
            var s = _stacks[_nextStack++];
            if (MathF.Abs(s.side - _side) > reach || !s.look.IsAlive())
                continue;
            _carried += stackValue;
            _taken++;
            // Each stack in hand a step higher, so a full hand is heard filling up.
            A.Sound(Sfx.Coin, SoundBank.StreakPitch(stackValue > 0 ? _carried / stackValue : 1));
            // The stack's own flight: it leaps into the car and is gone.
            if (s.look.GetComponent<MoneyStack>() is { } flight && car.IsAlive())
            {
                flight.toPos = car.SceneObject;
                flight.isEnd = true;
                flight.isPay = true;
            }
            else
                s.look.SetActive(false);
            ShowMoney();
        }
    }

    private void Atms()
    {
        while (_nextAtm < _atms.Count && _atms[_nextAtm] <= _travelled)
        {
            _nextAtm++;
            if (_carried == 0)
                continue;
            _banked += _carried;
            A.Sound(Sfx.Bank);
            if (rising.IsAlive() && car.IsAlive())
                rising.Show(car.Position + new V3(0, 1.5f, 0), Caption(_bankedCaptions, _carried, stackValue, "BANKED $"), Palette.Gain);
            _carried = 0;
            ShowMoney();
        }
    }

    private void Finish()
    {
        _over = true;
        // Whatever is still in hand is paid at the last gate.
        _banked += _carried;
        _carried = 0;
        ShowMoney();
        GameController.Score = _banked;
        if (_banked >= goal)
            A.GC.LevelCompleted();
        else
            A.GC.GameOver(true);
    }

    // The captions of every amount the run can show, made as the scene loads: a pickup or a gate builds no string.
    private string[] _bankCaptions = [], _handCaptions = [], _bankedCaptions = [];

    private void MakeCaptions()
    {
        int most = _stacks.Count + 1;
        _bankCaptions = new string[most];
        _handCaptions = new string[most];
        _bankedCaptions = new string[most];
        for (int i = 0; i < most; i++)
        {
            int amount = i * stackValue;
            _bankCaptions[i] = "BANK $" + NumText.Int(amount) + " / $" + NumText.Int(goal);
            _handCaptions[i] = "IN HAND $" + NumText.Int(amount);
            _bankedCaptions[i] = "BANKED $" + NumText.Int(amount);
        }
    }

    private static string Caption(string[] captions, int amount, int step, string prefix) =>
        step > 0 && amount % step == 0 && (uint)(amount / step) < (uint)captions.Length ? captions[amount / step] : prefix + NumText.Int(amount);

    private void ShowMoney()
    {
        if (bankText.IsAlive())
            bankText.Text = Caption(_bankCaptions, _banked, stackValue, "BANK $");
        if (handText.IsAlive())
            handText.Text = Caption(_handCaptions, _carried, stackValue, "IN HAND $");
        if (progress.IsAlive())
            progress.FillAmount = goal > 0 ? M.Clamp01((float)_banked / goal) : 1;
    }

    // The car on the road at its distance and side; the camera behind and above it, along the road.
    private void Place()
    {
        if (_points.Length < 2)
            return;
        var (at, ahead) = Frame(_travelled);
        var right = new V3(ahead.z, 0, -ahead.x);
        if (car.IsAlive())
        {
            car.Position = at + right * _side;
            car.Rotation = Q.LookRot(ahead);
        }
        if (!view.IsAlive())
            return;
        // Behind along the road, so the eye stays over it (clear of the houses beside it) even in a turn; aimed
        // just past the car, so the car stays in the middle of the view however the road turns.
        var (back, backAhead) = Frame(_travelled - chaseBack);
        var backRight = new V3(backAhead.z, 0, -backAhead.x);
        // Over the higher of the road behind and the car's own spot: on a climb the eye does not sink below the car.
        var ground = new V3(back.x, MathF.Max(back.y, at.y), back.z);
        var want = ground + backRight * (_side * 0.5f) + new V3(0, Height(ground), 0);
        // Eased, so a tight turn swings the view round instead of whipping it; the eased eye cuts a turn's inner
        // corner, which is the road's own cell.
        _eye = _hasEye ? _eye + (want - _eye) * M.Clamp01(DT * 8) : want;
        _hasEye = true;
        // Never more than a little off the road behind: beside it stand houses and the pillars of other roads.
        var off = _eye - want;
        if (off.sqrMagnitude > MaxEase * MaxEase)
            _eye = want + off * (MaxEase / off.magnitude);
        _eye.y = MathF.Min(_eye.y, want.y + 0.5f);
        var eye = _eye;
        var look = (car.IsAlive() ? car.Position : at) + ahead * lookAhead + new V3(0, 0.4f, 0) - eye;
        view.Position = eye;
        if (look.sqrMagnitude > 1e-6f)
            view.Rotation = Q.LookRot(look);
    }

    // The chase height, lowered under a road that passes over this spot, so the camera never sits inside it.
    private float Height(V3 over)
    {
        var cell = new V3I((int)MathF.Round(over.x / CityRoad.Cell), (int)MathF.Floor(over.y / CityRoad.Rise + 0.01f), (int)MathF.Round(over.z / CityRoad.Cell));
        if (_cells.Contains(new V3I(cell.x, cell.y + 1, cell.z)))
        {
            // The slab above starts this far over the road here.
            float clear = (cell.y + 1) * CityRoad.Rise - CityRoad.Depth - over.y;
            return M.Clamp(clear - 0.6f, 1.6f, chaseHeight);
        }
        return chaseHeight;
    }

    /// <summary>The road's point at <paramref name="d"/> along it and its flat heading there.</summary>
    public (V3 At, V3 Ahead) Frame(float d)
    {
        d = M.Clamp(d, 0, Length);
        var p = At(d);
        var q = At(MathF.Min(Length, d + 1.5f));
        var r = At(MathF.Max(0, d - 1.5f));
        var h = new V3(q.x - r.x, 0, q.z - r.z);
        float m = MathF.Sqrt(h.x * h.x + h.z * h.z);
        return (p, m > 1e-5f ? h / m : V3.f);
    }

    private V3 At(float d) => CityDrive.PointAlong(_points, _dist, d);
}
