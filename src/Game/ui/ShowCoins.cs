namespace Game;

/// <summary>Writes the coins collected in this play into <see cref="txt"/> whenever its card opens ("+25").</summary>
public sealed class ShowCoins : MB
{
    public UIText? txt;
    public string format = "+(data)";
    /// <summary>The row of the count, hidden when no coin was collected.</summary>
    public SceneObject? holder;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        float coins = SceneObject.FindFirst<CanvasController>() is { } cc ? cc.coin : 0;
        if (holder.IsAlive() && !ReferenceEquals(holder, go))
            holder.SetActive(coins > 0);
        if (txt.IsAlive())
            txt.Text = FormatTxt.Fill(format, NumText.General(coins));
    }
}
