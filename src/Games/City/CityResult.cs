namespace Games.City;

/// <summary>The city's end card: won or short, what was banked against the goal, and the stacks taken.</summary>
public sealed class CityResult : MB
{
    public UIText? verdict, banked, stacks, button;
    public CityRun? run;

    protected override void OnEnable()
    {
        if (!run.IsAlive())
            return;
        bool won = run.Banked >= run.goal;
        if (verdict.IsAlive())
            verdict.Text = won ? "GOAL BANKED!" : "ROAD'S END";
        if (banked.IsAlive())
            banked.Text = "$" + NumText.Int(run.Banked) + " OF $" + NumText.Int(run.goal);
        if (stacks.IsAlive())
            stacks.Text = NumText.Int(run.Taken) + " OF " + NumText.Int(run.Stacks.Count) + " STACKS";
        if (button.IsAlive())
            button.Text = won ? "NEXT LEVEL" : "TRY AGAIN";
    }
}
