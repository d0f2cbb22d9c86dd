namespace Games.City;

/// <summary>
/// Where the city's chase camera stands and what it looks at. It hangs <see cref="back"/> behind and
/// <see cref="height"/> over the car along a heading of its own, which turns after the road's (a little ahead of
/// the car, so it leans into a coming turn) at a limited pace and never falls more than <see cref="MaxLag"/>
/// behind the car's: a tight turn swings the view round the car instead of whipping it, and the car is always
/// seen from behind. The eye never enters a solid of the city nor loses sight of the car: when the place it
/// wants is taken (a house beside a turn, the road above in an underpass, the road behind on a descent), it
/// tries a few others (higher, lower, nearer the car's own heading) and takes the one that keeps most of the
/// chase, pulling in along its line as far as it must. It pulls in at once and lets out gently.
/// </summary>
internal sealed class CityChase
{
    /// <summary>The most the camera's heading may fall behind the car's, in radians.</summary>
    public const float MaxLag = 35 * M.DegRad;
    /// <summary>The eye's clearance from every solid: more than its near plane's reach.</summary>
    public const float Radius = 0.6f;
    /// <summary>The nearest the eye comes behind the car.</summary>
    public const float ShortestBack = 3;
    /// <summary>The line of sight's clearance.</summary>
    public const float Sight = 0.1f;
    // The steepest the view looks down unless the car needs it (a vertical view of 60° still holds the horizon),
    // and the most the car may sit under the middle of the view.
    private const float MaxPitch = 24 * M.DegRad, CarBelow = 19 * M.DegRad;
    // How fast the heading, the place's choice and the height over the road catch up (per second).
    private const float Turn = 4, Settle = 6, Rise = 10, LetOut = 2.5f;
    // The most the height follows the road's late by.
    private const float Lag = 0.4f;
    // How high over the road at the car's tail and nose the lines of sight end: low, so a crest or a bend's edge
    // hides none of the car.
    private const float CarLow = 0.35f, CarMiddle = 0.8f;
    // Where the ball that should hang free under the eye is, and how big it is.
    private const float Overhead = 2, OverheadReach = 1.4f;
    // What the eye must see, strictest first: both ends of the car, its middle, nothing (only free).
    private const int Sights = 3;
    // What moving off the wanted place costs: per metre pulled in, per metre up or down, per share of the turn
    // toward the car's heading, and for hanging low over what is under the eye.
    private const float PullCost = 1, LiftCost = 0.7f, DropCost = 1.5f, TurnCost = 1.5f, LowCost = 2.5f;

    public float height = 4, back = 8, lookAhead = 3, lift = 0.6f;

    // The places tried, cheapest first: a share of the way from the camera's heading to the car's, and a height
    // over the chase height (up to see over a crest behind a car going down; down only to pass under a road), with
    // what each costs before any pulling in.
    private static readonly (float Mix, float Up, float Cost)[] Places = Table([0, 0.5f, 1], [0, 0.5f, 1, 1.5f, 2, -0.6f, -1.2f]);

    private static (float, float, float)[] Table(float[] mixes, float[] ups)
    {
        var all = new List<(float Mix, float Up, float Cost)>();
        foreach (var m in mixes)
            foreach (var u in ups) all.Add((m, u, (u > 0 ? u * LiftCost : -u * DropCost) + m * TurnCost));
        return [.. all.OrderBy(p => p.Cost)];
    }

    private readonly CitySolids? _solids;
    private float _yaw, _y, _mix, _up, _b;
    private V3 _tail, _nose;
    private int _sight, _last = -1, _glance;
    // How many other places a frame weighs while its last choice holds.
    private const int Glances = 3;
    private bool _placed;

    public CityChase(CitySolids? solids) => _solids = solids;

    /// <summary>Where the eye is.</summary>
    public V3 Eye { get; private set; }
    /// <summary>The point it looks at.</summary>
    public V3 Target { get; private set; }
    /// <summary>Frames on which the eye saw both ends of the car, only its middle, and neither.</summary>
    public int[] SightFrames { get; } = new int[Sights];
    /// <summary>Frames on which no place was free and the eye kept its last one.</summary>
    public int Stuck { get; private set; }

