namespace Housekeeping;

/// <summary>
/// File helpers and the source generators that keep parts of the project's own source text in step with each
/// other. They run from the repository by the housekeeping command, never while the game plays. The folder
/// helpers are built from the current directory; where this repository keeps the generators' inputs and outputs
/// is said once, in <see cref="SourceMap"/>.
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
