namespace Games.City;

/// <summary>
/// The city's end card: the verdict on its ribbon (the goal banked, or short of it), the stars a won run earned,
/// and the run's figures on plates: the goal, the share of it banked and the stacks taken. The banked amount
/// counts up by itself (<see cref="ShowMoney"/>); the confetti is thrown for a won run only.
/// </summary>
public sealed class CityResult : MB
{
    /// <summary>The ribbon's title and its colour, the line a lost run shows where the stars stand, and the card's button.</summary>
    public UIText? verdict, shortBy, button;
    public UIImage? ribbon;
    public SceneObject? stars;
    public Confetti? confetti;
    /// <summary>The plates' figures, in the order of <see cref="Captions"/>.</summary>
    public UIText[] figures = [];
    public CityRun? run;

    /// <summary>The captions over the plates' figures.</summary>
    public static readonly string[] Captions = ["GOAL", "OF GOAL", "STACKS"];

    /// <summary>A quarter over the goal is worth a second star.</summary>
    public const float SecondStarShare = 1.25f;

    /// <summary>
    /// The stars a run earns: none short of the goal; one for the goal; two for a quarter over it; three for every
    /// stack on the road as well.
    /// </summary>
    public static int Stars(int banked, int goal, int taken, int total)
    {
        if (banked < goal)
            return 0;
        if (banked < goal * SecondStarShare)
            return 1;
        return total > 0 && taken >= total ? 3 : 2;
    }

    /// <summary>The stars this card's run earned.</summary>
    public int Earned => run.IsAlive() ? Stars(run.Banked, run.goal, run.Taken, run.Stacks.Count) : 0;

    protected override void OnEnable()
    {
        if (!run.IsAlive())
            return;
        bool won = run.Banked >= run.goal;
        if (verdict.IsAlive())
            verdict.Text = won ? "GOAL BANKED!" : "SHORT OF THE GOAL";
        if (ribbon.IsAlive())
            ribbon.Color = won ? Palette.Gain : Palette.Loss;
        if (stars.IsAlive())
            stars.SetActive(won);
        if (shortBy.IsAlive())
        {
            shortBy.SceneObject.SetActive(!won);
            shortBy.Text = MoneyText.Amount(run.goal - run.Banked) + " SHORT";
        }
        if (confetti.IsAlive())
            confetti.SceneObject.SetActive(won);
        int share = run.goal > 0 ? (int)(100L * run.Banked / run.goal) : 100;
        Fill(MoneyText.Amount(run.goal), NumText.Int(share) + "%", NumText.Int(run.Taken) + " / " + NumText.Int(run.Stacks.Count));
        if (button.IsAlive())
            button.Text = won ? "NEXT LEVEL" : "TRY AGAIN";
    }

    private void Fill(string a, string b, string c)
    {
        for (int i = 0; i < figures.Length; i++)
            if (figures[i].IsAlive())
                figures[i].Text = i == 0 ? a : i == 1 ? b : c;
    }
}
