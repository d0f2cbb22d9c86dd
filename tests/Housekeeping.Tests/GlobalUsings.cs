global using Engine;
global using Toolkit;
