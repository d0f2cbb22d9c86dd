namespace Game;

/// <summary>The level-completed screen; after <see cref="time"/> seconds it asks for the next play by itself.</summary>
public sealed class LevelCompleted : MB
{
    /// <summary>The level completed.</summary>
    public FormatTxt? level;
    /// <summary>The competitors' board.</summary>
    public LeaderBoard? leaderBoard;
    /// <summary>Real seconds after which the screen replays by itself; 0: it waits for its button.</summary>
    public float time = 1;

    /// <summary>Fills the screen, then, when <see cref="time"/> is above 0, asks for the replay after it.</summary>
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
