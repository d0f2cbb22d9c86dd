namespace Games.Arena;

/// <summary>
/// The arena's end screen: the final ranking in its panel and the title, a win for first place, otherwise the
/// place the player reached. It fills the panel itself as the screen shows: the records are the arena's.
/// </summary>
public sealed class ArenaResult : MB
{
    public UIText? title;
    public LeaderBoard? board;
    public ArenaGame? game;

    protected override void OnEnable()
    {
        if (!game.IsAlive())
            return;
        if (board.IsAlive())
            board.Data(game.RecordList);
        if (!title.IsAlive())
            return;
        int rank = game.PlayerRank();
        title.Text = rank == 1 ? "YOU WIN!" : rank > 0 ? "TIME'S UP · " + Ordinal(rank) : "TIME'S UP";
    }

    /// <summary>1ST, 2ND, 3RD, 4TH … 11TH, 12TH, 13TH, 21ST.</summary>
    public static string Ordinal(int n)
    {
        int tens = n % 100;
        string suffix = tens is >= 11 and <= 13 ? "TH" : (n % 10) switch { 1 => "ST", 2 => "ND", 3 => "RD", _ => "TH" };
        return NumText.Int(n) + suffix;
    }
}
