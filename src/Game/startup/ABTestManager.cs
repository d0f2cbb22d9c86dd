namespace Game;

/// <summary>Keeps the remote A/B settings for the rest of the process; one per process, whatever the scene copies.</summary>
public sealed class ABTestManager : MB
{
    public const string AskOnEndKey = "ask_on_end";

    public static ABTestManager? Instance { get; private set; }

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

    public void Init()
    {
        AskOnEnd = Services.Analytics.GetRemoteValue(AskOnEndKey, "true");
        Log.Info("AB:AskOnEnd: " + AskOnEnd);
    }
}
