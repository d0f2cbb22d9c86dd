namespace Games.TileGames;

/// <summary>
/// The completed card's own figures: the score in large, and under it three plates: the moves, the fewest the
/// level needs and the time (the block buster), or the cubes, the time and the time left (the cube collector).
/// The stars are lit by the play's own rule (<see cref="TilePlay.Stars"/>).
/// </summary>
public sealed class TileResult : MB
{
    public UIText? score;
    /// <summary>The three plates' figures, in the order of <see cref="Captions"/>.</summary>
    public UIText[] figures = [];
    public bool countsCubes;
    public TilePlay? play;

    /// <summary>The captions over the three figures.</summary>
    public static string[] Captions(bool countsCubes) => countsCubes ? ["CUBES", "TIME", "LEFT"] : ["MOVES", "BEST", "TIME"];

    protected override void OnEnable()
    {
        if (!play.IsAlive())
            return;
        if (score.IsAlive())
            score.Text = NumText.Int(play.Score);
        var time = A.TimeStr((int)MathF.Ceiling(play.Elapsed));
        if (countsCubes)
            Fill(NumText.Int(play.tally?.Collected ?? 0) + " / " + NumText.Int(play.tally?.total ?? 0), time,
                A.TimeStr(MathF.Max(0, play.timeLimit - play.Elapsed)));
        else
            Fill(NumText.Int(play.Moves), NumText.Int(play.par), time);
    }

    private void Fill(string a, string b, string c)
    {
        for (int i = 0; i < figures.Length; i++)
            if (figures[i].IsAlive())
                figures[i].Text = i == 0 ? a : i == 1 ? b : c;
    }
}
