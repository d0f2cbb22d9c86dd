namespace Engine;

/// <summary>One logged message: its text, the stack trace where it came from (empty for plain messages) and its kind.</summary>
public readonly record struct LogEntry(string Text, string StackTrace, LogKind Kind)
{
    public override string ToString() => StackTrace.Length == 0 ? $"{Kind}: {Text}" : $"{Kind}: {Text}\n{StackTrace}";
}
