global using Engine;
global using Game;
global using Toolkit;
global using Games.TileGames;
