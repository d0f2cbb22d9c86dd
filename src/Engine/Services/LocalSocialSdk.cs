namespace Engine;

/// <summary>
/// The social SDK on the desktop: it does nothing beyond recording the calls. It initialises at once and
/// reports the game hidden or shown when the application is paused or resumed.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    private readonly IApplication _application;
    private readonly List<string> _calls = [];
    private bool _tracking;
    private bool _autoLog;

    /// <summary>A stand-in SDK that hears of visibility through <paramref name="application"/>.</summary>
    public LocalSocialSdk(IApplication application)
    {
        ArgumentNullException.ThrowIfNull(application);
        _application = application;
    }

    /// <summary>"Initialize", "AdvertiserTracking=True", "AutoLogAppEvents=True", "ActivateApp", in call order.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public bool AdvertiserTrackingEnabled
    {
        get => _tracking;
        set
        {
            _tracking = value;
            _calls.Add($"AdvertiserTracking={value}");
        }
    }

    /// <inheritdoc/>
    public bool AutoLogAppEventsEnabled
    {
        get => _autoLog;
        set
        {
            _autoLog = value;
            _calls.Add($"AutoLogAppEvents={value}");
        }
    }

    /// <inheritdoc/>
    public void Initialize(Action? onInitialized = null, Action<bool>? onVisibilityChanged = null)
    {
        _calls.Add("Initialize");
        if (onVisibilityChanged is not null)
            _application.PauseChanged += paused => onVisibilityChanged(!paused);
        IsInitialized = true;
        onInitialized?.Invoke();
    }

    /// <inheritdoc/>
    public void ActivateApp() => _calls.Add("ActivateApp");
}
