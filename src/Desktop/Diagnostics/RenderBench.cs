using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Camera = Engine.Camera;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// --bench-render: one window, a fixed scene (500 mesh renderers of about 200 triangles each, 30 world-space
/// texts, a canvas of 20 widgets) drawn for 600 measured frames by our renderer, then the same meshes with the
/// same colours by a plain raylib loop (its own copy of the meshes, raylib's default shader). Frames are uncapped; times cover the whole frame including the swap.
/// </summary>
internal static class RenderBench
{
    /// <summary>
    /// Measured must be a multiple of Block, since the block loops fill the arrays without a bounds
    /// check of their own: 600 / 30 gives 20 blocks a side.
    /// </summary>
    public const int Warmup = 60, Measured = 600, Block = 30;

    public static int Run(RunOptions options, TextWriter output)
    {
        DriverHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, GameHost.Game.Title + " (render benchmark)");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window for the render benchmark.");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        using (var renderer = new RaylibRenderer())
        {
            // The benchmark keeps its store in memory: it never touches a player's saved progress.
            var host = HostSetup.Create(options with { DataDir = null }, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                () => TestScenes.Register(TestScenes.Bench));
            host.InputSource = new WindowInput();
            host.Renderer = renderer;

            // Warm both up, then alternate blocks of frames, so a machine whose load drifts during the run
            // weighs on both sides alike.
            for (int f = 0; f < Warmup; f++) OurFrame(host);
            // The plain loop draws its own upload of the meshes, so nothing our pass left on its buffers weighs on it.
            using var rawMeshes = new GpuMeshCache();
            var raw = new RawLoop(rawMeshes);
            for (int f = 0; f < Warmup; f++) raw.Frame();
            int uploadsBefore = renderer.Meshes.Uploads + renderer.Meshes.Updates;
            int triangles = CountTriangles();
            var ours = new double[Measured];
            var plain = new double[Measured];
            long bytes = 0;
            for (int done = 0; done < Measured; done += Block)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                for (int f = done; f < done + Block; f++) ours[f] = OurFrame(host);
                bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                for (int f = done; f < done + Block; f++) plain[f] = raw.Frame();
            }
            int reuploads = renderer.Meshes.Uploads + renderer.Meshes.Updates - uploadsBefore;
            int culled = renderer.Pass.Culled, uniforms = renderer.Pass.UniformWrites, draws = renderer.Pass.DrawCalls, flushes = renderer.Pass.Flushes;
            var game = GameScene(host);
            host.Stop();

