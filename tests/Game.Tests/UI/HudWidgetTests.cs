/*
 * Checks small HUD widgets alone in a bare TestWorld, without the game. Each test makes the host
 * first, adds the widget and its text, then steps frames of about 1/60 second and reads the text,
 * alpha or count. Two tests set the time scale to 0 to show that a widget runs on real time.
 */
namespace Game.Tests.UI;

public class HudWidgetTests
{
    /// <summary>
    /// Each "(data)" is replaced, not just the first, and large numbers appear as whole digits
    /// without an exponent.
    /// </summary>
    [Theory]
    [InlineData("(data)", 3f, "3")]
    [InlineData("(data)/(data)", 3f, "3/3")]
    [InlineData("Best ", 12f, "Best 12")]     // no key: the number goes after the caption
    [InlineData("(data)", 2.5f, "2.5")]
    [InlineData("(data)", 1234567.8f, "1234568")]
    public void A_number_text_fills_its_format(string format, float value, string text)
    {
        TestWorld.Host();
        var ft = TestWorld.Add<FormatTxt>("Number");
        ft.txt = TestWorld.Text();
        ft.format = format;
        ft.Data(value);
        Assert.Equal(text, ft.txt.Text);
    }

    [Fact]
    public void The_blink_fades_out_over_its_duration_and_back()
    {
        var host = TestWorld.Host();
        var blink = TestWorld.Add<BlinkText>("Blink");
        var txt = blink.go.AddComponent<UIText>();
        // About one second of frames reaches the bottom of the fade; 30 more bring alpha halfway
        // back, near 0.5.
        host.StepFrames(61);
        Assert.True(txt.Color.a < 0.05f, $"alpha {txt.Color.a}");
        host.StepFrames(30);
        Assert.InRange(txt.Color.a, 0.4f, 0.6f);
    }

    [Fact]
    public void One_long_frame_past_a_bound_does_not_stick_the_blink()
    {
        var host = TestWorld.Host();
        var blink = TestWorld.Add<BlinkText>("Blink");
        blink.duration = 0.1f;
        var txt = blink.go.AddComponent<UIText>();
        // A third of a second is over three times the 0.1 duration, so an unclamped alpha would
        // drop to about -2.3 and need many frames to recover.
        host.Step(1f / 3f);     // far below 0 in one frame
        float highest = 0;
        for (int i = 0; i < 25; i++)
        {
            host.Step(1f / 60f);
            highest = MathF.Max(highest, txt.Color.a);
        }
        Assert.True(highest > 0.9f, $"alpha stayed at or below {highest}");
    }

    [Fact]
    public void A_blink_without_duration_stays_opaque()
    {
        var host = TestWorld.Host();
        var blink = TestWorld.Add<BlinkText>("Blink");
        blink.duration = 0;
        var txt = blink.go.AddComponent<UIText>();
        // Starts at alpha 0.3, so the opaque result must come from the widget, which leaves the
        // red alone.
        txt.Color = new Col(1, 0, 0, 0.3f);
        host.StepFrames(3);
        Assert.Equal(new Col(1, 0, 0, 1), txt.Color);
    }

    [Fact]
    public void The_frame_counter_counts_real_time()
    {
        var host = TestWorld.Host();
        var fps = TestWorld.Add<FpsCounter>("Fps");
        fps.fps = TestWorld.Add<FormatTxt>("FpsText");
        fps.fps.txt = TestWorld.Text();
        // Scaled time stands still from here, so a counter using it could not reach 60.
        Time.TimeScale = 0;
        host.StepFrames(61);
        Assert.Equal("60", fps.fps.txt.Text);
    }

    [Fact]
    public void A_rising_text_goes_by_real_time_so_a_frozen_end_of_level_does_not_keep_it()
    {
        var host = TestWorld.Host();
        var rising = TestWorld.Add<RisingText>("Rising");
        rising.Show(V3.O, "+1", new Col(1, 1, 1, 1));
        host.StepFrames(10);
        Assert.Equal(1, rising.Showing);
        Time.TimeScale = 0;
        host.StepFrames(60);
        Assert.Equal(0, rising.Showing);
    }
}
