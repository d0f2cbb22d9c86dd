/*
 * Builds many meshes with the Msh functions and checks that their buffers are sound and, where the
 * shape allows it, that their triangles face outward. Cases pairs a named builder with the way to
 * find a point inside its shape; the test runs each builder on a new mesh and gathers what Check
 * yields. Check tests counts, index range and finite values first, and reads triangles through the
 * indices only after that. Messages from all cases are joined before the one assertion, so a
 * single run can report several shapes.
 */
namespace Game.Tests.Geometry;

public class MshPropertyTests
{
    // A torus vertex lies in the plane of its ring, so its ring centre is straight in from it.
    private static V3 RingCentre(V3 v, Case c) => V3.Nor(new V3(v.x, 0, v.z)) * c.MajorRadius;

    /// <summary>How a case says where "outward" is: from a point inside a convex solid, or off the torus's tube.</summary>
    private enum Outward { None, Convex, Torus }

    /// <summary>
    /// MajorRadius is read only for Torus, through RingCentre, and there it has to equal the major
    /// radius the builder passes to Msh.Torus, or the inside point leaves the tube.
    /// </summary>
    private sealed record Case(string Name, Action<Mesh> Build, Outward Outward, float MajorRadius = 0);

    private static IEnumerable<Case> Cases()
    {
        yield return new("box", m => Msh.Box(m, new V3(1, 2, 3)), Outward.Convex);
        yield return new("flat box", m => Msh.Box(m, new V3(4, 0.1f, 2)), Outward.Convex);
        foreach (int n in new[] { 3, 4, 7, 32, 100 })
        {
            foreach (bool smooth in new[] { true, false })
            {
                // The radii run bottom then top. A top radius of 0 collapses the upper edge to a
                // point, which gives zero-area triangles that Check passes over.
                yield return new($"cone {n} {smooth}", m => Msh.Cone(m, n, 0.5f, 0, 1, smooth), Outward.Convex);
                yield return new($"cylinder {n} {smooth}", m => Msh.Cone(m, n, 0.5f, 0.5f, 2, smooth), Outward.Convex);
                yield return new($"frustum {n} {smooth}", m => Msh.Cone(m, n, 0.2f, 1, 0.5f, smooth), Outward.Convex);
            }
        }
        foreach (int s in new[] { 3, 5, 32 })
            foreach (int r in new[] { 2, 3, 16, 40 })
                foreach (bool smooth in new[] { true, false })
                    yield return new($"uvsphere {s}x{r} {smooth}", m => Msh.UvSphere(m, s, r, 0.7f, smooth), Outward.Convex);
        foreach (int sub in new[] { 1, 2, 3, 4 })
            yield return new($"icosphere {sub}", m => Msh.IcoSphere(m, sub, 2), Outward.Convex);
        foreach (int major in new[] { 3, 12, 48 })
            foreach (int minor in new[] { 3, 12 })
                foreach (bool smooth in new[] { true, false })
                    yield return new($"torus {major}x{minor} {smooth}", m => Msh.Torus(m, major, minor, 1, 0.3f, smooth), Outward.Torus, 1);
        // A sector includes the axis, so past a half turn it stops being convex and the centre
        // test would not hold. The segments below are cut by a chord instead and stay convex up to
        // a full turn.
        foreach (float ang in new[] { 10f, 90f, 180f })
            foreach (int n in new[] { 1, 3, 16 })
                if (ang < 180 || n > 1) // one step over a half turn puts the axis on the arc's chord: no solid
                    yield return new($"sector {ang} {n}", m => Msh.SectorSegment(m, 2, 0.5f, 1, 30, ang, n, false), Outward.Convex);
        foreach (float ang in new[] { 10f, 120f, 270f, 360f })
            foreach (int n in new[] { 3, 16 }) // fewer steps can lay every arc point on one line: no solid
                yield return new($"segment {ang} {n}", m => Msh.SectorSegment(m, 2, 0.5f, -1, 200, ang, n, true), Outward.Convex);
        // The radius falls by 0.5 per unit of height and then by 0.8, so the outline bulges
        // outward and the turned solid is convex.
        List<V2> cone = [new(1, 0), new(0.5f, 1), new(0.1f, 1.5f)];
        foreach (int n in new[] { 3, 8, 40 })
        {
            yield return new($"lathe column {n}", m => Msh.RotModel(m, true, true, n, [new(-0.5f, -0.5f), new(-0.5f, 0.5f)], new Tf()), Outward.Convex);
            yield return new($"lathe cone {n}", m => Msh.RotModel(m, true, false, n, cone, new Tf(V3.I, new V3(30, 0, 0), new V3(1, 2, 1))), Outward.Convex);
            // A scale of -1 on x mirrors the profile, which reverses the winding unless the
            // builder makes up for it.
            yield return new($"mirrored lathe {n}", m => Msh.RotModel(m, true, true, n, cone, new Tf(V3.O, V3.O, new V3(-1, 1, 1))), Outward.Convex);
            // The radius goes 0.5, 1, 0.3, 0.6, so the waist makes the solid concave and only the
            // buffer checks apply.
            yield return new($"lathe vase {n}", m => Msh.RotModel(m, true, true, n, [new(0.5f, 0), new(1, 1), new(0.3f, 2), new(0.6f, 3)], new Tf()), Outward.None);
        }
        yield return new("straight road", m => Msh.Road(m, false, [new(1, 0, 0), new(1, 0, 2), new(1, 0, 7)], new V2(2, 1)), Outward.Convex);
        yield return new("bent road", m => Msh.Road(m, false, [new(0, 0, 0), new(0, 0, 5), new(5, 0, 5), new(5, 1, 0)], new V2(1, 1)), Outward.None);
        yield return new("road loop", m => Msh.Road(m, true, [new(0, 0, 0), new(3, 0, 0), new(3, 0, 3)], new V2(1, 1)), Outward.None);
    }

