namespace Game;

/// <summary>Holds the money the runner carries in this play and shows it as "150$".</summary>
public sealed class GameManagers : MB
{
    public float score;
    public UIText? scoreText;

    // The text only changes when the rounded money does, so the label is not rebuilt every frame.
    private float _shown = float.NaN;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!scoreText.IsAlive())
            return;
        // Adding 0 turns a rounded -0 into 0, which would otherwise print as "-0$".
        float rounded = M.Round(score) + 0f;
        if (rounded.Equals(_shown))
            return;
        _shown = rounded;
        scoreText.Text = MoneyText.Amount(score);
    }
}
