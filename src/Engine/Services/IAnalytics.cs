namespace Engine;

/// <summary>The analytics service: initialisation, remote configuration and progression events.</summary>
public interface IAnalytics
{
    public bool IsInitialized { get; }

    public void Initialize();

    /// <summary>True once the remote configuration has been fetched.</summary>
    public bool IsRemoteConfigReady { get; }

    /// <summary>The whole remote configuration as one JSON text ("{}" when there is none).</summary>
    public string RemoteConfigText { get; }

    /// <summary>One remote value as text, or <paramref name="fallback"/> when the configuration lacks it.</summary>
    public string GetRemoteValue(string key, string fallback);

    public void ProgressionEvent(ProgressionStatus status, string progression);

    public void ProgressionEvent(ProgressionStatus status, string progression, int score);
}
