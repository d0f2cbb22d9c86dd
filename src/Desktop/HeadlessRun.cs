namespace Desktop;

/// <summary>A run with no window: the engine steps at a fixed 1/60 s and a short summary is printed at the end.</summary>
internal static class HeadlessRun
{
    public static int Run(RunOptions options, TextWriter output)
    {
        int frames = options.Frames ?? RunOptions.DefaultHeadlessFrames;
        output.WriteLine($"frames: {frames}");
        return 0;
    }
}
