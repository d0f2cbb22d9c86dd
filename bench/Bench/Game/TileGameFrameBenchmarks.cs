using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// One frame of each tile game on a 64 × 64 level (walls round the edge and in pillars, cubes all over), in
/// play, with the finger circling: the block is dragged into walls and along them, the collector chases its
/// target. Each iteration starts from a fresh scene in play.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public class TileGameFrameBenchmarks
{
    public const int Size = 64;
    private HeadlessHost _host = null!;

    [Params("blocks", "cubes")]
    public string Scene { get; set; } = "blocks";

    [IterationSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        GameContent.Register();
        var sheet = MakeSheet();
        Resources.Register(LevelSheets.BlocksPath, sheet);
        Resources.Register(LevelSheets.CubesPath, sheet);
        Scenes.Load(Scene);
        _host.StepFrames(2);
        if (SceneObject.FindFirst<TileBoard>()?.map is not { Width: Size, Height: Size })
            throw new InvalidOperationException("The benchmark level did not load.");
        A.GC.Play();
        _host.Engine.InputSource = new Circling();
        _host.StepFrames(60);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>A sheet with one 64 × 64 level: walls round the edge and a pillar every eight cells, a cube every four.</summary>
    public static Texture MakeSheet()
    {
        int frame = Size + 2, w = frame + 2, h = frame + 2;
        var tex = new Texture(w, h, "bench level");
        var px = new Col[w * h];
        Array.Fill(px, new Col(0.5f, 0.5f, 0.5f, 1));
        for (int y = 0; y < frame; y++)
            for (int x = 0; x < frame; x++)
            {
                int cx = x - 1, cy = y - 1;
                Col c;
                if (x == 0 || y == 0 || x == frame - 1 || y == frame - 1) c = TileLegend.Border;
                else if (cx == 0 || cy == 0 || cx == Size - 1 || cy == Size - 1 || cx % 8 == 4 && cy % 8 == 4) c = TileLegend.Wall;
                else if (cx is 31 or 32 && cy is 31 or 32) c = TileLegend.Start;
                else if (cx is 31 or 32 && cy is 3 or 4) c = TileLegend.Goal;
                else if (cx % 4 == 2 && cy % 4 == 2) c = TileLegend.Cube;
                else c = TileLegend.Floor;
                // Pixel rows run bottom first; the frame's top row sits one below the sheet's top margin row.
                px[(h - 2 - y) * w + x + 1] = c;
            }
        tex.SetPixels(px);
        return tex;
    }

    /// <summary>A finger held down and moving round a circle of 150 pixels, a turn every four seconds.</summary>
    private sealed class Circling : IInputSource
    {
        private int _frame;

        public void Fill(InputFrame frame)
        {
            float t = _frame++ * MathF.PI * 2 / 240;
            frame.ScreenWidth = 1080;
            frame.ScreenHeight = 1920;
            frame.PointerPressed = _frame == 1;
            frame.PointerHeld = true;
            frame.PointerPosition = new V2(540 + 150 * MathF.Cos(t), 960 + 150 * MathF.Sin(t));
        }
    }
}
