global using Engine;
global using Game;
global using Housekeeping;
global using Toolkit;
