namespace Desktop.Tests;

/// <summary>A window on a machine without a sound device plays silent: one line in the log, nothing on the terminal, no crash.</summary>
public sealed class SoundDeviceWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-sound-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Without_a_sound_device_the_game_plays_silent_and_says_so_once()
    {
        var (code, _, error) = GameProcess.Run(Display.Name, "--data-dir", _dir, "--frames", "90");
        Assert.True(code == 0, error);
        var log = File.ReadAllLines(Path.Combine(_dir, "money-runner.log"));
        if (SoundHardware.Unavailable() is null)
        {
            // This machine may have sound: then nothing is said about its absence.
            Assert.DoesNotContain(log, l => l.Contains("plays silent", StringComparison.Ordinal));
            return;
        }
        Assert.Single(log, l => l.Contains("Audio:", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("Audio: no sound device; the game plays silent", StringComparison.Ordinal));
        Assert.DoesNotContain("ALSA", error, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO", error, StringComparison.Ordinal);
    }
}
