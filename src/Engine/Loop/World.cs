namespace Engine;

/// <summary>
/// Everything the running engine holds: the scene with its hook lists, physics, what is drawn, the clock,
/// input, layer names, resources, scenes, the log, the store, the services, UI routing, the GUI pass and audio.
/// The host creates a world and drops the old one whole, so a new host starts from nothing; the static
/// vocabulary (<see cref="Time"/>, <see cref="Physics"/>, <see cref="Input"/> …) reaches the current world.
/// Game code that keeps statics of its own registers their reset once (<see cref="RegisterReset"/>), and
/// every new world puts them back to their defaults.
/// </summary>
public sealed class World
{
    private static readonly object ResetsGate = new();
    private static readonly List<Action> Resets = [];

    // Static APIs work before any host exists (a program parsing its options may already log).
    private static World _current = new(new HostOptions());

    internal readonly SceneWorld Scene = new();
    internal readonly PhysicsWorld Physics = new();
    internal readonly Physics.Settings PhysicsSettings = new();
    internal readonly PhysicsWorld2D Physics2D = new();
    internal readonly RenderScene.State Render = new();
    internal readonly Time.State Clock = new();
    internal readonly Input.State Input = new();
    internal readonly Layers.State Layers = new();
    internal readonly Resources.State Resources = new();
    internal readonly Scenes.State Scenes = new();
    internal readonly Log.State Log = new();
    internal readonly Services.State Services;
    internal readonly UIInput.State UI = new();
    internal readonly Gui.State Gui = new();
    internal readonly Audio.State Audio = new();
    internal readonly DebugLines.State DebugLines = new();
    internal readonly ScreenCapture.State Captures = new();
    internal IPreferenceStore Store;
    internal uint ParticleSeeds;

    private World(HostOptions options)
    {
        Options = options;
        Log.Quiet = options.QuietLog;
        Store = options.Store ?? new MemoryStore();
        Services = new Services.State(options.DataFolder, options.RemoteConfig);
    }

    /// <summary>The world the static APIs reach.</summary>
    internal static World Current => _current;

    /// <summary>What the world was made with (seed, store, folders, screen, start scene).</summary>
    public HostOptions Options { get; }

    /// <summary>The host that runs this world; null for the world that exists before any host.</summary>
    public EngineHost? Host { get; internal set; }

    /// <summary>
    /// Puts a game static back to its default now and whenever a new world begins. Registering the same
    /// delegate again changes nothing, so content registration may run once per host.
    /// </summary>
    public static void RegisterReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (ResetsGate)
        {
            if (Resets.Contains(reset)) return;
            Resets.Add(reset);
        }
        reset();
    }

    /// <summary>Drops the current world (its objects test as destroyed from now on) and makes a fresh one current.</summary>
    internal static World Begin(HostOptions options)
    {
        _current.Scene.MarkAllGone();
        var world = new World(options);
        _current = world;
        // The toolkit's shared pieces start over too: the same seed plays the same game.
        Rnd.Seed(options.Seed);
        Hpm.Gravity = Engine.Physics.DefaultGravity;
        Action[] resets;
        lock (ResetsGate) resets = [.. Resets];
        foreach (var reset in resets) reset();
        return world;
    }
}
