namespace Engine;

/// <summary>
/// Where the store, logs and analytics events live. In order: the command-line option, the program's
/// environment variable, <c>$XDG_DATA_HOME/&lt;app&gt;</c>, <c>~/.local/share/&lt;app&gt;</c>; the program names
/// the variable and the folder in its host options.
/// </summary>
public static class DataFolder
{
    /// <summary>The data folder: <paramref name="option"/> when given, else the one the environment points at, else the user's own folder for the game.</summary>
    public static string Resolve(HostOptions names, string? option = null) => Resolve(names, option, Environment.GetEnvironmentVariable);

    /// <summary>Resolves with a given environment (tests pass their own).</summary>
    public static string Resolve(HostOptions names, string? option, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(option))
            return Path.GetFullPath(option);
        if (string.IsNullOrWhiteSpace(names.AppFolderName))
            throw new ArgumentException("The host options name no application folder.", nameof(names));
        var env = names.DataFolderVariable.Length > 0 ? environment(names.DataFolderVariable) : null;
        if (!string.IsNullOrWhiteSpace(env))
            return Path.GetFullPath(env);
        // A relative XDG_DATA_HOME is invalid and is ignored, as the base-directory rules say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, names.AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", names.AppFolderName);
    }

    /// <summary>Why nothing can be saved in <paramref name="folder"/> (it is a file, read-only, …), or null when it can.</summary>
    public static string? Unwritable(string folder)
    {
        if (File.Exists(folder))
            return $"{folder} is a file, not a folder";
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
