/*
 * Checks the IO helpers against real files in a temporary folder that each test makes and deletes
 * through Scratch. Two of the tests also move the process's current directory there, because the
 * helpers under test resolve their paths from it. That directory is shared by the whole process,
 * so they put it back in a finally block.
 */
namespace Game.Tests.Toolkit;

public class IOFileTests
{
    [Fact]
    public void ReadFile_of_a_missing_file_is_empty_and_CrtFile_writes_only_a_change()
    {
        using var s = new Scratch();
        Assert.Equal("", IO.ReadFile(s.Path + "none.txt"));
        Assert.True(IO.CrtFile(s.Path + "a.txt", "one"));
        // The return value says whether the file was written: the same text again gives false.
        Assert.False(IO.CrtFile(s.Path + "a.txt", "one"));
        Assert.True(IO.CrtFile(s.Path + "a.txt", "two"));
        Assert.Equal("two", IO.ReadFile(s.Path + "a.txt"));
        Assert.Equal([s.Path + "a.txt"], IO.GetFiles(s.Path).Select(p => p.Replace('\\', '/')));
    }

    [Fact]
    public void GetFiles_with_extensions_searches_nested_folders_and_matches_the_extension_exactly()
    {
        using var s = new Scratch();
        // The last three names are decoys: an extension in other case, .cs in the middle of a
        // name, and a different extension.
        foreach (var f in new[] { "a.cs", "x/b.cs", "x/y/c.cs", "x/y/d.CS", "x/e.cs.txt", "f.txt" }) s.Write(f, "");
        Assert.Equal(["a.cs", "x/b.cs", "x/y/c.cs"], IO.GetFiles(s.Path, [".cs"]).Select(p => p.Replace('\\', '/')[s.Path.Length..]));
        Assert.Equal([s.Path + "x"], IO.GetDirs(s.Path).Select(p => p.Replace('\\', '/')));
    }

    [Fact]
    public void SetMetaLine_replaces_the_whole_key_literally_and_leaves_everything_else_alone()
    {
        using var s = new Scratch();
        var cwd = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(s.Path);
        try
        {
            // Each line guards against one mistake: "mykey" and "key.x" only contain the key, and
            // "axb" would match "a.b" if the dot were read as a pattern. The "$0" in the new value
            // must be written as it stands, and the indent before "key" must stay.
            var file = s.Write("P/Settings.asset", "a.b: 1\r\n  key: 1\r\nmykey: 1\r\nkey.x: 1\r\naxb: 1\r\n");
            Assert.True(IO.SetMetaLine("P/Settings.asset", "key", "key: $0 2"));
            Assert.Equal("a.b: 1\r\n  key: $0 2\r\nmykey: 1\r\nkey.x: 1\r\naxb: 1\r\n", File.ReadAllText(file));
            Assert.True(IO.SetMetaLine("P/Settings.asset", "a.b", "a.b: 3"));
            Assert.EndsWith("axb: 1\r\n", File.ReadAllText(file));
            // An absent key must not even rewrite the file with the same text, which the time
            // stamp would show.
            var stamp = File.GetLastWriteTimeUtc(file);
            Assert.False(IO.SetMetaLine("P/Settings.asset", "absent", "absent: 1"));
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));
            Assert.False(IO.SetMetaLine("P/Missing.asset", "key", "key: 2"));
            Assert.False(File.Exists(s.Path + "P/Missing.asset"));
        }
        finally
        {
            // Runs before Scratch is disposed, since some systems refuse to delete a folder that
            // is the current directory.
            Directory.SetCurrentDirectory(cwd);
        }
    }

    [Fact]
    public void The_folder_helpers_are_built_from_the_current_directory()
    {
        using var s = new Scratch();
        var cwd = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(s.Path);
        try
        {
            var cur = IO.GetCurPath();
            Assert.EndsWith("/", cur);
            // As long as there is no Assets folder the main path is empty; once it exists, the
            // path leads into it.
            Assert.Equal(("", cur + "ProjectSettings/", "Scripts/Other/Extentions/"), (IO.GetMainPath(), IO.GetPsPath(), IO.GetExtPath()));
            IO.CheckCrtDir("Assets");
            // The second call shows that an existing folder is accepted.
            IO.CheckCrtDir("Assets");
            Assert.Equal((cur + "Assets/", cur + "Assets/Scripts/Other/Data/"), (IO.GetMainPath(), IO.GetDataPath()));
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
        }
    }

    /// <summary>A fresh empty folder (with a trailing "/") that is deleted when disposed.</summary>
    private sealed class Scratch : IDisposable
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so Path is already set here.
        /// </summary>
        public Scratch() => Directory.CreateDirectory(Path);

        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mr-" + Guid.NewGuid().ToString("N")).Replace('\\', '/') + "/";

        public string Write(string relative, string text)
        {
            var full = Path + relative;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            return full;
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
