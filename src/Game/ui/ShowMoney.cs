namespace Game;

/// <summary>Writes the money the runner carries into its text whenever its screen opens ("1662$").</summary>
public sealed class ShowMoney : MB
{
    public string format = FormatTxt.Key;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var text = GetComponent<UIText>();
        var money = SceneObject.FindFirst<GameManagers>();
        if (text is not null && money is not null)
            text.Text = FormatTxt.Fill(format, MoneyText.Amount(money.score));
    }
}
