namespace Engine;

/// <summary>One progression event as sent: status, progression name ("level_007") and the score when one was given.</summary>
public readonly record struct AnalyticsEvent(ProgressionStatus Status, string Progression, int? Score);
