global using Engine;
global using static Game.IO;
