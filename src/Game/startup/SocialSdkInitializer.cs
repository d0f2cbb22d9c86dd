namespace Game;

/// <summary>Starts the social SDK and reports one app activation; freezes time while the game is hidden.</summary>
public sealed class SocialSdkInitializer : MB
{
    // Static: the SDK keeps calling back after the startup scene (and this component) are gone.
    private static float _scaleWhenHidden = 1;
    private static bool _hidden;

    // Registered with the engine on first use: every later world starts this from its default.
    static SocialSdkInitializer() => World.RegisterReset(ResetVisibility);

    private static void ResetVisibility()
    {
        _scaleWhenHidden = 1;
        _hidden = false;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var sdk = Services.Social;
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }
        _hidden = false; // a first start of the SDK is a fresh launch
        sdk.Initialize(OnInitialized, OnVisibilityChanged);
    }

    private static void OnInitialized()
    {
        var sdk = Services.Social;
        sdk.AdvertiserTrackingEnabled = true;
        sdk.AutoLogAppEventsEnabled = true;
        if (sdk.IsInitialized) sdk.ActivateApp();
        else Log.Info("Failed to initialize the social SDK");
    }

    private static void OnVisibilityChanged(bool shown)
    {
        if (!shown)
        {
            // A second "hidden" must not remember our own 0 as the scale to come back to.
            if (!_hidden) _scaleWhenHidden = Time.TimeScale;
            _hidden = true;
            Time.TimeScale = 0;
            return;
        }
        // Only undo our own freeze: a time scale someone set while hidden stays.
        if (_hidden && Time.TimeScale == 0) Time.TimeScale = _scaleWhenHidden;
        _hidden = false;
    }
}
