namespace Bench;

/// <summary>The shipped program's games, registered as the program registers them.</summary>
internal static class GameContent
{
    public const string MainScene = RunnerGame.MainScene;

    public static string Register() => MoneyRunner.ShippedGame.Definition.Register();
}
