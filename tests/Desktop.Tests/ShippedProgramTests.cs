using System.Reflection;

namespace Desktop.Tests;

public class ShippedProgramTests
{
    [Fact]
    public void The_shipped_program_loads_no_generator_code_and_takes_no_housekeeping_option()
    {
        // Every assembly the program references, followed through the references of ours.
        var seen = new HashSet<string>();
        var todo = new Stack<Assembly>([typeof(MoneyRunner.ShippedGame).Assembly]);
        while (todo.Count > 0)
        {
            var a = todo.Pop();
            if (!seen.Add(a.GetName().Name!)) continue;
            foreach (var r in a.GetReferencedAssemblies())
                if (!r.Name!.StartsWith("System", StringComparison.Ordinal) && !seen.Contains(r.Name)) todo.Push(Assembly.Load(r));
        }
        Assert.Contains("Game", seen);
        Assert.DoesNotContain("housekeeping", seen);
        // The framework keeps IO's file helpers (the game writes with them); the generators are not there.
        var types = typeof(GameController).Assembly.GetTypes();
        Assert.DoesNotContain(types, t => t.Name == "SourceMap" || t.Namespace == "Housekeeping");
        Assert.DoesNotContain(typeof(IO).GetMethods(), m => m.Name is "Housekeeping" or "ExtensionSceneObject" or "Vector" or "GetComment");

        var error = new StringWriter();
        Assert.Equal(CommandLine.ExitUsage, Program.MainWith(["--housekeeping"], TextWriter.Null, error));
        Assert.Contains("--housekeeping", error.ToString());
    }
}
