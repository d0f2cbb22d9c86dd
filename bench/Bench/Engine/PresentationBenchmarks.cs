using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// Per-frame presentation work the engine does for the renderer: stepping particle effects, and a GUI pass that
/// records labels (some wrapped) and textures. Both should allocate nothing in steady state.
/// </summary>
[MemoryDiagnoser]
public class PresentationBenchmarks
{
    private readonly List<ParticleEffect> _effects = [];
    private readonly string[] _labels = new string[20];
    private GuiStyle _style = null!;
    private Texture _icon = null!;

    private const int ParticlesPerEffect = 500;

    [GlobalSetup]
    public void Setup()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        for (int i = 0; i < 4; i++)
        {
            var p = new SceneObject("fx" + i).AddComponent<ParticleEffect>();
            p.MaxParticles = ParticlesPerEffect;
            p.RateOverTime = ParticlesPerEffect;     // one second of life: the population stays near the cap
            p.StartLifetime = 1;
            p.GravityModifier = 1;
            _effects.Add(p);
        }
        host.StepFrames(90);
        _style = new GuiStyle { FontSize = 32, WordWrap = true };
        _icon = new Texture(8, 8);
        for (int i = 0; i < _labels.Length; i++) _labels[i] = i % 4 == 0 ? "Exception: something failed while loading level " + i : "BOT " + i + "\n[" + (i * 7) + "m]";
    }

    /// <summary>Four effects of about 500 live particles each, one 60 Hz step.</summary>
    [Benchmark]
    public int StepParticles()
    {
        int n = 0;
        for (int i = 0; i < _effects.Count; i++)
        {
            _effects[i].Simulate(1f / 60f);
            n += _effects[i].ParticleCount;
        }
        return n;
    }

    /// <summary>A GUI pass of 20 labels (5 wrapped) and 20 rotated textures.</summary>
    [Benchmark]
    public int GuiPass()
    {
        Gui.BeginPass();
        for (int i = 0; i < _labels.Length; i++)
        {
            Gui.Color = new Col(1, 1, 1, 0.5f + i * 0.02f);
            Gui.Label(new Rect(10, 40 * i, 300, 120), _labels[i], _style);
            var saved = Gui.Matrix;
            Gui.RotateAroundPivot(i * 18, new V2(500, 40 * i));
            Gui.DrawTexture(new Rect(490, 40 * i - 10, 20, 20), _icon);
            Gui.Matrix = saved;
        }
        return Gui.Commands.Count;
    }
}
