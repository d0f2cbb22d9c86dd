/*
 * Runs HousekeepingRun in a temporary folder and checks its exit codes, its messages and that a
 * refused or failed run leaves nothing behind. The run judges the current directory, so the test
 * moves the process there and restores it at the end.
 */
namespace Housekeeping.Tests;

public class HousekeepingRunTests
{
    [Fact]
    public void Housekeeping_refuses_arguments_and_a_folder_other_than_a_repository_root_and_fails_when_the_sources_are_missing()
    {
        var cwd = Directory.GetCurrentDirectory();
        var elsewhere = Directory.CreateTempSubdirectory("mr-");
        try
        {
            Directory.SetCurrentDirectory(elsewhere.FullName);
            var error = new StringWriter();
            Assert.Equal(HousekeepingRun.ExitUsage, HousekeepingRun.Run([], TextWriter.Null, error));
            Assert.Contains("repository root", error.ToString());
            error = new StringWriter();
            // The folder is still not a repository root, yet the message is about the arguments,
            // so that complaint must not be hidden by the other.
            Assert.Equal(HousekeepingRun.ExitUsage, HousekeepingRun.Run(["--housekeeping"], TextWriter.Null, error));
            Assert.Contains("no arguments", error.ToString());
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere.FullName));

            // A root without the sources or their folders: the run stops with the file error and writes nothing.
            File.WriteAllText(Path.Combine(elsewhere.FullName, "MoneyRunner.slnx"), "");
            error = new StringWriter();
            // An empty MoneyRunner.slnx is enough to pass as a root, so the run gets as far as
            // reading its first missing source.
            Assert.Equal(1, HousekeepingRun.Run([], TextWriter.Null, error));
            Assert.Contains("src/Game/extensions/ExtensionBody.cs: file not found", error.ToString());
            Assert.Contains("Housekeeping stopped: ", error.ToString());
            Assert.False(Directory.Exists(Path.Combine(elsewhere.FullName, "src")));
        }
        finally
        {
            // Leaves the folder before deleting it, since some systems refuse to delete a
            // process's current directory.
            Directory.SetCurrentDirectory(cwd);
            elsewhere.Delete(recursive: true);
        }
    }
}
