namespace Engine;

/// <summary>How to create an engine host.</summary>
public sealed record HostOptions
{
    /// <summary>Seed of the shared random generator, so runs repeat exactly.</summary>
    public int Seed { get; init; }

    /// <summary>Where preferences live; null gives an in-memory store (tests never touch real data).</summary>
    public IPreferenceStore? Store { get; init; }

    /// <summary>The program's folder name under the user's data home (see <see cref="Engine.DataFolder"/>); the program sets it.</summary>
    public string AppFolderName { get; init; } = "";

    /// <summary>The environment variable that points the data folder elsewhere; none when empty.</summary>
    public string DataFolderVariable { get; init; } = "";

    /// <summary>Folder for analytics events and the remote configuration; null keeps them in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>When the local analytics reports its remote configuration ready.</summary>
    public RemoteConfigReadiness RemoteConfig { get; init; } = RemoteConfigReadiness.OnInitialize;

    /// <summary>The screen's width at start, pixels.</summary>
    public int ScreenWidth { get; init; } = 1080;

    /// <summary>The screen's height at start, pixels.</summary>
    public int ScreenHeight { get; init; } = 1920;

    /// <summary>Scene loaded on the first frame unless another load was asked for first.</summary>
    public string? StartScene { get; init; }

    /// <summary>Keeps the log off the console (entries are still kept and raised).</summary>
    public bool QuietLog { get; init; }
}
