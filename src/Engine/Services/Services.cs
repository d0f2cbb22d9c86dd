namespace Engine;

/// <summary>
/// Where the game finds its platform services: the current world's. Each world starts with the local ones
/// (analytics into the host's data folder); tests may swap any of them for a fake.
/// </summary>
public static class Services
{
    /// <summary>One world's services.</summary>
    internal sealed class State
    {
        public IApplication Application;
        public IAnalytics Analytics;
        public IVibrator Vibrator;
        public ISocialSdk Social;

        public State(string? dataFolder, RemoteConfigReadiness readiness)
        {
            Application = new LocalApplication();
            Analytics = new LocalAnalytics(dataFolder, readiness);
            Vibrator = new LocalVibrator();
            Social = new LocalSocialSdk(Application);
        }
    }

    private static State S => World.Current.Services;

    /// <summary>The application service (quitting, focus, frame rate).</summary>
    public static IApplication Application
    {
        get => S.Application;
        set => S.Application = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The analytics service.</summary>
    public static IAnalytics Analytics
    {
        get => S.Analytics;
        set => S.Analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The vibrator.</summary>
    public static IVibrator Vibrator
    {
        get => S.Vibrator;
        set => S.Vibrator = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The social SDK.</summary>
    public static ISocialSdk Social
    {
        get => S.Social;
        set => S.Social = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Fresh local services; analytics writes its events into <paramref name="dataFolder"/> when one is given.</summary>
    public static void UseLocal(string? dataFolder = null, RemoteConfigReadiness readiness = RemoteConfigReadiness.OnInitialize)
    {
        var fresh = new State(dataFolder, readiness);
        var s = S;
        s.Application = fresh.Application;
        s.Analytics = fresh.Analytics;
        s.Vibrator = fresh.Vibrator;
        s.Social = fresh.Social;
    }
}
