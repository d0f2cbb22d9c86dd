namespace Housekeeping;

/// <summary>
/// The source housekeeping, on demand from the repository root (<c>dotnet run --project tools/Housekeeping</c>):
/// the shipped program carries none of it, and nothing rewrites sources while a game plays.
/// </summary>
internal static class HousekeepingRun
{
    /// <summary>The exit status of a wrong call (arguments, or not at the repository root).</summary>
    public const int ExitUsage = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length > 0)
        {
            error.WriteLine("The housekeeping takes no arguments: it brings the generated sources of the repository it runs in up to date.");
            return ExitUsage;
        }
        if (!File.Exists("MoneyRunner.slnx"))
        {
            error.WriteLine("The housekeeping rewrites the repository's sources: run it from the repository root.");
            return ExitUsage;
        }
        int errors = 0;
        void Print(LogEntry e)
        {
            if (e.Kind is LogKind.Error or LogKind.Exception) errors++;
            (e.Kind == LogKind.Log ? output : error).WriteLine(e.Text);
        }
        // Plain lines only: the generators' names and errors, without the log's stack traces.
        Log.Quiet = true;
        Log.MessageLogged += Print;
        try
        {
            bool wrote = IO.Housekeeping();
            if (!wrote && errors == 0) output.WriteLine("Generated sources are up to date.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A generator whose output folder is missing or read-only stops the run; what it had written stays whole.
            error.WriteLine("Housekeeping stopped: " + e.Message);
            errors++;
        }
        finally
        {
            Log.MessageLogged -= Print;
        }
        return errors == 0 ? 0 : 1;
    }
}
