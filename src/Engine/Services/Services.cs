namespace Engine;

/// <summary>
/// Where the game finds its platform services. The host installs the local ones (<see cref="UseLocal"/>);
/// tests may swap any of them for a fake.
/// </summary>
public static class Services
{
    private static IApplication _application = new LocalApplication();
    private static IAnalytics _analytics = new LocalAnalytics();
    private static IVibrator _vibrator = new LocalVibrator();
    private static ISocialSdk _social = new LocalSocialSdk(_application);

    public static IApplication Application
    {
        get => _application;
        set => _application = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAnalytics Analytics
    {
        get => _analytics;
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IVibrator Vibrator
    {
        get => _vibrator;
        set => _vibrator = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ISocialSdk Social
    {
        get => _social;
        set => _social = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Fresh local services; analytics writes its events into <paramref name="dataFolder"/> when one is given.</summary>
    public static void UseLocal(string? dataFolder = null, RemoteConfigReadiness readiness = RemoteConfigReadiness.OnInitialize)
    {
        _application = new LocalApplication();
        _analytics = new LocalAnalytics(dataFolder, readiness);
        _vibrator = new LocalVibrator();
        _social = new LocalSocialSdk(_application);
    }
}