    /// <summary>
    /// One frame: the camera follows <paramref name="anchor"/> (the point on the road it centres) for a car
    /// heading <paramref name="ahead"/> whose tail and nose are over the road at <paramref name="tail"/> and
    /// <paramref name="nose"/>, with the road heading <paramref name="soon"/> a little further on.
    /// </summary>
    public void Follow(V3 anchor, V3 tail, V3 nose, V3 ahead, V3 soon, float dt)
    {
        float carYaw = Yaw(ahead);
        if (!_placed)
        {
            (_yaw, _y, _mix, _up, _b) = (carYaw, anchor.y, 0, 0, back);
            Eye = anchor + new V3(0, height, 0) - Dir(carYaw) * back;
        }
        // The heading turns toward the road between here and a little ahead, never too far behind the car's.
        float want = Yaw(ahead + soon);
        _yaw += Delta(_yaw, want) * Ease(dt, Turn);
        float lag = Delta(carYaw, _yaw);
        if (MathF.Abs(lag) > MaxLag) _yaw = carYaw + MathF.Sign(lag) * MaxLag;
        // The height follows the road's a little late, so a change of slope does not jolt the view.
        _y = M.Clamp(_y + (anchor.y - _y) * Ease(dt, Rise), anchor.y - Lag, anchor.y + Lag);
        _tail = tail + new V3(0, CarLow, 0);
        _nose = nose + new V3(0, CarLow, 0);

        // The best free place seeing both ends of the car; failing that, seeing its middle; failing that, only free.
        int best = -1;
        float bestBack = 0;
        for (_sight = 0; _sight < Sights && best < 0; _sight++)
            (best, bestBack) = Best(anchor, carYaw);
        _sight--;
        _last = best;
        if (best >= 0) SightFrames[_sight]++;
        if (best < 0)
        {
            // Nowhere free, not even over the car (it has not happened on any city tried): the eye stays where it
            // was, still looking at the car.
            Stuck++;
            Aim(anchor, _mix, carYaw);
            _placed = true;
            return;
        }
        var (m, u, _) = Places[best];
        // Eased toward the chosen place, pulled in at once; if the eased eye is not free, straight to the chosen place.
        float settle = Ease(dt, Settle);
        float mixNow = _placed ? _mix + (m - _mix) * settle : m, upNow = _placed ? _up + (u - _up) * settle : u;
        float backNow = !_placed || bestBack < _b ? bestBack : _b + (bestBack - _b) * Ease(dt, LetOut);
        var eye = Place(anchor, MixYaw(carYaw, mixNow), upNow, backNow);
        if (!Free(eye))
        {
            (mixNow, upNow, backNow) = (m, u, bestBack);
            eye = Place(anchor, MixYaw(carYaw, m), u, bestBack);
        }
        (_mix, _up, _b) = (mixNow, upNow, backNow);
        Eye = eye;
        Aim(anchor, _mix, carYaw);
        _placed = true;
    }

    // The cheapest free place and how far back it stands. While the last frame's choice still holds, it is
    // weighed against the wanted place and a few others in turn (a better one is found within a few frames, the
    // eye eases there anyway); once it fails, against every place, cheapest first: when the best found costs no
    // more than the next place would before pulling in, none further can beat it.
    private (int Index, float Back) Best(V3 anchor, float carYaw)
    {
        int best = -1;
        float bestBack = 0, bestCost = float.MaxValue;
        if (_last >= 0) Try(_last, anchor, carYaw, ref best, ref bestBack, ref bestCost);
        if (best >= 0)
        {
            if (_last != 0) Try(0, anchor, carYaw, ref best, ref bestBack, ref bestCost);
            for (int n = 0; n < Glances; n++)
            {
                _glance = _glance % (Places.Length - 1) + 1;
                if (_glance != _last && Places[_glance].Cost < bestCost) Try(_glance, anchor, carYaw, ref best, ref bestBack, ref bestCost);
            }
            return (best, bestBack);
        }
        for (int i = 0; i < Places.Length && Places[i].Cost < bestCost; i++)
            if (i != _last) Try(i, anchor, carYaw, ref best, ref bestBack, ref bestCost);
        return (best, bestBack);
    }

