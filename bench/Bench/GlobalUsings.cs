global using Engine;
global using Game;
global using Toolkit;
global using Games.Arena;
global using Games.City;
global using Games.Runner;
global using Games.TileGames;
