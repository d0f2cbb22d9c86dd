namespace Game;

/// <summary>
/// One cell of a tile level that shows anything: its body and the four corner pieces that round off or fill
/// the outline of the filled area. <see cref="actives"/>: [0] body, [1] corner LF, [2] RF, [3] RB, [4] LB.
/// </summary>
public sealed class LevelTile
{
    /// <summary>Indices into <see cref="actives"/>: the body, then the corners left-front, right-front, right-back, left-back.</summary>
    public const int Body = 0, LF = 1, RF = 2, RB = 3, LB = 4;

    /// <summary>The cell (x, y) in block coordinates: x to the right, y down from the top row.</summary>
    public V2I pos;
    /// <summary>Which pieces show, by <see cref="Body"/>, <see cref="LF"/>, <see cref="RF"/>, <see cref="RB"/>, <see cref="LB"/>.</summary>
    public bool[] actives;

    /// <summary>A cell at <paramref name="pos"/> showing the pieces flagged.</summary>
    public LevelTile(V2I pos, bool isBody, bool isLF, bool isRF, bool isRB, bool isLB)
    {
        this.pos = pos;
        actives = [isBody, isLF, isRF, isRB, isLB];
    }

    /// <summary>Keeps <paramref name="actives"/> itself, not a copy.</summary>
    public LevelTile(V2I pos, bool[] actives)
    {
        this.pos = pos;
        this.actives = actives;
    }
}
