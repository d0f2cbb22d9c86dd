namespace Toolkit;

/// <summary>Bézier curves, Catmull-Rom splines and resampling of 3D point paths.</summary>
public static class Crv
{
    /// <summary>
    /// The path walked in straight steps of length <paramref name="dis"/>: the first point, every step, then the last
    /// point (which may lie closer than a step to the one before it).
    /// </summary>
    public static List<V3> PntsSameDisBetPnts(List<V3> pnts, float dis)
    {
        // A step that is not positive would never reach the next point.
        if (!(dis > 0)) throw new ArgumentOutOfRangeException(nameof(dis), dis, "The step must be positive.");
        var res = new List<V3>();
        if (pnts is null || pnts.Count == 0) return res;
        var cur = pnts[0];
        res.Add(cur);
        for (int i = 1; i < pnts.Count; i++)
        {
            var p = pnts[i];
            while (true)
            {
                var delta = p - cur;
                float m = delta.magnitude;
                if (!(m > dis)) break;
                var next = cur + delta / m * dis;
                // Far from the origin a tiny step can round away to nothing; stop rather than spin.
                if (next == cur) break;
                cur = next;
                res.Add(cur);
            }
        }
        res.Add(pnts[^1]);
        return res;
    }

    /// <summary>Length of the polyline; 0 for fewer than two points.</summary>
    public static float PntsDis(List<V3> pnts)
    {
        if (pnts is null) return 0;
        float d = 0;
        for (int i = 1; i < pnts.Count; i++) d += V3.Dis(pnts[i - 1], pnts[i]);
        return d;
    }

    public static V3 QuadraticCurve(V3 a, V3 b, V3 c, float t) => V3.Lerp(V3.Lerp(a, b, t), V3.Lerp(b, c, t), t);

    public static V3 CubicCurve(V3 a, V3 b, V3 c, V3 d, float t) => V3.Lerp(QuadraticCurve(a, b, c, t), QuadraticCurve(b, c, d, t), t);

    /// <summary>
    /// Spline through the points, <paramref name="smt"/> steps per span. Closed: through every point and back to the first.
    /// Open: from the second point to the second-to-last, the outer points only shaping the ends. Resampled at
    /// <paramref name="spc"/> when that is above 0.01.
    /// </summary>
    public static List<V3> CatmullRomSpline(List<V3> pnts, int smt = 5, float spc = -1, bool isLoop = true)
    {
        var res = new List<V3>();
        int count = pnts?.Count ?? 0;
        if (pnts is not null && isLoop && count > 0)
        {
            for (int idx = -1; idx <= count - 2; idx++)
            {
                AddSegment(res, pnts[M.RepIdx(idx, count)], pnts[M.RepIdx(idx + 1, count)], pnts[M.RepIdx(idx + 2, count)],
                    pnts[M.RepIdx(idx + 3, count)], smt, false, true);
            }
        }
        else if (pnts is not null && !isLoop && count >= 4)
        {
            for (int i = 0; i <= count - 4; i++) AddSegment(res, pnts[i], pnts[i + 1], pnts[i + 2], pnts[i + 3], smt, i == 0, true);
        }
        return spc > 0.01f ? PntsSameDisBetPnts(res, spc) : res;
    }

    /// <summary>Points of one span from p1 to p2: p1 when <paramref name="isStaIn"/>, the smt − 1 inner points, p2 when <paramref name="isEndIn"/>.</summary>
    public static List<V3> CatmullRomSpline(V3 p0, V3 p1, V3 p2, V3 p3, int smt, bool isStaIn = true, bool isEndIn = true)
    {
        var res = new List<V3>(Math.Max(smt, 0) + 1);
        AddSegment(res, p0, p1, p2, p3, smt, isStaIn, isEndIn);
        return res;
    }

    private static void AddSegment(List<V3> res, V3 p0, V3 p1, V3 p2, V3 p3, int smt, bool isStaIn, bool isEndIn)
    {
        if (isStaIn) res.Add(p1);
        for (int i = 1; i < smt; i++) res.Add(GetCatmullRomPosition(p0, p1, p2, p3, i / (float)smt));
        if (isEndIn) res.Add(p2);
    }

    /// <summary>Point of the uniform Catmull-Rom span from p1 (t = 0) to p2 (t = 1); t is not clamped.</summary>
    public static V3 GetCatmullRomPosition(V3 p0, V3 p1, V3 p2, V3 p3, float t)
    {
        var a = 2f * p1;
        var b = p2 - p0;
        var c = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        var d = -p0 + 3f * p1 - 3f * p2 + p3;
        return 0.5f * (a + b * t + c * (t * t) + d * (t * t * t));
    }
}
