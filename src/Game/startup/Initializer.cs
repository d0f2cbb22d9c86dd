namespace Game;

/// <summary>
/// The startup scene's driver: initialises analytics, waits for the remote configuration (at most
/// <see cref="SecondsToWait"/> seconds), hands it to the A/B manager and loads the main scene once.
/// </summary>
public sealed class Initializer : MB
{
    public const float SecondsToWait = 2.0f;
    public const string MainScene = "Main";

    public float timer;
    private bool _loaded;

    /// <inheritdoc />
    protected override void OnStart() => Services.Analytics.Initialize();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_loaded) return;
        timer += Time.DeltaTime;
        var analytics = Services.Analytics;
        if (!analytics.IsRemoteConfigReady && timer < SecondsToWait) return;

        Log.Info("Remote configuration ready: " + (analytics.IsRemoteConfigReady ? "True" : "False"));
        Log.Info("Remote configuration: " + analytics.RemoteConfigText);
        // Without a manager the game still goes on to the main scene.
        if (ABTestManager.Instance.IsAlive()) ABTestManager.Instance.Init();
        _loaded = true;
        Scenes.Load(MainScene);
    }
}
