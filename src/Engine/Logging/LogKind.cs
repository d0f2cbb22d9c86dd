namespace Engine;

/// <summary>What kind of message a log entry is.</summary>
public enum LogKind
{
    Log,
    Warning,
    Error,
    Exception,
    Assertion,
}
