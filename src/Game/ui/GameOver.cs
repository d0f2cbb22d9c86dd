namespace Game;

/// <summary>The game-over screen: the level played, the play's score, the best score and the leaderboard (each where it has a text).</summary>
public sealed class GameOver : MB
{
    /// <summary>The play's score.</summary>
    public FormatTxt? score;
    /// <summary>The best score.</summary>
    public FormatTxt? best;
    /// <summary>The level played.</summary>
    public FormatTxt? level;
    /// <summary>The competitors' board.</summary>
    public LeaderBoard? leaderBoard;

    /// <summary>Fills the screen's texts that are set.</summary>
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
