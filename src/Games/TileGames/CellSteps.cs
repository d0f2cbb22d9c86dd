namespace Games.TileGames;

/// <summary>A soft step each time the object it sits on moves into another cell of the level during a play.</summary>
public sealed class CellSteps : MB
{
    public TileMap? map;

    private V2I _cell;

    protected override void OnStart()
    {
        if (map is not null) _cell = map.CellAt(tf.Position);
    }

    protected override void OnUpdate()
    {
        if (map is null) return;
        var cell = map.CellAt(tf.Position);
        if (cell == _cell) return;
        _cell = cell;
        if (IsPlaying) A.Sound(Sfx.Move);
    }
}
