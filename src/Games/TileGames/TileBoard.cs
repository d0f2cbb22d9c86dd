namespace Games.TileGames;

/// <summary>Keeps the map a tile level was built from on the level's root, for whatever plays on it.</summary>
public sealed class TileBoard : MB
{
    public TileMap? map;
}