    private void Try(int i, V3 anchor, float carYaw, ref int best, ref float bestBack, ref float bestCost)
    {
        var (mix, up, fixedCost) = Places[i];
        float yaw = MixYaw(carYaw, mix);
        float b = Reach(anchor, yaw, up);
        if (b < 0) return;
        float cost = fixedCost + (back - b) * PullCost;
        if (cost >= bestCost) return;
        if (!Above(Place(anchor, yaw, up, b))) cost += LowCost;
        if (cost < bestCost) (best, bestBack, bestCost) = (i, b, cost);
    }

    // Past the car along the camera's heading; further when the eye is high or near, so the view does not tip down
    // so far that the horizon leaves the top of the picture, though never so far that the car leaves its bottom.
    private void Aim(V3 anchor, float mix, float carYaw)
    {
        float drop = MathF.Max(0, Eye.y - anchor.y - lift), b = MathF.Max(0.1f, _b);
        float pitch = MathF.Atan2(drop, b + lookAhead);
        pitch = MathF.Max(MathF.Min(pitch, MaxPitch), MathF.Atan2(drop, b) - CarBelow);
        float ahead = pitch > 1e-3f ? drop / MathF.Tan(pitch) - b : lookAhead;
        Target = anchor + Dir(MixYaw(carYaw, mix)) * MathF.Max(lookAhead, ahead) + new V3(0, lift, 0);
    }

    // How far back along this heading and at this height the eye may stand, free and seeing the car; −1: not at all.
    private float Reach(V3 anchor, float yaw, float up)
    {
        if (_solids is null) return back;
        var pivot = new V3(anchor.x, _y + height + up, anchor.z);
        if (!_solids.Clear(pivot, Radius)) return -1;
        var dir = Dir(yaw);
        float b = MathF.Min(back, _solids.Cast(pivot, -dir, back, Radius) - 0.05f);
        for (; b >= ShortestBack; b -= 0.75f)
            if (Sees(pivot - dir * b)) return b;
        return -1;
    }

    private bool Free(V3 eye) => _solids is null || (_solids.Clear(eye, Radius) && Sees(eye));

    // Well over whatever is under and around the eye (a ball hanging under it is free): an eye just over the road
    // behind or level with the one beside sees a slab fill the view.
    private bool Above(V3 eye) => _solids is null || _solids.Clear(eye - new V3(0, Overhead, 0), OverheadReach);

    private bool Sees(V3 eye) => _sight switch
    {
        0 => _solids!.SeeThrough(eye, _tail, Sight) && _solids.SeeThrough(eye, _nose, Sight),
        1 => _solids!.SeeThrough(eye, (_tail + _nose) * 0.5f + new V3(0, CarMiddle - CarLow, 0), Sight),
        _ => true,
    };

    private V3 Place(V3 anchor, float yaw, float up, float b) => new V3(anchor.x, _y + height + up, anchor.z) - Dir(yaw) * b;

    private float MixYaw(float carYaw, float mix) => _yaw + Delta(_yaw, carYaw) * mix;

    private static float Yaw(V3 v) => MathF.Atan2(v.x, v.z);

    private static V3 Dir(float yaw) => new(MathF.Sin(yaw), 0, MathF.Cos(yaw));

    // The turn from a to b, −π … π.
    private static float Delta(float a, float b)
    {
        float d = (b - a) % (2 * MathF.PI);
        return d > MathF.PI ? d - 2 * MathF.PI : d < -MathF.PI ? d + 2 * MathF.PI : d;
    }

    private static float Ease(float dt, float rate) => 1 - MathF.Exp(-dt * rate);
}
