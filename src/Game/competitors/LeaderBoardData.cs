namespace Game;

// Placeholder so the game core compiles; game-core-b replaces this file with the leaderboard records.
public sealed class LeaderBoardData
{
    public static List<LeaderBoardData> GetDatas() => [];
}
