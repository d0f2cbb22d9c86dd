namespace Games.TileGames;

/// <summary>What a cell of a tile game's level holds.</summary>
public enum TileKind
{
    Empty = 0,
    Floor = 1,
    Wall = 2,
    Goal = 3,
    Cube = 4,
    Start = 5,
}
