namespace Engine;

/// <summary>How to create an engine host.</summary>
public sealed class HostOptions
{
    /// <summary>Seed of the shared random generator, so runs repeat exactly.</summary>
    public int Seed { get; init; }

    /// <summary>Folder for the store, logs and events; null lets the storage layer pick its default.</summary>
    public string? DataFolder { get; init; }

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>Scene loaded on the first frame, if any.</summary>
    public string? StartScene { get; init; }

    /// <summary>Keeps hook failures off standard error (they are still recorded).</summary>
    public bool QuietLog { get; init; }
}
