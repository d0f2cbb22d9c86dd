namespace Engine;

/// <summary>A store that lives in memory only: for tests and for runs that must not touch the disk.</summary>
public sealed class MemoryStore : PreferenceStore
{
    /// <summary>How many times a write was asked of the store (tests check the once-per-frame batching with it).</summary>
    public int WriteCount { get; private set; }

    private protected override bool Write()
    {
        WriteCount++;
        return true;
    }
}
