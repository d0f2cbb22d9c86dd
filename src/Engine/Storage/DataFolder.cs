namespace Engine;

/// <summary>
/// Where the store, logs and analytics events live. In order: the command-line option, the
/// <c>MONEY_RUNNER_DATA_DIR</c> variable, <c>$XDG_DATA_HOME/money-runner</c>, <c>~/.local/share/money-runner</c>.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "MONEY_RUNNER_DATA_DIR";
    public const string AppFolderName = "money-runner";

    public static string Resolve(string? option = null) => Resolve(option, Environment.GetEnvironmentVariable);

    /// <summary>Resolves with a given environment (tests pass their own).</summary>
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(option))
            return Path.GetFullPath(option);
        var env = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
            return Path.GetFullPath(env);
        // A relative XDG_DATA_HOME is invalid and is ignored, as the base-directory rules say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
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
