namespace Engine;

/// <summary>
/// Where the loop reports failures of hooks and routines. Goes to standard error until the engine's
/// log service takes over; the last entries are kept for tests.
/// </summary>
internal static class EngineLog
{
    private const int Keep = 64;
    private static readonly Queue<string> _recent = new();

    public static IReadOnlyCollection<string> Recent => _recent;

    public static bool Quiet { get; set; }

    public static void Exception(Exception e, Component? where)
    {
        string origin = where is null ? "" : $" in {where.GetType().Name} on '{where.Name}'";
        Write($"Exception{origin}: {e}");
    }

    public static void Warning(string message) => Write("Warning: " + message);

    public static void Error(string message) => Write("Error: " + message);

    public static void Reset() => _recent.Clear();

    private static void Write(string line)
    {
        if (_recent.Count == Keep) _recent.Dequeue();
        _recent.Enqueue(line);
        if (!Quiet) Console.Error.WriteLine(line);
    }
}
