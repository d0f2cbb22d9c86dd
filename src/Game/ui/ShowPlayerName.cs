namespace Game;

/// <summary>Keeps its text on the player's name as typed on the menu ("PLAYER"), so the runner's bar reads as the player's own.</summary>
public sealed class ShowPlayerName : MB
{
    public UIText? txt;
    private string? _shown;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var name = GameController.PlayerName;
        if (!txt.IsAlive() || ReferenceEquals(name, _shown))
            return;
        _shown = name;
        txt.Text = string.IsNullOrWhiteSpace(name) ? "" : name.ToUpperInvariant();
    }
}
