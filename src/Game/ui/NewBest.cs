namespace Game;

/// <summary>The new-best screen: shows the score that beat the best.</summary>
public sealed class NewBest : MB
{
    /// <summary>The score that beat the best.</summary>
    public FormatTxt? score;

    /// <summary>Shows the score (the level and the board are not shown).</summary>
    public void Data(float score, int level, List<LeaderBoardData>? datas)
    {
        if (this.score.IsAlive())
            this.score.Data(score);
    }
}
