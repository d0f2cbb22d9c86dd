namespace Game;

/// <summary>Writes the money the runner carries into its text whenever its screen opens ("1662$").</summary>
public sealed class ShowMoney : MB
{
    public string format = FormatTxt.Key;
    /// <summary>The play's money, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public GameManagers? money;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var text = GetComponent<UIText>();
        if (!money.IsAlive()) money = SceneObject.FindFirst<GameManagers>();
        if (text is not null && money is not null)
            text.Text = FormatTxt.Fill(format, MoneyText.Amount(money.score));
    }
}
