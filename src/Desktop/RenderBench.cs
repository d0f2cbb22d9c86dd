/*
 * Run steps the engine host through warm-up and measured frames, then passes the renderer's mesh
 * cache to RawLoop, which redraws the same meshes without the engine. RawLoop reads the live
 * camera and scene, so it runs before the host stops and before the renderer that owns the cache
 * is disposed. Both loops time the same span and return one value in milliseconds per measured
 * frame. The arrays must be sorted before Median and P99, which pick values by rank.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Camera = Engine.Camera;
using Material = Engine.Material;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// --bench-render: one window, a fixed scene (500 mesh renderers of about 200 triangles each, 30 world-space
/// texts, a canvas of 20 widgets) drawn for 600 measured frames by our renderer, then the same meshes with the
/// same colours by a plain raylib loop. Frames are uncapped; times cover the whole frame including the swap.
/// </summary>
internal static class RenderBench
{
    /// <summary>
    /// Warm-up frames are drawn but not timed, so first uploads and JIT work stay out of the
    /// figures. Measured must stay even, because Median averages the two middle values.
    /// </summary>
    public const int Warmup = 60, Measured = 600;

    public static int Run(RunOptions options, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads the multisampling hint while it creates the window, so it has to be set
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, WindowRun.Title + " (render benchmark)");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window for the render benchmark.");
            return 1;
        }
        // Zero turns off raylib's frame limiter, whose wait inside EndDrawing would otherwise
        // count as frame time.
        Raylib.SetTargetFPS(0);
        using (var renderer = new RaylibRenderer())
        {
            // Clearing DataDir keeps HostSetup from choosing a data folder, so the run opens no
            // log file there. The size is read back from the window, which may differ from the one
            // requested.
            var host = HostSetup.Create(options with { Headless = true, DataDir = null }, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), () =>
            {
                return TestScenes.Register(TestScenes.Bench);
            });
            host.InputSource = new WindowInput();
            host.Renderer = renderer;

            var ours = new double[Measured];
            long bytes = 0;
            int uploadsBefore = 0, triangles = 0;
            for (int f = 0; f < Warmup + Measured; f++)
            {
                // The baselines are taken before the first measured frame's clock starts. The
                // allocation counter is read last, so nothing CountTriangles allocates is charged
                // to the frames.
                if (f == Warmup)
                {
                    uploadsBefore = renderer.Meshes.Uploads + renderer.Meshes.Updates;
                    triangles = CountTriangles();
                    bytes = GC.GetAllocatedBytesForCurrentThread();
                }
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                host.Step(1f / 60f);
                Raylib.EndDrawing();
                // Frame 60 fills index 0 and frame 659 fills index 599.
                if (f >= Warmup) ours[f - Warmup] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            // The difference is taken before RawLoop and the report allocate anything; it covers
            // this thread only.
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            int reuploads = renderer.Meshes.Uploads + renderer.Meshes.Updates - uploadsBefore;
            var raw = RawLoop(renderer.Meshes);
            host.Stop();

            Array.Sort(ours);
            Array.Sort(raw);
            var inv = CultureInfo.InvariantCulture;
            output.WriteLine(string.Format(inv, "scene: {0} mesh renderers, {1} triangles, {2} world texts, {6} widgets, {3}x{4} px, {5} frames measured",
                TestScenes.BenchRenderers, triangles, TestScenes.BenchTexts, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Measured, TestScenes.BenchWidgets));
            output.WriteLine(string.Format(inv, "ours: median {0:0.000} ms, p99 {1:0.000} ms", Median(ours), P99(ours)));
            output.WriteLine(string.Format(inv, "raw raylib: median {0:0.000} ms, p99 {1:0.000} ms", Median(raw), P99(raw)));
            // This divides one rank by the other, not paired frames; above 1 means the engine's
            // renderer took longer.
            output.WriteLine(string.Format(inv, "ratio ours/raw: median {0:0.00}x, p99 {1:0.00}x", Median(ours) / Median(raw), P99(ours) / P99(raw)));
            output.WriteLine(string.Format(inv, "managed allocation: {0} bytes over {1} frames ({2:0.#} bytes/frame)", bytes, Measured, (double)bytes / Measured));
            output.WriteLine(string.Format(inv, "mesh re-uploads in steady state: {0}", reuploads));
        }
        // The window closes only after the using block, so the renderer is disposed while the GL
        // context still exists.
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The same meshes, transforms and colours through raylib's own default material and camera.</summary>
    private static double[] RawLoop(GpuMeshCache meshes)
    {
        // The camera is copied once, so the view stays fixed for this loop. raylib wants a point
        // to look at, hence position plus forward.
        var cam = Camera.Main!;
        var ct = cam.Transform;
        var camera = new Camera3D(
            new System.Numerics.Vector3(ct.Position.x, ct.Position.y, ct.Position.z),
            new System.Numerics.Vector3(ct.Position.x + ct.Forward.x, ct.Position.y + ct.Forward.y, ct.Position.z + ct.Forward.z),
            new System.Numerics.Vector3(ct.Up.x, ct.Up.y, ct.Up.z), cam.FieldOfView, CameraProjection.Perspective);
        // Chunks, matrices and colours are gathered before timing starts, so the loop below
        // measures little beyond the draw calls. Each renderer here needs a mesh and a material.
        var items = new List<(List<Raylib_cs.Mesh> chunks, System.Numerics.Matrix4x4 model, Color color)>();
        foreach (var r in RenderScene.MeshRenderers)
            items.Add((meshes.Get(r.Mesh!), ViewMath.ToRaylib(r.Transform.LocalToWorld), Quads.ToColor(r.SharedMaterial!.Color)));
        var material = Raylib.LoadMaterialDefault();
        var times = new double[Measured];
        var bg = Quads.ToColor(cam.Background);
        for (int f = 0; f < Warmup + Measured; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(bg);
            Raylib.BeginMode3D(camera);
            foreach (var (chunks, model, color) in items)
            {
                // One material serves every item; its colour is overwritten just before the draws
                // that use it.
                unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = color; }
                foreach (var c in chunks) Raylib.DrawMesh(c, material, model);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (f >= Warmup) times[f - Warmup] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return times;
    }

    private static int CountTriangles()
    {
        // Three indices make one triangle, so 600 indices count as 200.
        int n = 0;
        foreach (var r in RenderScene.MeshRenderers) n += r.Mesh!.Triangles.Count / 3;
        return n;
    }

    /// <summary>
    /// Needs a sorted array of even length, at least 2: with 600 values it averages indices 299 and
    /// 300.
    /// </summary>
    private static double Median(double[] sorted) => (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    /// <summary>
    /// With 600 sorted values the rank is 594, so index 593 is returned and six values lie after
    /// it.
    /// </summary>
    private static double P99(double[] sorted) => sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
}
