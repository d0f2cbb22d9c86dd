namespace Game;

/// <summary>The level-completed screen; after <see cref="time"/> seconds it asks for the next play by itself.</summary>
public sealed class LevelCompleted : MB
{
    public FormatTxt? level;
    public LeaderBoard? leaderBoard;
    public float time = 1;

    public void Data(int level, List<LeaderBoardData>? datas)
    {
        if (this.level.IsAlive())
            this.level.Data(level);
        if (leaderBoard.IsAlive())
            leaderBoard.Data(datas);
        if (time > 0)
            A.Replay(time);
    }
}
