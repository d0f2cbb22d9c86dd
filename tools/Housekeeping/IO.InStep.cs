namespace Housekeeping;

public static partial class IO
{
    /// <summary>
    /// The generated files under <paramref name="root"/> that differ from what the generators make of the inputs
    /// there: every generator runs into a temporary folder holding only those inputs, and each output is compared.
    /// </summary>
    public static List<string> StaleGenerated(string root)
    {
        var tmp = Path.Combine(Path.GetTempPath(), "housekeeping-" + Guid.NewGuid().ToString("N")).Replace('\\', '/') + "/";
        try
        {
            foreach (var f in SourceMap.Inputs)
            {
                CheckCrtDir(Path.GetDirectoryName(tmp + f)!);
                if (IsFileExists(root + f)) File.Copy(root + f, tmp + f);
            }
            foreach (var f in SourceMap.Outputs) CheckCrtDir(Path.GetDirectoryName(tmp + f)!);
            ExtensionSceneObjectRb(tmp);
            ExtensionSceneObjectTf(tmp);
            ExtensionSceneObject(tmp);
            ExtensionEnum(tmp);
            Vector(tmp);
            // Line ends as a checkout may have turned them do not count.
            return SourceMap.Outputs.Where(f => !IsFileExists(tmp + f) || ReadFile(tmp + f) != ReadFile(root + f).Replace("\r\n", "\n", StringComparison.Ordinal)).ToList();
        }
        finally
        {
            if (IsDirExists(tmp)) Directory.Delete(tmp, recursive: true);
        }
    }
}
