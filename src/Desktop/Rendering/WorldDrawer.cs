/*
 * Draws world-space texts, camera-facing particle quads and debug lines from the lists in
 * RenderScene and DebugLines, reading them afresh on each call and keeping no per-frame state. The
 * three draw methods don't call one another. The particle sprite is made once in the constructor
 * and lives until Dispose, so both need the raylib window open.
 */
using Raylib_cs;
using Camera = Engine.Camera;

namespace Desktop;

/// <summary>The see-through parts of the 3D picture: world-space texts, particles and debug lines.</summary>
internal sealed class WorldDrawer : IDisposable
{
    private readonly TextPainter _text;
    private readonly Texture2D _dot;

    public WorldDrawer(TextPainter text)
    {
        _text = text;
        // A soft round sprite for particles, so a burst reads as confetti and sparks rather than squares.
        var img = Raylib.GenImageGradientRadial(32, 32, 0.55f, Color.White, new Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(img);
        // The texture has its own copy of the pixels by now, so the CPU image can be freed.
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(_dot, Raylib_cs.TextureFilter.Bilinear);
    }

    public void DrawTexts(Camera cam)
    {
        var texts = RenderScene.WorldTexts;
        if (texts.Count == 0) return;
        var ct = cam.Transform;
        V3 camPos = ct.Position, camFwd = ct.Forward;
        float pxPerUnit = ViewMath.PixelsPerUnitAtUnitDistance(cam);
        for (int i = 0; i < texts.Count; i++)
        {
            var w = texts[i];
            if (!w.IsActiveAndEnabled || string.IsNullOrEmpty(w.Text)) continue;
            var t = w.Transform;
            var layout = w.Layout;
            var m = t.LocalToWorld;
            var origin = t.Position;
            // Transformed as a vector, so it carries the object's rotation and scale but not its
            // position; its length is the text's horizontal scale.
            var right = m.MultiplyVector(V3.r);
            var down = m.MultiplyVector(V3.d);
            // Distance along the view direction, held to at least 0.1 so that text beside or
            // behind the camera cannot cause a zero or negative divisor below.
            float depth = MathF.Max(0.1f, V3.Dot(origin - camPos, camFwd));
            // Pixels per layout unit: scale 0.5 with pxPerUnit 1000 at depth 10 gives 50.
            float onScreen = right.magnitude * pxPerUnit / depth;
            var color = Quads.ToColor(w.Color);
            var lines = layout.Lines;
            for (int l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                _text.DrawLine(layout.Font, line.Text, layout.FontSize, layout.FontSize * onScreen,
                    origin + right * line.X + down * line.Y, right, down, color);
            }
        }
    }

    public void DrawParticles(V3 camRight, V3 camUp)
    {
        var effects = RenderScene.ParticleEffects;
        for (int e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            if (!fx.IsActiveAndEnabled) continue;
            foreach (ref readonly var p in fx.Particles)
            {
                float h = p.Size * 0.5f;
                float rad = p.Rotation * MathF.PI / 180f;
                // Half-size is folded into the rotation: size 2 at 90 degrees gives c = 0, s = 1,
                // so rx becomes camUp and uy becomes -camRight.
                float c = MathF.Cos(rad) * h, s = MathF.Sin(rad) * h;
                var rx = camRight * c + camUp * s;
                var uy = camUp * c - camRight * s;
                var pos = p.Position;
                Quads.Draw(_dot.Id, pos - rx + uy, pos - rx - uy, pos + rx - uy, pos + rx + uy, 0, 0, 1, 1, Quads.ToColor(p.Color));
            }
        }
    }

    public static void DrawDebugLines()
    {
        var lines = DebugLines.Lines;
        if (lines.Count == 0) return;
        Rlgl.Begin(DrawMode.Lines);
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            var c = Quads.ToColor(l.Color);
            // Alpha is forced to 255, so a line's own alpha is ignored.
            Rlgl.Color4ub(c.R, c.G, c.B, 255);
            Rlgl.Vertex3f(l.A.x, l.A.y, l.A.z);
            Rlgl.Vertex3f(l.B.x, l.B.y, l.B.z);
        }
        Rlgl.End();
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
