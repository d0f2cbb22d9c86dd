namespace Engine;

/// <summary>
/// What the renderer draws, kept up to date by the components themselves (they join while enabled on an
/// active object and leave when disabled or destroyed), so a frame reads plain lists without searching the
/// scene. Also the engine's per-frame presentation work: UI pointer routing after the input snapshot,
/// particle and animation stepping before the render point, and the start of the GUI pass.
/// </summary>
public static class RenderScene
{
    private static readonly List<Camera> _cameras = [];
    private static readonly List<MeshRenderer> _meshRenderers = [];
    private static readonly List<WorldText> _worldTexts = [];
    private static readonly List<ParticleEffect> _particles = [];
    private static readonly List<Animator> _animators = [];
    private static readonly List<Canvas> _canvases = [];
    private static bool _canvasOrderDirty;

    public static IReadOnlyList<Camera> Cameras => _cameras;
    public static IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;
    public static IReadOnlyList<WorldText> WorldTexts => _worldTexts;
    public static IReadOnlyList<ParticleEffect> ParticleEffects => _particles;
    public static IReadOnlyList<Animator> Animators => _animators;

    /// <summary>Live canvases, back to front (by <see cref="Canvas.SortingOrder"/>, then in the order they appeared).</summary>
    public static IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_canvasOrderDirty) SortCanvases();
            return _canvases;
        }
    }

    internal static void Add(Camera c) => _cameras.Add(c);
    internal static void Remove(Camera c) => _cameras.Remove(c);
    internal static void Add(MeshRenderer r) => _meshRenderers.Add(r);
    internal static void Remove(MeshRenderer r) => _meshRenderers.Remove(r);
    internal static void Add(WorldText t) => _worldTexts.Add(t);
    internal static void Remove(WorldText t) => _worldTexts.Remove(t);
    internal static void Add(ParticleEffect p) => _particles.Add(p);
    internal static void Remove(ParticleEffect p) => _particles.Remove(p);
    internal static void Add(Animator a) => _animators.Add(a);
    internal static void Remove(Animator a) => _animators.Remove(a);

    internal static void Add(Canvas c)
    {
        _canvases.Add(c);
        _canvasOrderDirty = true;
    }

    internal static void Remove(Canvas c) => _canvases.Remove(c);
    internal static void CanvasOrderChanged() => _canvasOrderDirty = true;

    private static void SortCanvases()
    {
        _canvasOrderDirty = false;
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > c.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    /// <summary>Start of the frame, right after the input snapshot: animation offsets come off, the UI takes the pointer and keys.</summary>
    internal static void AfterInput()
    {
        for (int i = 0; i < _animators.Count; i++) _animators[i].RestorePose();
        UiInput.Process();
    }

    /// <summary>At the render point: particles and animation responses advance by the frame's scaled time.</summary>
    internal static void BeforeRender()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _particles.Count; i++) _particles[i].Simulate(dt);
        for (int i = 0; i < _animators.Count; i++) _animators[i].ApplyPose(dt);
        DebugLines.Prune();
    }

    /// <summary>Before the GUI hooks run.</summary>
    internal static void BeforeGui() => Gui.BeginPass();

    /// <summary>A new host starts with nothing registered.</summary>
    internal static void Reset()
    {
        _cameras.Clear();
        _meshRenderers.Clear();
        _worldTexts.Clear();
        _particles.Clear();
        _animators.Clear();
        _canvases.Clear();
        _canvasOrderDirty = false;
        UiInput.Reset();
        Gui.Reset();
        DebugLines.Clear();
        ScreenCapture.Reset();
        ParticleEffect.ResetSeeds();
    }
}
