namespace Game;

/// <summary>
/// Spreads edge keys over the table. The default hash of a long folds its halves with xor, and the two
/// vertex indices of an edge are close to each other, so most keys would share a handful of buckets.
/// </summary>
internal sealed class EdgeKeyComparer : IEqualityComparer<long>
{
    public static readonly EdgeKeyComparer Instance = new();

    public bool Equals(long a, long b) => a == b;

    public int GetHashCode(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32);
}
