namespace Housekeeping;

public static partial class IO
{
    /// <summary>The source housekeeping, run from the repository root: folders, ignore file and editor settings,
    /// then every generator, each output ahead of the generators that read it. Returns whether anything was written.</summary>
    public static bool Housekeeping() => Housekeeping(GetCurPath());

    public static bool Housekeeping(string root)
    {
        CheckCrtDir(root + "Build");
        bool wrote = false;
        if (!IsFileExists(root + ".gitignore"))
        {
            // An empty ignore file would stay empty for good, since it then exists.
            var template = ReadFile(root + SourceMap.Data + "gitignore");
            if (template.Length > 0) wrote |= CrtFile(root + ".gitignore", template);
            else Log.Warning($"No .gitignore written: the template {SourceMap.Data}gitignore is missing or empty.");
        }
        if (!ReadFile(root + "ProjectSettings/EditorSettings.asset").Contains("Visible Meta Files", StringComparison.Ordinal))
            wrote |= SetMetaLine(root, "ProjectSettings/EditorSettings.asset", "m_ExternalVersionControlSupport", "m_ExternalVersionControlSupport: Visible Meta Files");
        wrote |= ExtensionSceneObjectRb(root);
        wrote |= ExtensionSceneObjectTf(root);
        wrote |= ExtensionSceneObject(root);
        wrote |= ExtensionEnum(root);
        wrote |= Vector(root);
        return wrote;
    }
}
