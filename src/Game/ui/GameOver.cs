namespace Game;

/// <summary>The game-over screen: the level played, the play's score, the best score and the leaderboard (each where it has a text).</summary>
public sealed class GameOver : MB
{
    public FormatTxt? score;
    public FormatTxt? best;
    public FormatTxt? level;
    public LeaderBoard? leaderBoard;

    public void Data(float score, float best, int level, List<LeaderBoardData>? datas)
    {
        if (this.score.IsAlive())
            this.score.Data(score);
        if (this.best.IsAlive())
            this.best.Data(best);
        if (this.level.IsAlive())
            this.level.Data(level);
        if (leaderBoard.IsAlive())
            leaderBoard.Data(datas);
    }
}
