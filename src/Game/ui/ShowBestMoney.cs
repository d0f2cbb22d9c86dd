namespace Game;

/// <summary>Writes the best money into its text whenever shown ("BEST 1662$"); with no best yet it hides <see cref="holder"/>.</summary>
public sealed class ShowBestMoney : MB
{
    public UIText? txt;
    public string format = "BEST (data)";
    /// <summary>Hidden while there is no best (a "BEST 0$" means nothing); none: only the text is emptied.</summary>
    public SceneObject? holder;

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        float best = BestMoney.Value;
        if (holder.IsAlive() && !ReferenceEquals(holder, go))
            holder.SetActive(best > 0);
        if (txt.IsAlive())
            txt.Text = best > 0 ? FormatTxt.Fill(format, MoneyText.Amount(best)) : "";
    }
}
