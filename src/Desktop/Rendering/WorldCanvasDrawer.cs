using Camera = Engine.Camera;

namespace Desktop;

/// <summary>
/// Canvases laid out in the world (a progress bar over a character): their images and texts as quads on the
/// canvas object's plane, in the see-through part of the 3D pass. Widget rects are in canvas units there, and
/// <see cref="Canvas.CanvasToWorld"/> places them.
/// </summary>
internal sealed class WorldCanvasDrawer
{
    private readonly GpuTextureCache _textures;
    private readonly TextPainter _text;
    private readonly List<Component> _widgets = [];

    public WorldCanvasDrawer(GpuTextureCache textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw(Camera cam)
    {
        var canvases = RenderScene.Canvases;
        var ct = cam.Transform;
        V3 camPos = ct.Position, camFwd = ct.Forward;
        float pxPerUnit = ViewMath.PixelsPerUnitAtUnitDistance(cam);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsWorldSpace) continue;
            var m = canvas.CanvasToWorld;
            var right = m.MultiplyVector(V3.r);
            var down = m.MultiplyVector(V3.d);
            float depth = MathF.Max(0.1f, V3.Dot(canvas.Transform.Position - camPos, camFwd));
            float pixelScale = right.magnitude * pxPerUnit / depth;
            canvas.CollectWidgets(_widgets);
            for (int w = 0; w < _widgets.Count; w++)
            {
                switch (_widgets[w])
                {
                    case UIImage img:
                        DrawImage(img, m);
                        break;
                    case UIText text when !string.IsNullOrEmpty(text.Text):
                        var r = text.ScreenRect;
                        _text.DrawLayout(text.ScreenLayout, pixelScale, m.MultiplyPoint3x4(new V3(r.xMin, r.yMax, 0)), right, down,
                            Quads.ToColor(text.Color));
                        break;
                }
            }
        }
        _widgets.Clear();
    }

    private void DrawImage(UIImage img, in Matrix4 m)
    {
        var r = img.VisibleScreenRect;
        if (r.width <= 0 || r.height <= 0) return;
        var uv = img.VisibleUv;
        uint tex = _textures.Get(img.Sprite).Id;
        // Engine texture rows run bottom first: v grows upwards.
        Quads.Draw(tex, m.MultiplyPoint3x4(new V3(r.xMin, r.yMax, 0)), m.MultiplyPoint3x4(new V3(r.xMin, r.yMin, 0)),
            m.MultiplyPoint3x4(new V3(r.xMax, r.yMin, 0)), m.MultiplyPoint3x4(new V3(r.xMax, r.yMax, 0)),
            uv.xMin, uv.yMax, uv.xMax, uv.yMin, Quads.ToColor(img.Color));
    }
}
