/*
 * Passes once the test project builds and its assembly loads.
 */
namespace Engine.Tests;

public class ProjectBuildsTests
{
    [Fact]
    public void Assembly_loads() => Assert.NotNull(typeof(ProjectBuildsTests).Assembly);
}
