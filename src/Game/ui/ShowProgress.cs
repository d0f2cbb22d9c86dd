namespace Game;

/// <summary>
/// Shows the player's stored progress on a menu: the level about to be played and the coins saved so far. The
/// texts are rewritten only when a value changes (the values are loaded as the play starts, after the menu).
/// </summary>
public sealed class ShowProgress : MB
{
    public UIText? level;
    public string levelFormat = "LEVEL (data)";
    public UIText? coins;

    private int _level = int.MinValue, _coins = int.MinValue;

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (GameController.Level != _level)
        {
            _level = GameController.Level;
            if (level.IsAlive())
                level.Text = FormatTxt.Fill(levelFormat, NumText.Int(_level));
        }
        if (GameController.Coin != _coins)
        {
            _coins = GameController.Coin;
            if (coins.IsAlive())
                coins.Text = NumText.General(_coins);
        }
    }
}
