namespace Engine;

internal sealed partial class PhysicsWorld
{
    private const int CircleSegments = 16;

    /// <summary>The debug view's outline of every live collider, as this frame's debug lines: a box's twelve edges, a sphere's three circles.</summary>
    public void DrawOutlines(Col solid, Col trigger)
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            var s = c.ComputeShape(c.Transform.LocalToWorld);
            var col = c.IsTrigger ? trigger : solid;
            if (s.IsSphere) Sphere(s.Center, s.Radius, col);
            else Box(s, col);
        }
    }

    private static void Box(in WorldShape s, Col col)
    {
        var x = s.X * s.Half.x;
        var y = s.Y * s.Half.y;
        var z = s.Z * s.Half.z;
        for (int a = -1; a <= 1; a += 2)
            for (int b = -1; b <= 1; b += 2)
            {
                // The four edges along each axis, at the four corners of the other two.
                DebugLines.DrawLine(s.Center - x + y * a + z * b, s.Center + x + y * a + z * b, col);
                DebugLines.DrawLine(s.Center + x * a - y + z * b, s.Center + x * a + y + z * b, col);
                DebugLines.DrawLine(s.Center + x * a + y * b - z, s.Center + x * a + y * b + z, col);
            }
    }

    private static void Sphere(V3 c, float r, Col col)
    {
        for (int i = 0; i < CircleSegments; i++)
        {
            float a0 = i * MathF.Tau / CircleSegments, a1 = (i + 1) * MathF.Tau / CircleSegments;
            float s0 = MathF.Sin(a0) * r, c0 = MathF.Cos(a0) * r, s1 = MathF.Sin(a1) * r, c1 = MathF.Cos(a1) * r;
            DebugLines.DrawLine(c + new V3(c0, s0, 0), c + new V3(c1, s1, 0), col);
            DebugLines.DrawLine(c + new V3(c0, 0, s0), c + new V3(c1, 0, s1), col);
            DebugLines.DrawLine(c + new V3(0, c0, s0), c + new V3(0, c1, s1), col);
        }
    }
}
