namespace Game;

/// <summary>The game-over screen: the play's score, the best score and the leaderboard.</summary>
public sealed class GameOver : MB
{
    public FormatTxt? score;
    public FormatTxt? best;
    public LeaderBoard? leaderBoard;

    public void Data(float score, float best, int level, List<LeaderBoardData>? datas)
    {
        if (this.score.IsAlive())
            this.score.Data(score);
        if (this.best.IsAlive())
            this.best.Data(best);
        if (leaderBoard.IsAlive())
            leaderBoard.Data(datas);
    }
}
