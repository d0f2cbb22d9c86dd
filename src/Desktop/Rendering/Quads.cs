using Raylib_cs;

namespace Desktop;

/// <summary>
/// Textured quads into raylib's batch, with the four corners given, so rotated GUI drawings, world-space
/// glyphs and camera-facing particles all go through one path. Corners run top-left, bottom-left,
/// bottom-right, top-right (raylib's own order for its 2D drawing).
/// </summary>
internal static class Quads
{
    public static void Draw(uint texture, V3 tl, V3 bl, V3 br, V3 tr, float u0, float v0, float u1, float v1, Color c)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(tl.x, tl.y, tl.z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(bl.x, bl.y, bl.z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(br.x, br.y, br.z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(tr.x, tr.y, tr.z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned screen rectangle (GUI pixels, y down) through a GUI matrix.</summary>
    public static void Draw(uint texture, in Matrix4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c) =>
        Draw(texture, m.MultiplyPoint3x4(new V3(x0, y0, 0)), m.MultiplyPoint3x4(new V3(x0, y1, 0)),
            m.MultiplyPoint3x4(new V3(x1, y1, 0)), m.MultiplyPoint3x4(new V3(x1, y0, 0)), u0, v0, u1, v1, c);

    public static Color ToColor(Col c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255), 0, 255));
}
