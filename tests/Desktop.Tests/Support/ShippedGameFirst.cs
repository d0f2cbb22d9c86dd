using System.Runtime.CompilerServices;

namespace Desktop.Tests;

internal static class ShippedGameFirst
{
    // Tests that reach the host's parts without going through the command line see the shipped program's game.
    [ModuleInitializer]
    internal static void Use() => GameHost.Game = MoneyRunner.ShippedGame.Definition;
}
