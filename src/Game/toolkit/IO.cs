namespace Game;

/// <summary>
/// File helpers, built from the current directory. They stay in the framework because the game uses them while it
/// runs (<see cref="A.SetSprBorder(string, V4)"/> writes a picture's import settings with them); the source
/// generators that also build on them live in tools/Housekeeping, which no program loads.
/// </summary>
public static partial class IO
{
    /// <summary>The current directory, with forward slashes and a trailing slash.</summary>
    public static string GetCurPath() => Directory.GetCurrentDirectory().Replace('\\', '/') + "/";
    /// <summary>The "Assets/" folder under the current directory.</summary>
    public static string GetAssPath() => GetCurPath() + "Assets/";
    /// <summary>The "Assets/" folder when it exists, else "" (the current directory itself).</summary>
    public static string GetMainPath() => IsDirExists(GetAssPath()) ? GetAssPath() : "";
    /// <summary>The "ProjectSettings/" folder under the current directory.</summary>
    public static string GetPsPath() => GetCurPath() + "ProjectSettings/";
    /// <summary>The extension scripts' folder under <see cref="GetMainPath"/> ("Scripts/Other/Extentions/", the folder's own spelling).</summary>
    public static string GetExtPath() => GetMainPath() + "Scripts/Other/Extentions/";
    /// <summary>The data scripts' folder under <see cref="GetMainPath"/> ("Scripts/Other/Data/").</summary>
    public static string GetDataPath() => GetMainPath() + "Scripts/Other/Data/";
}
