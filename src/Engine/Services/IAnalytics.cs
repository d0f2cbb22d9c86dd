namespace Engine;

/// <summary>The analytics service: initialisation, remote configuration and progression events.</summary>
public interface IAnalytics
{
    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; }

    /// <summary>Starts the service and fetches the remote configuration.</summary>
    public void Initialize();

    /// <summary>True once the remote configuration has been fetched.</summary>
    public bool IsRemoteConfigReady { get; }

    /// <summary>The whole remote configuration as one JSON text ("{}" when there is none).</summary>
    public string RemoteConfigText { get; }

    /// <summary>One remote value as text, or <paramref name="fallback"/> when the configuration lacks it.</summary>
    public string GetRemoteValue(string key, string fallback);

    /// <summary>Records a level started, completed or failed; <paramref name="progression"/> names it.</summary>
    public void ProgressionEvent(ProgressionStatus status, string progression);

    /// <summary>Records a level started, completed or failed, with its <paramref name="score"/>.</summary>
    public void ProgressionEvent(ProgressionStatus status, string progression, int score);

    /// <summary>Makes ready what recording <paramref name="progression"/>'s events needs (a scene load does), so recording them in play allocates nothing.</summary>
    public void PrepareProgression(string progression) { }
}
