namespace Game;

/// <summary>Writes the best money into its text whenever shown ("BEST 1662$"); with no best yet it hides <see cref="holder"/>.</summary>
public sealed class ShowBestMoney : MB
{
    /// <summary>The text written.</summary>
    public UIText? txt;
    /// <summary>The text's pattern; "(data)" stands for the amount.</summary>
    public string format = "BEST (data)";
    /// <summary>Hidden while there is no best (a "BEST 0$" means nothing); none: only the text is emptied.</summary>
    public SceneObject? holder;

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <summary>Writes the best now (and shows or hides <see cref="holder"/>).</summary>
    public void Refresh()
    {
        float best = BestMoney.Value;
        if (holder.IsAlive() && !ReferenceEquals(holder, go))
            holder.SetActive(best > 0);
        if (txt.IsAlive())
            txt.Text = best > 0 ? FormatTxt.Fill(format, MoneyText.Amount(best)) : "";
    }
}