    [Fact]
    public void Every_shape_is_well_formed_and_faces_outward()
    {
        var failures = new List<string>();
        foreach (var c in Cases())
        {
            var mesh = new Mesh();
            c.Build(mesh);
            failures.AddRange(Check(mesh, c).Select(f => $"{c.Name}: {f}"));
        }
        // The message is cut to 20 entries to stay readable, while the count still decides the
        // result.
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }

    private static IEnumerable<string> Check(Mesh mesh, Case c)
    {
        int nv = mesh.Vertices.Count;
        if (nv == 0) yield return "empty";
        if (mesh.Triangles.Count % 3 != 0) yield return "index count not a multiple of 3";
        if (mesh.Normals.Count != nv) yield return $"{mesh.Normals.Count} normals for {nv} vertices";
        if (mesh.Uv.Count != 0 && mesh.Uv.Count != nv) yield return $"{mesh.Uv.Count} uvs for {nv} vertices";
        if (mesh.Triangles.Any(i => i < 0 || i >= nv)) yield return "index out of range";
        // One sum covers three coordinates: NaN or an infinity in any of them leaves the sum
        // non-finite, even when opposite infinities meet.
        if (mesh.Vertices.Concat(mesh.Normals).Any(v => !float.IsFinite(v.x + v.y + v.z))) yield return "non-finite coordinate";
        if (mesh.Uv.Any(v => !float.IsFinite(v.x + v.y))) yield return "non-finite uv";
        // A bad index has to end the check here, because the loop below would throw on it and hide
        // the messages already found.
        if (c.Outward == Outward.None || mesh.Triangles.Any(i => i < 0 || i >= nv)) yield break;

        // The mean of the vertices lies inside a convex solid however often a corner is repeated,
        // so duplicated seam and face vertices do no harm.
        var centre = mesh.Vertices.Aggregate(V3.O, (a, v) => a + v) / nv;
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            V3 a = mesh.Vertices[mesh.Triangles[t]], b = mesh.Vertices[mesh.Triangles[t + 1]], d = mesh.Vertices[mesh.Triangles[t + 2]];
            var cross = V3.Cross(b - a, d - a);
            if (cross.magnitude < 1e-6f) continue; // a zero-area triangle (cone tip, closed seam) has no side
            var mid = (a + b + d) / 3;
            var inside = c.Outward == Outward.Convex ? centre : (RingCentre(a, c) + RingCentre(b, c) + RingCentre(d, c)) / 3;
            // The cross product has to point away from the inside point. Zero fails as well, since
            // the inside point would then lie in the triangle's own plane.
            if (V3.Dot(cross, mid - inside) <= 0)
            {
                yield return $"triangle {t / 3} faces inward";
                // One inward triangle is enough per shape; a fully reversed mesh would otherwise
                // fill the message.
                yield break;
            }
        }
    }
}
