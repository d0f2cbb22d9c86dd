using Raylib_cs;
using Camera = Engine.Camera;

namespace Desktop;

/// <summary>
/// Draws the engine's frame through raylib: the main camera's view of the lit meshes, world-space texts,
/// particles and debug lines, then the canvases, then the GUI pass. The engine calls it at its render point.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly MeshPass _pass;
    private readonly FontAtlas _fonts = new();
    private readonly TextPainter _text;
    private readonly GuiDrawer _gui;
    private readonly WorldDrawer _world;
    private readonly CanvasDrawer _canvas;
    private readonly WorldCanvasDrawer _worldCanvas;

    public RaylibRenderer()
    {
        _pass = new MeshPass(_meshes, _textures);
        _text = new TextPainter(_fonts);
        _gui = new GuiDrawer(_textures, _text);
        _world = new WorldDrawer(_text);
        _canvas = new CanvasDrawer(_textures, _text);
        _worldCanvas = new WorldCanvasDrawer(_textures, _text);
    }

    public GpuMeshCache Meshes => _meshes;

    public FontAtlas Fonts => _fonts;

    public TextPainter Text => _text;
    public MeshPass Pass => _pass;

    /// <summary>Background when no camera renders (a scene without one still shows something calm).</summary>
    public static readonly Col EmptyBackground = new(0.12f, 0.12f, 0.14f, 1f);

    private const float HorizonLift = 0.35f, ZenithShade = 0.82f;

    public void RenderWorld()
    {
        _meshes.Sweep();
        _textures.Sweep();
        var cam = Camera.Main ?? FirstCamera();
        if (cam == null)
        {
            Raylib.ClearBackground(Quads.ToColor(EmptyBackground));
            return;
        }
        // The sky: the camera's background, deeper at the top and paler towards the horizon, where the fog meets it.
        var sky = cam.Background;
        var horizon = new Col(sky.r + (1 - sky.r) * HorizonLift, sky.g + (1 - sky.g) * HorizonLift, sky.b + (1 - sky.b) * HorizonLift, sky.a);
        var zenith = new Col(sky.r * ZenithShade, sky.g * ZenithShade, sky.b * ZenithShade, sky.a);
        Raylib.ClearBackground(Quads.ToColor(horizon));
        var fog = cam.DrawnFog;
        int skyBottom = fog.SkyToHorizon ? HorizonRow(cam) : Raylib.GetScreenHeight();
        if (skyBottom > 0)
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), skyBottom, Quads.ToColor(zenith), Quads.ToColor(horizon));
        Camera.Current = cam;
        var view = ViewMath.ToRaylib(cam.View);
        var projection = ViewMath.ToRaylib(cam.Projection);
        var ct = cam.Transform;
        V3 camPos = ct.Position, camFwd = ct.Forward;

        // Distance fog, in the horizon's colour unless the camera's fog names one.
        var fogColor = fog.Color ?? horizon;
        _pass.FogColor = new V3(fogColor.r, fogColor.g, fogColor.b);
        _pass.FogStart = fog.Start;
        _pass.FogEnd = fog.End;

        _pass.Tint = new V3(cam.LightTint.r, cam.LightTint.g, cam.LightTint.b);
        Begin3D(view, projection);
        // The engine's front faces are clockwise on screen (left-handed world): cull the other side.
        Rlgl.SetCullFace(0);
        _pass.Begin(Frustum.From(projection * view));
        var renderers = RenderScene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            var mesh = r.Mesh;
            if (!mesh.IsAlive()) continue;
            var t = r.Transform;
            _pass.Add(mesh, t.LocalToWorld, V3.Dot(t.Position - camPos, camFwd), r.SharedMaterials);
        }
        _pass.Draw();

        // Texts, particles and lines are see-through quads and strokes: both sides, tested against the
        // depth of the meshes but not writing it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _world.DrawTexts(cam);
        _worldCanvas.Draw(cam);
        _world.DrawParticles(ct.Right, ct.Up);
        if (DebugView.On) WorldDrawer.DrawDebugLines();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        End3D();
        Camera.Current = null;
    }

    public void RenderGui()
    {
        _canvas.Draw();
        _gui.Draw(Gui.Commands);
        Rlgl.DrawRenderBatchActive();
        // Everything of this frame has reached the GPU: atlases replaced by a grown one can go.
        _fonts.ReleaseRetired();
    }

    // The screen row (from the top) of the line level with the camera's eye; the whole screen when it looks straight
    // up or down.
    private static int HorizonRow(Camera cam)
    {
        var t = cam.Transform;
        var f = t.Forward;
        var level = new V3(f.x, 0, f.z);
        int h = Raylib.GetScreenHeight();
        if (level.sqrMagnitude < 1e-6f) return h;
        var p = cam.WorldToScreenPoint(t.Position + V3.Nor(level) * cam.FarClip);
        return Math.Clamp((int)MathF.Round(h - p.y * h / Math.Max(1, cam.PixelHeight)), 0, h);
    }

    private static Camera? FirstCamera()
    {
        var all = RenderScene.Cameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) return all[i];
        return null;
    }

    private static void Begin3D(in System.Numerics.Matrix4x4 view, in System.Numerics.Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _pass.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _world.Dispose();
        _fonts.Dispose();
    }
}
