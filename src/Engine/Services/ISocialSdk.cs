namespace Engine;

/// <summary>The social SDK the build carries: initialisation, two switches and app activation.</summary>
public interface ISocialSdk
{
    public bool IsInitialized { get; }

    /// <summary>
    /// Initialises the SDK; <paramref name="onInitialized"/> runs when that is done, and
    /// <paramref name="onVisibilityChanged"/> whenever the game is hidden (false) or shown again (true).
    /// </summary>
    public void Initialize(Action? onInitialized = null, Action<bool>? onVisibilityChanged = null);

    public bool AdvertiserTrackingEnabled { get; set; }

    public bool AutoLogAppEventsEnabled { get; set; }

    public void ActivateApp();
}
