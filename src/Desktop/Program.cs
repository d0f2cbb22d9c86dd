namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options == null) return exitCode;
        // The headless path must never touch raylib (not even a type of it), so it runs with no display or GL.
        if (options.Headless) return HeadlessRun.Run(options, Console.Out);
        return WindowRun.Run(options);
    }
}
