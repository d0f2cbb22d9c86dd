using System.Numerics;

namespace Desktop;

/// <summary>
/// The six planes of a clip transform (the rows-sum method), for skipping renderers whose bounding sphere
/// lies wholly outside the view. Software GL pays for every vertex it transforms, so this matters on a long track.
/// </summary>
internal struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(in Matrix4x4 clip)
    {
        var r0 = new Vector4(clip.M11, clip.M12, clip.M13, clip.M14);
        var r1 = new Vector4(clip.M21, clip.M22, clip.M23, clip.M24);
        var r2 = new Vector4(clip.M31, clip.M32, clip.M33, clip.M34);
        var r3 = new Vector4(clip.M41, clip.M42, clip.M43, clip.M44);
        return new Frustum
        {
            _left = Normalise(r3 + r0),
            _right = Normalise(r3 - r0),
            _bottom = Normalise(r3 + r1),
            _top = Normalise(r3 - r1),
            _near = Normalise(r3 + r2),
            _far = Normalise(r3 - r2),
        };
    }

    /// <summary>False only when the sphere is entirely outside one of the planes.</summary>
    public readonly bool Intersects(V3 centre, float radius)
    {
        var c = new Vector4(centre.x, centre.y, centre.z, 1);
        return Vector4.Dot(_left, c) >= -radius && Vector4.Dot(_right, c) >= -radius
            && Vector4.Dot(_bottom, c) >= -radius && Vector4.Dot(_top, c) >= -radius
            && Vector4.Dot(_near, c) >= -radius && Vector4.Dot(_far, c) >= -radius;
    }

    private static Vector4 Normalise(Vector4 p)
    {
        float len = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        return len > 0 ? p / len : p;
    }
}
