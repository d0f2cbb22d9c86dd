namespace Game;

// Road paths on an integer grid: explicit direction lists and random roads that never run into themselves.
public static partial class A
{
    // The yaws of the four headings, made by LookRot once so every piece shares the very same values.
    private static readonly Q YawF = Q.LookRot(V3.f), YawR = Q.LookRot(V3.r), YawB = Q.LookRot(V3.b), YawL = Q.LookRot(V3.l);

    /// <summary>One piece per direction, placed in order from the start state; no overlap test.</summary>
    public static List<RoadData> RoadDirs2Datas(List<RoadDir> dirs)
    {
        var datas = new List<RoadData>(dirs.Count);
        V3I prvPos = default, curPos = default;
        var curDir = RoadDir.F;
        RoadAddDatas(RoadDir.F, RoadDatasPos(datas, -2), RoadDatasPos(datas, -1), dirs, datas, ref curDir, ref prvPos, ref curPos);
        return datas;
    }

    /// <summary>
    /// A random road of <paramref name="n"/> pieces: <paramref name="staF"/> straight pieces, a searched middle part,
    /// then <paramref name="endF"/> closing pieces that follow the last middle piece. Negative counts count as 0;
    /// when the straight runs alone reach <paramref name="n"/> the road is just those runs. All draws come from <see cref="Rnd"/>.
    /// </summary>
    public static List<RoadData> RoadCreateDatas(int n, int staF, int endF) => RoadSearch.Create(n, staF, endF);

    /// <summary>Cell of piece <paramref name="i"/>; before the road, the virtual cell (0, 0, i).</summary>
    internal static V3I RoadDatasPos(List<RoadData> datas, int i) => i < 0 ? new V3I(0, 0, i) : datas[i].pos;

    /// <summary>Cell after <paramref name="prvPos"/>, whose piece leaves by <paramref name="prvDir"/> and was entered from <paramref name="prvPrvPos"/>.</summary>
    internal static V3I RoadCurPos(RoadDir prvDir, V3I prvPrvPos, V3I prvPos)
    {
        int hx = prvPos.x - prvPrvPos.x, hz = prvPos.z - prvPrvPos.z;
        var o = RoadDirs.Offset(prvDir);
        // Within a road the heading is a unit step along x or z: turn the offset exactly, in integers.
        if (Math.Abs(hx) + Math.Abs(hz) == 1)
            return new V3I(prvPos.x + o.x * hz + o.z * hx, prvPos.y + o.y, prvPos.z - o.x * hx + o.z * hz);
        return prvPos + V3I.Round(Q.LookRot(new V3(hx, 0, hz)) * (V3)o);
    }

    /// <summary>Yaw of the piece at <paramref name="curPos"/> entered from <paramref name="prvPos"/>; slopes do not tilt it.</summary>
    internal static Q RoadCurRot(V3I prvPos, V3I curPos)
    {
        int dx = curPos.x - prvPos.x, dz = curPos.z - prvPos.z;
        return (dx, dz) switch
        {
            (0, 1) => YawF,
            (1, 0) => YawR,
            (0, -1) => YawB,
            (-1, 0) => YawL,
            _ => Q.LookRot(new V3(dx, 0, dz)),
        };
    }

    /// <summary>
    /// Appends one piece per element of <paramref name="dirs"/>, continuing from the given state with no overlap test, and
    /// leaves the last piece's direction, its predecessor's cell and its cell in the references (unchanged when empty).
    /// </summary>
    internal static void RoadAddDatas(RoadDir prvDir, V3I prvPrvPos, V3I prvPos, List<RoadDir> dirs, List<RoadData> datas,
        ref RoadDir refCurDir, ref V3I refPrvPos, ref V3I refCurPos)
    {
        foreach (var d in dirs)
        {
            var pos = RoadCurPos(prvDir, prvPrvPos, prvPos);
            datas.Add(new RoadData(d, pos, RoadCurRot(prvPos, pos)));
            refCurDir = d;
            refPrvPos = prvPos;
            refCurPos = pos;
            prvDir = d;
            prvPrvPos = prvPos;
            prvPos = pos;
        }
    }
}
