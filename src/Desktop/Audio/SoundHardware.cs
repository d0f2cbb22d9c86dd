namespace Desktop;

/// <summary>
/// Whether a Linux machine could have a sound device at all: sound cards, a sound server's socket, or an ALSA
/// set up by hand. Without any, opening one is skipped: the sound library would spend start-up time looking
/// and print a screenful of complaints about cards that are not there.
/// </summary>
internal static class SoundHardware
{
    /// <summary>Why there can be no sound device here, or null when one may answer.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (Directory.Exists("/dev/snd")) return null;
        foreach (var v in (ReadOnlySpan<string>)["PULSE_SERVER", "PIPEWIRE_REMOTE", "ALSA_CONFIG_PATH"])
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v))) return null;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return null;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc"))) return null;
        return "no sound device";
    }
}
