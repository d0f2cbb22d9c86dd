namespace Games.TileGames;

/// <summary>The completed card's own lines: the stars earned, the moves (against the fewest) or the time, the cubes and the score.</summary>
public sealed class TileResult : MB
{
    public UIImage[] stars = [];
    public UIText? first, second, score;
    public bool countsCubes;
    public TilePlay? play;

    private static readonly Col Lit = Palette.Gold, Dim = new(1, 1, 1, 0.16f);

    protected override void OnEnable()
    {
        if (!play.IsAlive())
            return;
        int earned = play.Stars;
        for (int i = 0; i < stars.Length; i++)
            if (stars[i].IsAlive())
                stars[i].Color = i < earned ? Lit : Dim;
        int seconds = (int)MathF.Ceiling(play.Elapsed);
        if (first.IsAlive())
            first.Text = countsCubes ? "CUBES " + NumText.Int(play.tally?.Collected ?? 0) + " / " + NumText.Int(play.tally?.total ?? 0)
                : "MOVES " + NumText.Int(play.Moves) + "  ·  BEST " + NumText.Int(play.par);
        if (second.IsAlive())
            second.Text = "TIME " + A.TimeStr(seconds) + (countsCubes && play.timeLimit > 0 ? "  ·  LEFT " + A.TimeStr(MathF.Max(0, play.timeLimit - play.Elapsed)) : "");
        if (score.IsAlive())
            score.Text = "SCORE " + NumText.Int(play.Score);
    }
}
