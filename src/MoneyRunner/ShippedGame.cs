using Games.Arena;
using Games.City;
using Games.Runner;
using Games.TileGames;

namespace MoneyRunner;

/// <summary>What the shipped program plays: the runner first, with the games on its framework on its "MORE GAMES" row.</summary>
public static class ShippedGame
{
    public static GameDefinition Definition { get; } =
        RunnerGame.Definition(ArenaGameDefinition.Definition, TileGamesDefinition.Definition, CityGameDefinition.Definition);
}
