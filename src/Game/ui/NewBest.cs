namespace Game;

/// <summary>The new-best screen: shows the score that beat the best.</summary>
public sealed class NewBest : MB
{
    /// <summary>The score that beat the best.</summary>
    public FormatTxt? score;

    /// <summary>Shows the score (the level and the board are not shown).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every end screen takes the same data; the new-best card shows neither the level nor the records.")]
    public void Data(float score, int level, List<LeaderBoardData>? datas)
    {
        if (this.score.IsAlive())
            this.score.Data(score);
    }
}
