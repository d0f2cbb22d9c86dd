namespace Engine;

/// <summary>When the local analytics reports its remote configuration ready.</summary>
public enum RemoteConfigReadiness
{
    /// <summary>As soon as it is initialised (the desktop default).</summary>
    OnInitialize,

    /// <summary>Never: a player with no network.</summary>
    Never,

    /// <summary>When <see cref="LocalAnalytics.MakeReady"/> is called.</summary>
    Manual,
}
