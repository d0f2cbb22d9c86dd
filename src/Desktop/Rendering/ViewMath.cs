using System.Numerics;

namespace Desktop;

/// <summary>
/// The engine's matrices in the form raylib draws with, and the one projection both sides must agree on.
/// raylib's <see cref="Matrix4x4"/> holds column-vector matrices row by row (translation in M14/M24/M34),
/// which is exactly the engine's <see cref="Matrix4"/> layout, so conversion is a field-by-field copy.
/// The engine's camera space is left-handed and looks along +z; its projection already yields GL clip space
/// (x right, y up, depth −1 at near, w = distance ahead), so the picture comes out un-mirrored with no flip.
/// The one thing the handedness changes is the winding: front faces are clockwise on screen, so the
/// renderer culls the counter-clockwise ones.
/// </summary>
internal static class ViewMath
{
    public static Matrix4x4 ToRaylib(in Matrix4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>Screen pixels per world unit at distance 1 ahead of <paramref name="cam"/>, to size what faces it.</summary>
    public static float PixelsPerUnitAtUnitDistance(Engine.Camera cam) =>
        cam.PixelHeight / (2f * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));

    /// <summary>
    /// Where GL puts <paramref name="world"/> for the clip transform <paramref name="viewProjection"/> on a
    /// screen of the given size: pixels with the origin bottom-left (the engine's screen convention);
    /// z is the clip w, the distance ahead of the camera (negative behind it).
    /// </summary>
    public static V3 ToScreen(in Matrix4x4 viewProjection, V3 world, float width, float height)
    {
        ref readonly var m = ref viewProjection;
        float cx = m.M11 * world.x + m.M12 * world.y + m.M13 * world.z + m.M14;
        float cy = m.M21 * world.x + m.M22 * world.y + m.M23 * world.z + m.M24;
        float cw = m.M41 * world.x + m.M42 * world.y + m.M43 * world.z + m.M44;
        float w = MathF.Abs(cw) < 1e-12f ? 1e-12f : cw;
        return new V3((cx / w + 1) * 0.5f * width, (cy / w + 1) * 0.5f * height, cw);
    }
}
