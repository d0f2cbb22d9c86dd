namespace Engine;

/// <summary>The analytics service: initialisation, remote configuration and progression events.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>True once the remote configuration has been fetched.</summary>
    bool IsRemoteConfigReady { get; }

    /// <summary>The whole remote configuration as one JSON text ("{}" when there is none).</summary>
    string RemoteConfigText { get; }

    /// <summary>One remote value as text, or <paramref name="fallback"/> when the configuration lacks it.</summary>
    string GetRemoteValue(string key, string fallback);

    void ProgressionEvent(ProgressionStatus status, string progression);

    void ProgressionEvent(ProgressionStatus status, string progression, int score);
}