            Array.Sort(ours);
            Array.Sort(plain);
            var inv = CultureInfo.InvariantCulture;
            output.WriteLine(string.Format(inv, "scene: {0} mesh renderers, {1} triangles, {2} world texts, {6} widgets, {3}x{4} px, {5} frames measured",
                TestScenes.BenchRenderers, triangles, TestScenes.BenchTexts, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Measured, TestScenes.BenchWidgets));
            output.WriteLine(string.Format(inv, "ours: median {0:0.000} ms, p99 {1:0.000} ms", Median(ours), P99(ours)));
            output.WriteLine(string.Format(inv, "raw raylib: median {0:0.000} ms, p99 {1:0.000} ms", Median(plain), P99(plain)));
            output.WriteLine(string.Format(inv, "ratio ours/raw: median {0:0.00}x, p99 {1:0.00}x", Median(ours) / Median(plain), P99(ours) / P99(plain)));
            output.WriteLine(string.Format(inv, "managed allocation: {0} bytes over {1} frames ({2:0.#} bytes/frame)", bytes, Measured, (double)bytes / Measured));
            output.WriteLine(string.Format(inv, "mesh re-uploads in steady state: {0}", reuploads));
            output.WriteLine(string.Format(inv, "ours drew {0} mesh draw calls a frame ({3} material uniform writes, {4} flushes) and skipped {1} renderers outside the view; raw drew all {2}",
                draws, culled, TestScenes.BenchRenderers, uniforms, flushes));
            if (game is { } g)
                output.WriteLine(string.Format(inv, "the game's scene '{0}': {1} mesh renderers of {2} meshes, {3} draw calls a frame, {4} material uniform writes, {5} renderers outside the view",
                    g.Scene, g.Renderers, g.Meshes, g.DrawCalls, g.Uniforms, g.Culled));
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>What the renderer does a frame in the game's first playable scene (the runner's "Main"), a second after it loaded.</summary>
    private static (string Scene, int Renderers, int Meshes, int DrawCalls, int Uniforms, int Culled)? GameScene(EngineHost host)
    {
        var scene = GameHost.Game.Playable.FirstOrDefault()?.Name;
        if (scene is null) return null;
        GameHost.Game.Register();
        Scenes.Load(scene);
        for (int f = 0; f < 60; f++) OurFrame(host);
        if (host.Renderer is not RaylibRenderer renderer) return null;
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var r in RenderScene.MeshRenderers)
            if (r.Mesh is { } m) meshes.Add(m);
        return (scene, RenderScene.MeshRenderers.Count, meshes.Count, renderer.Pass.DrawCalls, renderer.Pass.UniformWrites, renderer.Pass.Culled);
    }

    /// <summary>One frame of the engine with our renderer, in milliseconds.</summary>
    private static double OurFrame(EngineHost host)
    {
        // EndDrawing swaps the buffers, so it belongs inside the timed span. The step is a fixed
        // 1/60 s whatever the real frame time, which keeps the simulated time per frame the same
        // on fast and slow machines.
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        host.Step(1f / 60f);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>The same meshes, transforms and colours through raylib's own default material and camera.</summary>
    private sealed class RawLoop
    {
        private readonly Camera3D _camera;
        /// <summary>
        /// One engine mesh may map to several raylib meshes, hence a list of chunks that share one
        /// matrix and one colour.
        /// </summary>
        private readonly List<(List<Raylib_cs.Mesh> chunks, System.Numerics.Matrix4x4 model, Color color)> _items = [];
        private Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
        private readonly Color _background;

        public RawLoop(GpuMeshCache meshes)
        {
            var cam = Camera.Main!;
            var ct = cam.Transform;
            // raylib wants a point to look at, not a direction, so the target is the position plus
            // the forward vector.
            _camera = new Camera3D(
                new System.Numerics.Vector3(ct.Position.x, ct.Position.y, ct.Position.z),
                new System.Numerics.Vector3(ct.Position.x + ct.Forward.x, ct.Position.y + ct.Forward.y, ct.Position.z + ct.Forward.z),
                new System.Numerics.Vector3(ct.Up.x, ct.Up.y, ct.Up.z), cam.FieldOfView, CameraProjection.Perspective);
            // Matrices and colours are converted here once, so the raw frame time holds only the
            // drawing and no walk over scene objects.
            foreach (var r in RenderScene.MeshRenderers)
                _items.Add((meshes.Get(r.Mesh!), ViewMath.ToRaylib(r.Transform.LocalToWorld), Quads.ToColor(r.SharedMaterial!.Color)));
            _background = Quads.ToColor(cam.Background);
        }

        public unsafe double Frame()
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_background);
            Raylib.BeginMode3D(_camera);
            foreach (var (chunks, model, color) in _items)
            {
                // One material serves all items: its colour is overwritten through the native map
                // pointer just before the draws that use it, as DrawMesh reads it at the call.
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                foreach (var c in chunks) Raylib.DrawMesh(c, _material, model);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
    }

    private static int CountTriangles()
    {
        int n = 0;
        // Three indices make a triangle. A mesh shared by several renderers counts once for each
        // of them, which gives the triangles in the scene rather than those stored.
        foreach (var r in RenderScene.MeshRenderers) n += r.Mesh!.Triangles.Count / 3;
        return n;
    }

    /// <summary>
    /// Averages the two middle values, so it expects an even length of at least 2: for 600 samples,
    /// indices 299 and 300.
    /// </summary>
    private static double Median(double[] sorted) => (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    /// <summary>
    /// Nearest-rank percentile: for 600 samples, ceil(594) - 1 = index 593, which leaves six slower
    /// frames above it.
    /// </summary>
    private static double P99(double[] sorted) => sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
}
