namespace Game;

/// <summary>
/// On the level-completed card: when it opens, the money carried is offered to <see cref="BestMoney"/> (unless the
/// completion already raised the best with it); a new best shows <see cref="newBest"/> (the fanfare) and a second
/// burst of confetti, anything else the previous best.
/// </summary>
public sealed class RecordBestMoney : MB
{
    public SceneObject? newBest;
    public ShowBestMoney? previous;
    public Confetti? fanfare;
    /// <summary>The play's money, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public GameManagers? money;

    /// <summary>The last opening beat the best.</summary>
    internal bool Beaten { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // The card is also enabled while its scene is built, before its screen is hidden: only a completed level counts.
        if (!money.IsAlive()) money = SceneObject.FindFirst<GameManagers>();
        // The completion itself stored the best already; the card only offers it where nothing did.
        Beaten = IsLevelCompleted && money is not null && (BestMoney.WasRaisedTo(money.score) || BestMoney.Record(money.score));
        if (newBest.IsAlive())
            newBest.SetActive(Beaten);
        if (previous.IsAlive())
        {
            previous.SceneObject.SetActive(!Beaten);
            previous.Refresh();
        }
        if (Beaten && fanfare.IsAlive())
            fanfare.Burst();
    }
}
