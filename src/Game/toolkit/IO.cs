namespace Game;

/// <summary>
/// File helpers, built from the current directory. They stay in the framework because the game uses them while it
/// runs (<see cref="A.SetSprBorder(string, V4)"/> writes a picture's import settings with them); the source
/// generators that also build on them live in tools/Housekeeping, which no program loads.
/// </summary>
public static partial class IO
{
    public static string GetCurPath() => Directory.GetCurrentDirectory().Replace('\\', '/') + "/";
    public static string GetAssPath() => GetCurPath() + "Assets/";
    public static string GetMainPath() => IsDirExists(GetAssPath()) ? GetAssPath() : "";
    public static string GetPsPath() => GetCurPath() + "ProjectSettings/";
    public static string GetExtPath() => GetMainPath() + "Scripts/Other/Extentions/";
    public static string GetDataPath() => GetMainPath() + "Scripts/Other/Data/";
}
