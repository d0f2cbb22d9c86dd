namespace Game;

/// <summary>
/// The random road's depth-first search with backtracking, run on an explicit stack so that long roads cannot
/// overflow the call stack, and with the overlap test answered by a grid of the placed cells (<see cref="RoadCells"/>) instead of a
/// scan of every placed piece. It draws exactly as the recursive search would: one shuffle of the nine directions,
/// in declaration order, right after each piece is appended (the last middle piece too), and no draw for a
/// rejected candidate or in the straight runs.
/// </summary>
internal sealed class RoadSearch
{
    private const int Straight = 2;
    private const int MaxPresize = 1 << 22;
    private static readonly V3I Up = V3I.u, Up2 = V3I.u * 2;

    private readonly List<RoadData> _datas;
    private readonly RoadCells _cells;
    private readonly int _base, _len, _endF;
    // Frame d placed middle piece d: its shuffled candidates (9 per frame) and the index of the next one to try.
    private byte[] _cands;
    private byte[] _next;
    private readonly RoadDir[] _shuffle = new RoadDir[RoadDirs.Count];

    private RoadSearch(int staF, int len, int endF)
    {
        _base = staF;
        _len = len;
        _endF = endF;
        // Sized for the road up front, within reason: an absurd count must not fail on the capacity alone.
        long pieces = (long)staF + Math.Max(len, 0);
        _datas = new List<RoadData>((int)Math.Min(pieces + endF, MaxPresize));
        _cells = new RoadCells((int)Math.Min(pieces, MaxPresize));
        // One search frame per middle piece, sized up front too: growing them by doubling on a long road copies
        // and drops ten times the final size.
        int frames = Math.Clamp(len, 1, MaxPresize);
        _cands = new byte[frames * RoadDirs.Count];
        _next = new byte[frames];
    }

    public static List<RoadData> Create(int n, int staF, int endF)
    {
        staF = Math.Max(staF, 0);
        endF = Math.Max(endF, 0);
        long len = (long)n - staF - endF;
        var s = new RoadSearch(staF, (int)Math.Clamp(len, int.MinValue, int.MaxValue), endF);
        s.Run();
        return s._datas;
    }

    private void Run()
    {
        for (int i = 0; i < _base; i++)
        {
            Append(RoadDir.F, StateDir(i), A.RoadDatasPos(_datas, i - 2), A.RoadDatasPos(_datas, i - 1));
            _cells.Add(_datas[i].pos, RoadDir.F);
        }
        Search();
        // The closing run follows the last piece, whichever it is; the search kept its cells free.
        for (int i = 0; i < _endF; i++)
        {
            int c = _datas.Count;
            Append(RoadDir.F, StateDir(c), A.RoadDatasPos(_datas, c - 2), A.RoadDatasPos(_datas, c - 1));
        }
    }

    // Direction of the piece before piece i; the start state's F before the road.
    private RoadDir StateDir(int i) => i == 0 ? RoadDir.F : _datas[i - 1].dir;

    private void Search()
    {
        if (_len <= 0) return;
        if (!TryPlace(0, RoadDir.F)) return;
        int depth = 1;
        while (depth > 0)
        {
            int d = depth - 1;
            if (d + 1 >= _len) return; // the whole middle part stands
            if (_next[d] == RoadDirs.Count)
            {
                Remove();
                depth--;
                continue;
            }
            var c = (RoadDir)_cands[d * RoadDirs.Count + _next[d]++];
            if (TryPlace(d + 1, c)) depth++;
        }
    }

    /// <summary>Places middle piece <paramref name="d"/> with direction <paramref name="dir"/> when the look-ahead allows it, then shuffles its candidates.</summary>
    private bool TryPlace(int d, RoadDir dir)
    {
        int i = _base + d;
        var prvDir = StateDir(i);
        var prvPrvPos = A.RoadDatasPos(_datas, i - 2);
        var prvPos = A.RoadDatasPos(_datas, i - 1);
        // The last middle piece looks as far ahead as the closing run reaches.
        int straight = d == _len - 1 ? Math.Max(Straight, _endF) : Straight;
        if (IsOverlap(prvDir, prvPrvPos, prvPos, dir, straight)) return false;
        Append(dir, prvDir, prvPrvPos, prvPos);
        _cells.Add(_datas[i].pos, dir);
        Frame(d);
        return true;
    }

    private void Frame(int d)
    {
        if (d >= _next.Length)
        {
            int frames = Math.Min(Math.Max(_next.Length * 2, d + 1), _len);
            Array.Resize(ref _next, frames);
            Array.Resize(ref _cands, frames * RoadDirs.Count);
        }
        for (int k = 0; k < RoadDirs.Count; k++) _shuffle[k] = (RoadDir)k;
        A.Shuffle<RoadDir>(_shuffle);
        for (int k = 0; k < RoadDirs.Count; k++) _cands[d * RoadDirs.Count + k] = (byte)_shuffle[k];
        _next[d] = 0;
    }

    private void Append(RoadDir dir, RoadDir prvDir, V3I prvPrvPos, V3I prvPos)
    {
        var pos = A.RoadCurPos(prvDir, prvPrvPos, prvPos);
        _datas.Add(new RoadData(dir, pos, A.RoadCurRot(prvPos, pos)));
    }

    private void Remove()
    {
        int last = _datas.Count - 1;
        _cells.Remove(_datas[last].pos);
        _datas.RemoveAt(last);
    }

    /// <summary>
    /// Whether the candidate, the cell its direction leads to, and <paramref name="straight"/> − 1 further straight
    /// cells clash with a placed piece. A piece of the up group also fills the cell above it and one of the down
    /// group the cell below it.
    /// </summary>
    private bool IsOverlap(RoadDir prvDir, V3I prvPrvPos, V3I prvPos, RoadDir curDir, int straight)
    {
        var a = prvPos;
        var b = A.RoadCurPos(prvDir, prvPrvPos, prvPos);
        if (Clashes(b, curDir)) return true;
        var d = curDir;
        for (int j = 0; j < straight; j++)
        {
            var c = A.RoadCurPos(d, a, b);
            if (Clashes(c, RoadDir.F)) return true;
            d = RoadDir.F;
            a = b;
            b = c;
        }
        return false;
    }

    private bool Clashes(V3I c, RoadDir d)
    {
        if (_cells.Contains(c)) return true;
        switch (RoadDirs.Group(d))
        {
            case RoadDirs.Up:
                return _cells.Contains(c + Up) || Is(c + Up2, RoadDirs.Down);
            case RoadDirs.Level:
                return Is(c + Up, RoadDirs.Down) || Is(c - Up, RoadDirs.Up);
            default:
                return _cells.Contains(c - Up) || Is(c - Up2, RoadDirs.Up);
        }
    }

    private bool Is(V3I c, int group) => _cells.TryGetValue(c, out var e) && RoadDirs.Group(e) == group;
}
