namespace Desktop;

public static class Program
{
    public static int Main(string[] args) => MainWith(args, Console.Out, Console.Error);

    internal static int MainWith(string[] args, TextWriter output, TextWriter error)
    {
        var options = CommandLine.Parse(args, output, error, out int exitCode);
        if (options == null) return exitCode;
        if (options.Housekeeping) return HousekeepingRun.Run(output, error);
        // From here on a close signal ends the run, however far its start has got.
        using var signals = new CloseSignals();
        if (options.ReplayPath != null)
        {
            var recording = Replays.Open(options.ReplayPath, error);
            if (recording == null) return CommandLine.ExitUsage;
            // The recording says where the run starts; a --scene that says otherwise is refused below.
            options = options with { Replay = recording, Width = recording.ScreenWidth, Height = recording.ScreenHeight, Scene = options.Scene ?? recording.Scene };
        }
        if (options.LevelSheetPath is { } sheetPath)
        {
            // A sheet that cannot be read is a bad argument: said before any window opens, never a crash later.
            var sheet = TextureFile.TryRead(sheetPath, out var why);
            if (sheet is not null && Game.TileMap.CountLevels(sheet) == 0)
                why = $"'{sheetPath}' holds no level: no frame of the border colour (black) was found.";
            else if (Game.TileMap.FirstTooLarge(sheet) is { } tooLarge)
                why = tooLarge + ".";
            if (sheet is null || why.Length > 0)
            {
                error.WriteLine("--level-sheet: " + why);
                return CommandLine.ExitUsage;
            }
            options = options with { LevelSheet = sheet };
        }
        // The headless path must never touch raylib (not even a type of it), so it runs with no display or GL.
        try
        {
            if (options.Headless) return HeadlessRun.Run(options, output, signals, error);
            if (options.BenchRender) return RenderBench.Run(options, output);
            return WindowRun.Run(options, signals);
        }
        catch (UnknownSceneException e)
        {
            error.WriteLine(e.Message);
            return CommandLine.ExitUsage;
        }
        finally
        {
            Log.WriteToFile(null);
        }
    }
}
