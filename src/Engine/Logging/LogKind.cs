namespace Engine;

/// <summary>What kind of message a log entry is.</summary>
public enum LogKind
{
    /// <summary>Information.</summary>
    Log,
    /// <summary>Something looks wrong but the game goes on.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
    /// <summary>An exception was caught.</summary>
    Exception,
    /// <summary>An assertion did not hold.</summary>
    Assertion,
}
