namespace Desktop.Tests;

/// <summary>The shipped program, in process: what <c>money-runner ARGS</c> does, with its output caught.</summary>
internal static class Program
{
    public static int MainWith(string[] args, TextWriter output, TextWriter error) =>
        GameHost.Run(MoneyRunner.ShippedGame.Definition, args, output, error);
}
