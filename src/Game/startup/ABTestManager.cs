namespace Game;

/// <summary>Keeps the remote A/B settings for the rest of the process; one per process, whatever the scene copies.</summary>
public sealed class ABTestManager : MB
{
    /// <summary>Remote key of the ask-on-end setting.</summary>
    public const string AskOnEndKey = "ask_on_end";

    /// <summary>The live manager of the process, if one was made.</summary>
    public static ABTestManager? Instance { get; private set; }

    /// <summary>The remote ask-on-end value ("true" until <see cref="Init"/> reads it).</summary>
    public string AskOnEnd { get; private set; } = "true";

    // Registered with the engine on first use: every later world starts this from its default.
    static ABTestManager() => World.RegisterReset(Forget);

    private static void Forget() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            EngineObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepOnLoad(SceneObject);
    }

    /// <summary>Reads the remote settings from analytics.</summary>
    public void Init()
    {
        AskOnEnd = Services.Analytics.GetRemoteValue(AskOnEndKey, "true");
        Log.Info("AB:AskOnEnd: " + AskOnEnd);
    }
}
