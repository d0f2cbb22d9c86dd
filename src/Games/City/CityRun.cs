namespace Games.City;

/// <summary>
/// The city's play: a car drives along the road by itself while the player drags sideways to steer it over the
/// money stacks on the road; each ATM gate it passes banks the money in hand. Reaching the last gate with the
/// goal banked wins the level; short of it, the play is lost. The camera chases the car from above and behind
/// (<see cref="CityChase"/>).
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
    /// <summary>The camera's height over the road under the car, its distance behind the car, and how far past the car it looks.</summary>
    public float chaseHeight = 4, chaseBack = 8, lookAhead = 3;
    public Transform? car;
    public Transform? view;
    /// <summary>What the camera keeps clear of; none: it hangs behind the car whatever stands there.</summary>
    internal CitySolids? solids;
    public UIText? bankText, handText;
    public UIImage? progress;
    public RisingText? rising;
    /// <summary>The HUD's plates that punch when their amount changes, and the hint that goes once the play is under way.</summary>
    internal PlatePunch? bankPunch, handPunch;
    public SceneObject? hint;

    private V3[] _points = [];
    private float[] _dist = [];
    private readonly List<RoadMoney> _stacks = [];
    private readonly List<float> _atms = [];
    private float _end;
    private float _travelled, _side, _sideAt, _anchorX;
    private int _nextStack, _nextAtm;
    private int _carried, _banked, _taken;
    private bool _over;
    // How far ahead of the car the road's heading leads the camera's.
    private const float LeanAhead = 4;
    // Half the car's length and half its wheelbase: where its tail, nose and axles are along the road.
    private const float CarHalf = 1.4f, Axle = 1;
    private CityChase? _chase;
    private readonly StackFlights _flights = new();
    // How far the car drives before the steering hint goes.
    private const float HintFor = 90;
    private float _startAt;

    public float Travelled => _travelled;
    public float Side => _side;
    public int Carried => _carried;
    public int Banked => _banked;
    public int Taken => _taken;
    public float End => _end;
    public IReadOnlyList<RoadMoney> Stacks => _stacks;
    /// <summary>The chase camera's state; none before the first frame is placed.</summary>
    internal CityChase? Chase => _chase;
    public int NextStack => _nextStack;

    /// <summary>The road's line (its surface, in order) and where the play ends.</summary>
    public void SetRoad(List<V3> points, float end)
    {
        _points = [.. points];
        _dist = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _dist[i] = _dist[i - 1] + V3.Dis(_points[i - 1], _points[i]);
        _end = MathF.Min(end, _dist.Length > 0 ? _dist[^1] : 0);
        // The car starts a chase's length in, so the camera has road behind it from the first frame.
        _travelled = _startAt = MathF.Min(_end, chaseBack + 2);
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

    protected override void OnLateUpdate()
    {
        Place();
        if (car.IsAlive())
            _flights.Step(car.Position + new V3(0, 0.8f, 0), DT);
        bankPunch?.Step(DT);
        handPunch?.Step(DT);
        // The hint goes once the player has had a stretch of road to read it.
        if (hint.IsAlive() && hint.ActiveSelf && _travelled - _startAt > HintFor)
            hint.SetActive(false);
    }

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
            handPunch?.Punch();
            _flights.Fly(s.look!);
            if (rising.IsAlive())
            {
                // Stacks taken close together count up as one streak, each caption over the last, so two never
                // sit on one another and read as one bigger amount.
                _streak = Time.GameTime - _lastTake < StreakGap ? _streak + 1 : 1;
                _lastTake = Time.GameTime;
                rising.Show(s.look!.Transform.Position + new V3(0, 1.2f + 0.7f * (_streak - 1), 0), Caption(_plusCaptions, _streak * stackValue, stackValue, "+"), Palette.Gain);
            }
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
            bankPunch?.Punch();
            if (rising.IsAlive() && car.IsAlive())
                rising.Show(car.Position + new V3(0, 1.5f, 0), Caption(_bankedCaptions, _carried, stackValue, "BANKED "), Palette.Gain);
            _carried = 0;
            ShowMoney();
        }
    }

    private void Finish()
    {
        _over = true;
        // Whatever is still in hand is paid at the last gate.
        if (_carried > 0) bankPunch?.Punch();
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
    private string[] _plusCaptions = [];
    // Seconds between pickups that still count as one streak.
    private const float StreakGap = 0.5f;
    private int _streak;
    private float _lastTake = float.NegativeInfinity;

    private void MakeCaptions()
    {
        int most = _stacks.Count + 1;
        _bankCaptions = new string[most];
        _handCaptions = new string[most];
        _bankedCaptions = new string[most];
        _plusCaptions = new string[most];
        for (int i = 0; i < most; i++)
        {
            int amount = i * stackValue;
            _bankCaptions[i] = "BANK " + NumText.Int(amount) + "$ / " + NumText.Int(goal) + "$";
            _handCaptions[i] = "IN HAND " + NumText.Int(amount) + "$";
            _bankedCaptions[i] = "BANKED " + NumText.Int(amount) + "$";
            _plusCaptions[i] = "+" + NumText.Int(amount) + "$";
        }
    }

    // Money is written as the rest of the games write it: the amount, then "$".
    private static string Caption(string[] captions, int amount, int step, string prefix) =>
        step > 0 && amount % step == 0 && (uint)(amount / step) < (uint)captions.Length ? captions[amount / step] : prefix + NumText.Int(amount) + "$";

    private void ShowMoney()
    {
        if (bankText.IsAlive())
            bankText.Text = Caption(_bankCaptions, _banked, stackValue, "BANK ");
        if (handText.IsAlive())
            handText.Text = Caption(_handCaptions, _carried, stackValue, "IN HAND ");
        if (progress.IsAlive())
            progress.FillAmount = goal > 0 ? M.Clamp01((float)_banked / goal) : 1;
    }

    // The car on the road at its distance and side; the camera behind and above it.
    private void Place()
    {
        if (_points.Length < 2)
            return;
        var (at, ahead) = Frame(_travelled);
        var right = new V3(ahead.z, 0, -ahead.x);
        var (tail, tailAhead) = Frame(_travelled - CarHalf);
        var (nose, noseAhead) = Frame(_travelled + CarHalf);
        tail += new V3(tailAhead.z, 0, -tailAhead.x) * _side;
        nose += new V3(noseAhead.z, 0, -noseAhead.x) * _side;
        if (car.IsAlive())
        {
            // On its axles, each over the road where it is: on a ramp it climbs nose up instead of driving into the
            // slope, in a dip it rides over the bottom, over a crest it keeps its middle on top.
            var (rear, rearAhead) = Frame(_travelled - Axle);
            var (front, frontAhead) = Frame(_travelled + Axle);
            rear += new V3(rearAhead.z, 0, -rearAhead.x) * _side;
            front += new V3(frontAhead.z, 0, -frontAhead.x) * _side;
            var on = at + right * _side;
            car.Position = new V3(on.x, MathF.Max(on.y, (rear.y + front.y) * 0.5f), on.z);
            var along = front - rear;
            car.Rotation = Q.LookRot(along.sqrMagnitude > 1e-6f ? along : ahead);
        }
        if (!view.IsAlive())
            return;
        _chase ??= new CityChase(solids) { height = chaseHeight, back = chaseBack, lookAhead = lookAhead };
        // Centred halfway to the car's side: a steer shows as the car moving across the road, not the road sliding.
        // Once the run is over the view settles behind the stopped car.
        _chase.Follow(at + right * (_side * 0.5f), tail, nose, ahead, _over ? ahead : Frame(_travelled + LeanAhead).Ahead, DT);
        view.Position = _chase.Eye;
        var look = _chase.Target - _chase.Eye;
        if (look.sqrMagnitude > 1e-6f)
            view.Rotation = Q.LookRot(look);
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
