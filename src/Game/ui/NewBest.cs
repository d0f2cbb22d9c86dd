namespace Game;

/// <summary>The new-best screen: shows the score that beat the best.</summary>
public sealed class NewBest : MB
{
    public FormatTxt? score;

    public void Data(float score, int level, List<LeaderBoardData>? datas)
    {
        if (this.score.IsAlive())
            this.score.Data(score);
    }
}
