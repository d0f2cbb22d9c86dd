namespace Games.Arena;

/// <summary>
/// The arena's end screen: the final ranking in its panel, the title (a win for first place, otherwise the place
/// the player reached), the player's score and place, and who led. It fills itself as the screen shows: the
/// records are the arena's.
/// </summary>
public sealed class ArenaResult : MB
{
    public UIText? title;
    public UIText? yours;
    public UIText? leader;
    public UIText? button;
    public LeaderBoard? board;
    public ArenaGame? game;
    /// <summary>Thrown over the backdrop for a win only.</summary>
    public Confetti? confetti;

    protected override void OnEnable()
    {
        if (!game.IsAlive())
            return;
        if (board.IsAlive())
            board.Data(game.RecordList);
        if (!title.IsAlive())
            return;
        int rank = game.PlayerRank();
        if (confetti.IsAlive())
            confetti.SceneObject.SetActive(rank == 1);
        title.Text = rank == 1 ? "YOU WIN!" : rank > 0 ? "TIME'S UP · " + Ordinal(rank) : "TIME'S UP";
        var records = game.Records;
        if (yours.IsAlive() && records.Count > 0)
            // A lost play's title has the place already.
            yours.Text = "YOUR SCORE " + NumText.General(records[0].score) + (rank == 1 ? "  ·  " + Ordinal(rank) : "");
        if (leader.IsAlive())
            leader.Text = Leader(records, rank);
        if (button.IsAlive())
            button.Text = rank == 1 ? "NEXT LEVEL" : "PLAY AGAIN";
    }

    // The best score among the others: how far ahead the player finished, or who beat the player.
    private static string Leader(IReadOnlyList<LeaderBoardData> records, int rank)
    {
        LeaderBoardData? best = null;
        foreach (var r in records)
            if (!r.isPlayer && (best is null || r.score > best.score))
                best = r;
        if (best is null)
            return "";
        string name = (best.name ?? "").ToUpperInvariant();
        return rank == 1 ? "RUNNER-UP " + name + " · " + NumText.General(best.score) : "WINNER " + name + " · " + NumText.General(best.score);
    }

    /// <summary>1ST, 2ND, 3RD, 4TH … 11TH, 12TH, 13TH, 21ST.</summary>
    public static string Ordinal(int n)
    {
        int tens = n % 100;
        string suffix = tens is >= 11 and <= 13 ? "TH" : (n % 10) switch { 1 => "ST", 2 => "ND", 3 => "RD", _ => "TH" };
        return NumText.Int(n) + suffix;
    }
}
