namespace Engine;

/// <summary>The social SDK the build carries: initialisation, two switches and app activation.</summary>
public interface ISocialSdk
{
    /// <summary>True once <see cref="Initialize"/> is done.</summary>
    public bool IsInitialized { get; }

    /// <summary>
    /// Initialises the SDK; <paramref name="onInitialized"/> runs when that is done, and
    /// <paramref name="onVisibilityChanged"/> whenever the game is hidden (false) or shown again (true).
    /// </summary>
    public void Initialize(Action? onInitialized = null, Action<bool>? onVisibilityChanged = null);

    /// <summary>Whether the SDK may track the player for advertising.</summary>
    public bool AdvertiserTrackingEnabled { get; set; }

    /// <summary>Whether the SDK logs app events by itself.</summary>
    public bool AutoLogAppEventsEnabled { get; set; }

    /// <summary>Tells the SDK the game came to the front.</summary>
    public void ActivateApp();
}
