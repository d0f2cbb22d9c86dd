/*
 * Checks which vibrator calls each haptic kind produces, using the local vibrator of a quiet
 * headless host, which records calls in a list. IsVibration is set before the first call, as it
 * decides whether kinds get through.
 */
namespace Game.Tests.Startup;

public class HapticsTests
{
    private static LocalVibrator Vibrator(bool isVibration)
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        GameController.IsVibration = isVibration;
        return (LocalVibrator)Services.Vibrator;
    }

    /// <summary>
    /// A pattern carries its repeat value after the r, where -1 means it is played once.
    /// </summary>
    private static string Call(VibrationCall c) =>
        c.Pattern is null ? $"{c.Milliseconds}" : string.Join(",", c.Pattern) + $" r{c.Repeat}";

    [Theory]
    [InlineData(Vib.Success, "20,20 r-1")]
    [InlineData(Vib.Warning, "10,10 r-1")]
    [InlineData(Vib.Error, "20,20,20 r-1")]
    [InlineData(Vib.Light, "10")]
    [InlineData(Vib.Medium, "15")]
    [InlineData(Vib.Heavy, "20")]
    public void Each_kind_plays_its_length_or_pattern_once(Vib v, string expected)
    {
        var vib = Vibrator(true);
        A.Vibrate(v);
        Assert.Equal([expected], vib.Calls.Select(Call));
    }

    [Fact]
    public void With_vibration_off_kinds_are_skipped_but_a_raw_length_still_vibrates()
    {
        var vib = Vibrator(false);
        A.Vibrate(Vib.Heavy);
        A.Vibrate((Vib)42);
        // The long overload bypasses the switch, so this is the only call recorded.
        A.Vibrate(20L);
        Assert.Equal(["20"], vib.Calls.Select(Call));
        Assert.False(vib.HasVibrator);
    }
}
