/*
 * Runs --housekeeping in a temporary working folder and checks two early stops: a usage error
 * where no MoneyRunner.slnx marks a repository root, and exit code 1 where the root lacks the
 * sources. Neither run may leave anything new in the folder.
 */
namespace Desktop.Tests;

public class HousekeepingRunTests
{
    [Fact]
    public void Housekeeping_refuses_to_run_outside_a_repository_root_and_fails_when_the_sources_are_missing()
    {
        var cwd = Directory.GetCurrentDirectory();
        var elsewhere = Directory.CreateTempSubdirectory("mr-");
        try
        {
            Directory.SetCurrentDirectory(elsewhere.FullName);
            var error = new StringWriter();
            Assert.Equal(CommandLine.ExitUsage, Program.MainWith(["--housekeeping"], TextWriter.Null, error));
            Assert.Contains("repository root", error.ToString());
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere.FullName));

            // A root without the sources or their folders: the run stops with the file error and writes nothing.
            File.WriteAllText(Path.Combine(elsewhere.FullName, "MoneyRunner.slnx"), "");
            error = new StringWriter();
            Assert.Equal(1, Program.MainWith(["--housekeeping"], TextWriter.Null, error));
            Assert.Contains("src/Game/extensions/ExtensionBody.cs: file not found", error.ToString());
            Assert.Contains("Housekeeping stopped: ", error.ToString());
            Assert.False(Directory.Exists(Path.Combine(elsewhere.FullName, "src")));
        }
        finally
        {
            // The working directory belongs to the whole process, so it is put back even after a
            // failure. This comes before the delete, as some systems refuse to remove a directory
            // that is in use.
            Directory.SetCurrentDirectory(cwd);
            elsewhere.Delete(recursive: true);
        }
    }
}
