namespace Game.Tests;

/// <summary>
/// The random road written the plain way, as a reference for the real generator: a recursion per piece, the
/// look-ahead scanning every placed piece, positions turned by LookRot and rounded, a fresh candidate list shuffled
/// with <see cref="A.Shuffle{T}(ref List{T})"/> at every step. It carries the same two repairs as the real one
/// (negative counts as 0, the last middle piece looking as far as the closing run). Quadratic, and deep roads need
/// a big stack: <see cref="CreateOnBigStack"/>.
/// </summary>
public static class RoadLiteral
{
    public static List<RoadData> Create(int n, int staF, int endF)
    {
        staF = Math.Max(staF, 0);
        endF = Math.Max(endF, 0);
        var datas = new List<RoadData>();
        for (int i = 0; i < staF; i++)
            datas.Add(Data(RoadDir.F, RoadDir.F, Pos(datas, i - 2), Pos(datas, i - 1)));
        int len = n - staF - endF;
        bool isDone = false;
        Step(RoadDir.F, RoadDir.F, Pos(datas, datas.Count - 2), Pos(datas, datas.Count - 1), 0, len, endF, datas, ref isDone);
        for (int i = 0; i < endF; i++)
        {
            int c = datas.Count;
            var prvDir = c == 0 ? RoadDir.F : datas[c - 1].dir;
            datas.Add(Data(RoadDir.F, prvDir, Pos(datas, c - 2), Pos(datas, c - 1)));
        }
        return datas;
    }

    /// <summary><see cref="Create"/> on a thread with a stack deep enough for <paramref name="n"/> nested steps.</summary>
    public static List<RoadData> CreateOnBigStack(int n, int staF, int endF)
    {
        List<RoadData>? r = null;
        var t = new Thread(() => r = Create(n, staF, endF), 64 * 1024 * 1024 + n * 1024);
        t.Start();
        t.Join();
        return r!;
    }

    private static void Step(RoadDir prvDir, RoadDir curDir, V3I prvPrvPos, V3I prvPos, int iLen, int len, int endF, List<RoadData> datas, ref bool isDone)
    {
        if (isDone) return;
        if (iLen >= len) { isDone = true; return; }
        var curPos = CurPos(prvDir, prvPrvPos, prvPos);
        var ahead = new List<RoadDir> { curDir };
        for (int k = 0, m = iLen == len - 1 ? Math.Max(2, endF) : 2; k < m; k++) ahead.Add(RoadDir.F);
        if (IsOverlap(prvDir, prvPrvPos, prvPos, ahead, datas)) return;
        datas.Add(new RoadData(curDir, curPos, CurRot(prvPos, curPos)));
        var cands = new List<RoadDir> { RoadDir.LD, RoadDir.FD, RoadDir.RD, RoadDir.L, RoadDir.F, RoadDir.R, RoadDir.LU, RoadDir.FU, RoadDir.RU };
        A.Shuffle(ref cands);
        foreach (var c in cands) Step(curDir, c, prvPos, curPos, iLen + 1, len, endF, datas, ref isDone);
        if (!isDone) datas.RemoveAt(datas.Count - 1);
    }

    private static bool IsOverlap(RoadDir prvDir, V3I prvPrvPos, V3I prvPos, List<RoadDir> dirs, List<RoadData> datas)
    {
        var cells = new List<V3I>();
        for (int j = 0; j < dirs.Count; j++)
        {
            cells.Add(j switch
            {
                0 => CurPos(prvDir, prvPrvPos, prvPos),
                1 => CurPos(dirs[0], prvPos, cells[0]),
                _ => CurPos(dirs[j - 1], cells[j - 2], cells[j - 1]),
            });
        }
        foreach (var e in datas)
        {
            int eg = (int)e.dir / 3;
            for (int j = 0; j < cells.Count; j++)
            {
                var c = cells[j];
                int g = (int)dirs[j] / 3;
                if (e.pos == c) return true;
                if (g == 2 && (e.pos == c + new V3I(0, 1, 0) || (e.pos == c + new V3I(0, 2, 0) && eg == 0))) return true;
                if (g == 1 && ((e.pos == c + new V3I(0, 1, 0) && eg == 0) || (e.pos == c + new V3I(0, -1, 0) && eg == 2))) return true;
                if (g == 0 && (e.pos == c + new V3I(0, -1, 0) || (e.pos == c + new V3I(0, -2, 0) && eg == 2))) return true;
            }
        }
        return false;
    }

    private static readonly V3I[] Offsets =
    [
        new(-1, -1, 0), new(0, -1, 1), new(1, -1, 0),
        new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0),
        new(-1, 1, 0), new(0, 1, 1), new(1, 1, 0),
    ];

    public static V3I CurPos(RoadDir prvDir, V3I prvPrvPos, V3I prvPos)
    {
        var h = (V3)(prvPos - prvPrvPos);
        h.y = 0;
        return prvPos + V3I.Round(Q.LookRot(h) * (V3)Offsets[(int)prvDir]);
    }

    public static Q CurRot(V3I prvPos, V3I curPos)
    {
        var d = (V3)(curPos - prvPos);
        d.y = 0;
        return Q.LookRot(d);
    }

    private static V3I Pos(List<RoadData> datas, int i) => i < 0 ? new V3I(0, 0, i) : datas[i].pos;

    private static RoadData Data(RoadDir dir, RoadDir prvDir, V3I prvPrvPos, V3I prvPos)
    {
        var pos = CurPos(prvDir, prvPrvPos, prvPos);
        return new RoadData(dir, pos, CurRot(prvPos, pos));
    }
}
