/*
 * Checks IO's file, folder and settings helpers on real files, and the lettering of GetComment.
 * Each file test works in its own Repo.Scratch folder, which is deleted at the end. Helpers that
 * take paths relative to the current directory are tested by moving the whole process into that
 * folder and back.
 */
namespace Housekeeping.Tests;

public class FileHelperTests
{
    [Fact]
    public void ReadFile_of_a_missing_file_is_empty_and_CrtFile_writes_only_a_change()
    {
        using var s = new Repo.Scratch();
        Assert.Equal("", IO.ReadFile(s.Path + "none.txt"));
        // CrtFile returns whether it wrote: true for a new file, false for the same text, true
        // again for a different one.
        Assert.True(IO.CrtFile(s.Path + "a.txt", "one"));
        Assert.False(IO.CrtFile(s.Path + "a.txt", "one"));
        Assert.True(IO.CrtFile(s.Path + "a.txt", "two"));
        Assert.Equal("two", IO.ReadFile(s.Path + "a.txt"));
        Assert.Equal([s.Path + "a.txt"], IO.GetFiles(s.Path).Select(p => p.Replace('\\', '/')));
    }

    [Fact]
    public void GetFiles_with_extensions_searches_nested_folders_and_matches_the_extension_exactly()
    {
        using var s = new Repo.Scratch();
        foreach (var f in new[] { "a.cs", "x/b.cs", "x/y/c.cs", "x/y/d.CS", "x/e.cs.txt", "f.txt" }) s.Write(f, "");
        // The match is case-sensitive and looks at the last extension, so d.CS and e.cs.txt are
        // left out. Cutting off the folder's length leaves relative names, and their order is
        // checked too.
        Assert.Equal(["a.cs", "x/b.cs", "x/y/c.cs"], IO.GetFiles(s.Path, [".cs"]).Select(p => p.Replace('\\', '/')[s.Path.Length..]));
        // Only the direct subfolder is listed; x/y is not.
        Assert.Equal([s.Path + "x"], IO.GetDirs(s.Path).Select(p => p.Replace('\\', '/')));
    }

    [Fact]
    public void SetMetaLine_replaces_the_whole_key_literally_and_leaves_everything_else_alone()
    {
        using var s = new Repo.Scratch();
        var cwd = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(s.Path);
        try
        {
            // The neighbours are traps: "mykey" and "key.x" contain the key, "axb" would match
            // "a.b" read as a regular expression, and "$0" would expand in a regex replacement.
            // The indentation and the CRLF line ends must survive as well.
            var file = s.Write("P/Settings.asset", "a.b: 1\r\n  key: 1\r\nmykey: 1\r\nkey.x: 1\r\naxb: 1\r\n");
            Assert.True(IO.SetMetaLine("P/Settings.asset", "key", "key: $0 2"));
            Assert.Equal("a.b: 1\r\n  key: $0 2\r\nmykey: 1\r\nkey.x: 1\r\naxb: 1\r\n", File.ReadAllText(file));
            Assert.True(IO.SetMetaLine("P/Settings.asset", "a.b", "a.b: 3"));
            Assert.EndsWith("axb: 1\r\n", File.ReadAllText(file));
            // An absent key must not rewrite the file even with the same text, which the unchanged
            // write time shows.
            var stamp = File.GetLastWriteTimeUtc(file);
            Assert.False(IO.SetMetaLine("P/Settings.asset", "absent", "absent: 1"));
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));
            Assert.False(IO.SetMetaLine("P/Missing.asset", "key", "key: 2"));
            Assert.False(File.Exists(s.Path + "P/Missing.asset"));
        }
        finally
        {
            // Runs before the scratch folder is disposed, so the process has left the folder by
            // the time it is deleted.
            Directory.SetCurrentDirectory(cwd);
        }
    }

    [Fact]
    public void The_folder_helpers_are_built_from_the_current_directory()
    {
        using var s = new Repo.Scratch();
        var cwd = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(s.Path);
        try
        {
            var cur = IO.GetCurPath();
            Assert.EndsWith("/", cur);
            // With no Assets folder the main path is empty and the paths built on it are relative;
            // once the folder exists, they start at the current directory's Assets/.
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

    [Theory]
    [InlineData("AB", 4)]
    [InlineData("Й", 5)]
    [InlineData("ёж", 5)]
    [InlineData("A\nB", 8)]
    [InlineData("", 0)]
    public void GetComment_draws_four_rows_per_line_and_five_with_a_mark_above(string text, int lines)
    {
        var c = IO.GetComment(text);
        // "A\nB" is two lines of four rows, so 8; a line with a mark above a letter takes five.
        Assert.Equal(lines, c.Split('\n').Length - 1);
        Assert.All(c.Split('\n').Skip(1), l => Assert.StartsWith("\t// ", l));
    }

    [Fact]
    public void GetComment_draws_each_glyph_in_six_columns_and_tabs_to_the_next_stop()
    {
        Assert.Equal(165, IO.charDataStr.Length);
        Assert.All(IO.charDataArr, r => Assert.Equal(990, r.Length));
        // "€" has no glyph here and is dropped without taking any width, so only the A is drawn.
        Assert.Equal("\n\t// ▄▀▀▀▄ \n\t// █▄▄▄█ \n\t// █   █ \n\t// ▀   ▀ ", IO.GetComment("A€"));
        string Row(string text, int tab) => IO.GetComment(text, tab).Split('\n')[1]["\t// ".Length..];
        // Counts in cells of 6 columns. With stops every 4 cells, "A\tA" puts the second A in cell
        // 4, so the row is 5 cells or 30 columns.
        Assert.Equal(6 * 5, Row("\tA", 4).Length); // a tab on a stop still moves a whole stop
        Assert.Equal(6 * 5, Row("A\tA", 4).Length);
        Assert.Equal(Row("A", 4), Row("A\tA", 4)[..6]);
        // With a tab size of zero or less, a tab takes one cell: A, tab and A make 3 cells.
        Assert.Equal(6 * 3, Row("A\tA", 0).Length);
        Assert.Equal(6 * 3, Row("A\tA", -2).Length);
    }
}
