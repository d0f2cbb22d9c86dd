/*
 * Tests how command-line arguments become run options. Each test goes through one helper that
 * calls CommandLine.Parse with string writers in place of the console, then looks at the options,
 * the exit code and the two texts. Null options mean that no run should start, and the code tells
 * why: 0 after help, 2 after a bad value.
 */
namespace Desktop.Tests;

public class CommandLineTests
{
    private static (RunOptions? options, int code, string output, string error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = CommandLine.Parse(args, output, error, out int code);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Options_are_read_and_defaults_fill_the_rest()
    {
        // Width and height are left out here, so the 540 and 960 checked below are the parser's
        // own defaults.
        var (o, code, _, _) = Parse("--headless", "--autoplay", "--frames", "120", "--seed", "7", "--data-dir", "/tmp/x", "--scene", "arena");
        Assert.Equal(0, code);
        Assert.NotNull(o);
        Assert.Equal("arena", o.Scene);
        Assert.True(o.Headless && o.Autoplay);
        Assert.Equal((120, 7, "/tmp/x"), (o.Frames, o.Seed, o.DataDir));
        Assert.Equal((540, 960), (o.Width, o.Height));

        var (w, _, _, _) = Parse("--screenshot", "out/a.png", "--at-frame", "30", "--width", "720", "--height", "1280");
        Assert.Equal(("out/a.png", 30, 720, 1280), (w!.ScreenshotPath, w.AtFrame, w.Width, w.Height));
        Assert.False(w.Headless);
    }

    /// <summary>
    /// The rows cover text that is no whole number, values out of range, a missing or blank value,
    /// an unknown name, and options that clash: --at-frame without a screenshot, a screenshot or
    /// debug view without a window, and a screenshot at frame 50 in a run of only 10.
    /// </summary>
    [Theory]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--seed", "1.5")]
    [InlineData("--width", "10")]
    [InlineData("--height", "100000")]
    [InlineData("--at-frame", "5")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--headless", "--debug-draw")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "a.jpg")]
    [InlineData("--screenshot", "a.png", "--at-frame", "50", "--frames", "10")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--scene", " ")]
    [InlineData("--no-such-option")]
    public void Bad_values_exit_with_2_and_say_why(params string[] args)
    {
        var (o, code, _, error) = Parse(args);
        Assert.Null(o);
        Assert.Equal(2, code);
        Assert.Contains("--help", error);
        // One line break already gives two pieces, so the message must hold at least one.
        Assert.True(error.Split('\n').Length >= 2, error);
    }

    /// <summary>
    /// Both signs of an overflowing number get the size message, while 12x gets the one about whole
    /// numbers, so the parser has to tell overflow from malformed text.
    /// </summary>
    [Theory]
    [InlineData("99999999999", "is too large")]
    [InlineData("-99999999999", "is too large")]
    [InlineData("12x", "expects a whole number")]
    public void A_number_that_does_not_fit_is_called_too_large(string value, string says)
    {
        var (_, code, _, error) = Parse("--frames", value);
        Assert.Equal(2, code);
        Assert.Contains(says, error);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var (o, code, output, _) = Parse("--help");
        Assert.Null(o);
        Assert.Equal(0, code);
        foreach (var name in new[] { "--headless", "--autoplay", "--frames", "--seed", "--screenshot", "--at-frame", "--data-dir", "--width", "--height", "--scene" })
            Assert.Contains(name, output);
        // Help must leave this name out.
        Assert.DoesNotContain("--test-scene", output);
        // The real defaults: how long each kind of run plays, and where (or whether) it keeps its data.
        Assert.Contains("--headless plays 600", output);
        Assert.Contains("--autoplay 3600", output);
        Assert.Contains("keep everything in memory", output);
    }
}
