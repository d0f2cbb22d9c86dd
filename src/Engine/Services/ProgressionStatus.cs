namespace Engine;

/// <summary>Status of an analytics progression event.</summary>
public enum ProgressionStatus
{
    /// <summary>The level started.</summary>
    Start,
    /// <summary>The level was completed.</summary>
    Complete,
    /// <summary>The level was failed.</summary>
    Fail,
}
