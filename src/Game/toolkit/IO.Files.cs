using System.Text.RegularExpressions;

namespace Game;

public static partial class IO
{
    public static bool IsDirExists(string path) => Directory.Exists(path);
    public static string[] GetDirs(string path) => Sorted(Directory.GetDirectories(path));
    public static void CrtDir(string path) => Directory.CreateDirectory(path);

    public static void CheckCrtDir(string path)
    {
        if (!IsDirExists(path)) CrtDir(path);
    }

    public static bool IsFileExists(string path) => File.Exists(path);

    /// <summary>Every file directly in the folder, in ordinal order.</summary>
    public static string[] GetFiles(string path) => Sorted(Directory.GetFiles(path));

    /// <summary>Every file in the folder and below whose extension, dot included, is one of <paramref name="exts"/> exactly.</summary>
    public static string[] GetFiles(string path, string[] exts) =>
        Sorted(Directory.GetFiles(path, "*", SearchOption.AllDirectories).Where(f => exts.Contains(Path.GetExtension(f), StringComparer.Ordinal)).ToArray());

    /// <summary>
    /// Writes <paramref name="data"/> as the file's whole text when it differs from what is there: into a temporary
    /// file beside it, then moved over the old one in one step, so an interrupted write never leaves half a file.
    /// Returns whether it wrote.
    /// </summary>
    public static bool CrtFile(string path, string data)
    {
        if (IsFileExists(path) && File.ReadAllText(path) == data) return false;
        var tmp = path + ".tmp";
        try
        {
            File.WriteAllText(tmp, data);
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
        return true;
    }

    /// <summary>The file's whole text; the empty string when there is no such file.</summary>
    public static string ReadFile(string path) => IsFileExists(path) ? File.ReadAllText(path) : "";

    /// <summary>Replaces every match of <paramref name="regex"/> by <paramref name="replace"/>; a missing file, or one
    /// where nothing matches, is left alone.</summary>
    public static bool FileReplaceStrings(string path, string regex, string replace) =>
        FileReplace(path, new Regex(regex, RegexOptions.None, TimeSpan.FromSeconds(1)), m => m.Result(replace));

    /// <summary>Replaces the rest of every line whose key (after any indentation) is <paramref name="name"/> by <paramref name="line"/>, taken literally.</summary>
    public static bool SetMetaLine(string path, string name, string line) => SetMetaLine(GetCurPath(), path, name, line);

    /// <summary>As <see cref="SetMetaLine(string, string, string)"/>, with <paramref name="path"/> under <paramref name="root"/> (with its trailing "/") instead of the current directory.</summary>
    public static bool SetMetaLine(string root, string path, string name, string line) =>
        FileReplace(root + path, new Regex(@"(?m)(?<=^[ \t]*)" + Regex.Escape(name) + @":[^\r\n]+", RegexOptions.None, TimeSpan.FromSeconds(1)), _ => line);

    private static bool FileReplace(string path, Regex regex, MatchEvaluator replace)
    {
        if (!IsFileExists(path)) return false;
        var text = ReadFile(path);
        if (!regex.IsMatch(text)) return false;
        return CrtFile(path, regex.Replace(text, replace));
    }

    // Folder listings come in no promised order; generated text must not depend on the file system.
    private static string[] Sorted(string[] paths)
    {
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }
}
