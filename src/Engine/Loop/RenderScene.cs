namespace Engine;

/// <summary>
/// What the renderer draws, kept up to date by the components themselves (they join while enabled on an
/// active object and leave when disabled or destroyed), so a frame reads plain lists without searching the
/// scene. Also the engine's per-frame presentation work: UI pointer routing after the input snapshot,
/// particle and animation stepping before the render point, and the start of the GUI pass.
/// </summary>
public static class RenderScene
{
    /// <summary>What one world draws.</summary>
    internal sealed class State
    {
        // Room for a scene's worth of each from the start, so things switched on in play join without growing them.
        public readonly List<Camera> Cameras = new(8);
        public readonly SlotList<MeshRenderer> MeshRenderers = new(256, static r => ref r._renderSlot);
        public readonly List<WorldText> WorldTexts = new(256);
        public readonly List<ParticleEffect> Particles = new(256);
        /// <summary>The enabled effects playing or with particles alive: the only ones a frame advances.</summary>
        public readonly BusySet<ParticleEffect> BusyParticles = new(64, static p => ref p._busySlot);
        /// <summary>The enabled animators responding or holding a pose: the only ones a frame poses and restores.</summary>
        public readonly BusySet<Animator> BusyAnimators = new(64, static a => ref a._busySlot);
        public readonly List<Animator> Animators = new(256);
        public readonly List<Canvas> Canvases = new(64);
        public bool CanvasOrderDirty;
        /// <summary>Particle buffers of destroyed effects, for the copies of the next scene load.</summary>
        public readonly List<Particle[]> SpareParticles = [];
        public readonly TextPieces TextPieces = new();
    }

    private const int MaxSpareParticleBuffers = 64;

    /// <summary>
    /// A buffer of at least <paramref name="length"/> particles: the smallest such of destroyed effects (so a
    /// small effect leaves the big buffers to the big ones), else <paramref name="fresh"/> new ones.
    /// </summary>
    internal static Particle[] TakeParticles(int length, int fresh)
    {
        var spare = S.SpareParticles;
        int best = -1;
        for (int i = 0; i < spare.Count; i++)
            if (spare[i].Length >= length && (best < 0 || spare[i].Length < spare[best].Length)) best = i;
        if (best < 0) return new Particle[Math.Max(length, fresh)];
        var b = spare[best];
        spare[best] = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return b;
    }

    /// <summary>Keeps a buffer no effect uses any more (a few dozen at most).</summary>
    internal static void GiveBackParticles(Particle[] buffer)
    {
        var spare = S.SpareParticles;
        if (buffer.Length > 0 && spare.Count < MaxSpareParticleBuffers) spare.Add(buffer);
    }

    private static State S => World.Current.Render;

    /// <summary>The world's kept pieces of laid-out texts.</summary>
    internal static TextPieces TextPieces => S.TextPieces;

    /// <summary>The cameras enabled in the scene, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> Cameras => S.Cameras;
    /// <summary>The mesh renderers enabled in the scene.</summary>
    public static IReadOnlyList<MeshRenderer> MeshRenderers => S.MeshRenderers;
    /// <summary>The world texts enabled in the scene.</summary>
    public static IReadOnlyList<WorldText> WorldTexts => S.WorldTexts;
    /// <summary>The particle effects enabled in the scene.</summary>
    public static IReadOnlyList<ParticleEffect> ParticleEffects => S.Particles;
    /// <summary>The animators enabled in the scene.</summary>
    public static IReadOnlyList<Animator> Animators => S.Animators;

    /// <summary>Live canvases, back to front (by <see cref="Canvas.SortingOrder"/>, then in the order they appeared).</summary>
    public static IReadOnlyList<Canvas> Canvases
    {
        get
        {
            var s = S;
            if (s.CanvasOrderDirty) SortCanvases(s);
            return s.Canvases;
        }
    }

    internal static void Add(Camera c) => S.Cameras.Add(c);
    internal static void Remove(Camera c) => S.Cameras.Remove(c);
    internal static void Add(MeshRenderer r) => S.MeshRenderers.Add(r);
    internal static void Remove(MeshRenderer r) => S.MeshRenderers.Remove(r);
    internal static void Add(WorldText t) => S.WorldTexts.Add(t);
    internal static void Remove(WorldText t) => S.WorldTexts.Remove(t);
    internal static void Add(ParticleEffect p) => S.Particles.Add(p);
    internal static void Remove(ParticleEffect p)
    {
        var s = S;
        s.Particles.Remove(p);
        s.BusyParticles.Remove(p);
    }

    /// <summary>The effect has something to advance: it is stepped every frame until it has not.</summary>
    internal static void Wake(ParticleEffect p) => S.BusyParticles.Add(p);

    /// <summary>The animator responds: it is posed and restored every frame until its pose is off again.</summary>
    internal static void Wake(Animator a) => S.BusyAnimators.Add(a);
    internal static void Add(Animator a) => S.Animators.Add(a);
    internal static void Remove(Animator a)
    {
        var s = S;
        s.Animators.Remove(a);
        s.BusyAnimators.Remove(a);
    }

    internal static void Add(Canvas c)
    {
        var s = S;
        s.Canvases.Add(c);
        s.CanvasOrderDirty = true;
    }

    internal static void Remove(Canvas c) => S.Canvases.Remove(c);
    internal static void CanvasOrderChanged() => S.CanvasOrderDirty = true;

    private static void SortCanvases(State s)
    {
        s.CanvasOrderDirty = false;
        var canvases = s.Canvases;
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > c.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>Start of the frame, right after the input snapshot: animation offsets come off, the UI takes the pointer and keys.</summary>
    internal static void AfterInput()
    {
        var animators = S.BusyAnimators;
        for (int i = 0; i < animators.Count; i++) animators[i].RestorePose();
        UIInput.Process();
    }

    /// <summary>At the render point: particles and animation responses advance by the frame's scaled time.</summary>
    internal static void BeforeRender()
    {
        float dt = Time.DeltaTime;
        var s = S;
        // Each effect draws from its own random numbers, so the order they are stepped in does not matter.
        var busy = s.BusyParticles;
        for (int i = busy.Count - 1; i >= 0; i--)
        {
            var p = busy[i];
            p.Simulate(dt);
            if (!p.IsEmittingOrAlive) busy.Remove(p);
        }
        // Each animator poses its own object's local placement: the order does not matter either.
        var animators = s.BusyAnimators;
        for (int i = animators.Count - 1; i >= 0; i--)
        {
            var a = animators[i];
            a.ApplyPose(dt);
            if (!a.IsResponding && !a.IsPosed) animators.Remove(a);
        }
        DebugLines.Prune();
    }

    /// <summary>Before the GUI hooks run.</summary>
    internal static void BeforeGui() => Gui.BeginPass();
}
