namespace Housekeeping;

// The generators, each reading and writing below a repository root (the current directory by default).
// A generator that watches sources keeps their text, as it stood after its last run, in a cache file and does
// nothing while they (and the generator itself) are unchanged and its outputs exist. Files are written only when their text changes.
public static partial class IO
{
    public static bool ExtensionSceneObject() => ExtensionSceneObject(GetCurPath());

    /// <summary>The forwarding families, from the general, "Rb" and "Tf" parts of the scene-object family.</summary>
    public static bool ExtensionSceneObject(string root)
    {
        string[] parts = [.. SourceMap.SceneObjectGeneral, SourceMap.SceneObjectRb, SourceMap.SceneObjectTf];
        var outputs = FamilyGenerator.Families.Select(f => SourceMap.ForwardingFamily(f.Name)).ToArray();
        return Watched(root, nameof(ExtensionSceneObject), parts, outputs, () =>
        {
            var read = new List<List<SourceReader.Line>>();
            foreach (var p in parts)
            {
                if (SourceReader.Read(root, p, SourceReader.PartialHeader, out var error) is not { } lines) return Failed(nameof(ExtensionSceneObject), error);
                read.Add(lines);
            }
            return FamilyGenerator.Families.Select(f => FamilyGenerator.Build(f, read)).ToArray();
        });
    }

    public static bool ExtensionSceneObjectRb() => ExtensionSceneObjectRb(GetCurPath());

    /// <summary>The "Rb" part of the scene-object family, from <c>ExtensionBody</c>; watches both, so a hand edit of the part is undone too.</summary>
    public static bool ExtensionSceneObjectRb(string root) =>
        Watched(root, nameof(ExtensionSceneObjectRb), [SourceMap.Body, SourceMap.SceneObjectRb], [SourceMap.SceneObjectRb], () =>
            SourceReader.Read(root, SourceMap.Body, SourceReader.ClassHeader, out var error) is { } lines
                ? [BodyShortcutGenerator.Build(lines)]
                : Failed(nameof(ExtensionSceneObjectRb), error));

    public static bool ExtensionSceneObjectTf() => ExtensionSceneObjectTf(GetCurPath());

    /// <summary>The "Tf" part of the scene-object family, the placement accessors.</summary>
    public static bool ExtensionSceneObjectTf(string root) =>
        Unwatched(root, nameof(ExtensionSceneObjectTf), [(SourceMap.SceneObjectTf, PlacementGenerator.Build())]);

    public static bool ExtensionEnum() => ExtensionEnum(GetCurPath());

    /// <summary>The enum predicates, from the game's enum sources.</summary>
    public static bool ExtensionEnum(string root) =>
        Watched(root, nameof(ExtensionEnum), SourceMap.Enums, [SourceMap.EnumPredicates], () =>
        {
            var missing = SourceMap.Enums.FirstOrDefault(f => !IsFileExists(root + f));
            if (missing is not null) return Failed(nameof(ExtensionEnum), $"{missing}: file not found");
            return [EnumGenerator.Build(SourceMap.Enums.SelectMany(f => EnumGenerator.Read(ReadFile(root + f))))];
        });

    public static bool Vector() => Vector(GetCurPath());

    /// <summary>The vector classes' constants, component replacements, products and quotients.</summary>
    public static bool Vector(string root) =>
        Unwatched(root, nameof(Vector), VectorGenerator.Vectors.Select(v => (SourceMap.Vector(v.Name), VectorGenerator.Build(v))).ToArray());

    /// <summary>The editor's creation menu for the UI templates of <paramref name="resources"/>, written to <paramref name="output"/>.</summary>
    public static bool EditorMenuItem(string resources, string output)
    {
        bool wrote = CrtFile(output, MenuGenerator.Build(resources));
        if (wrote) Log.Info(nameof(EditorMenuItem));
        return wrote;
    }

    private static bool Watched(string root, string name, string[] watched, string[] outputs, Func<string[]?> build)
    {
        var cache = root + SourceMap.Cache + name;
        var text = Concat(root, watched);
        if (text == ReadFile(cache) && outputs.All(o => IsFileExists(root + o))) return false;
        if (build() is not { } texts) return false;
        for (int i = 0; i < outputs.Length; i++) CrtFile(root + outputs[i], texts[i]);
        CheckCrtDir(root + SourceMap.Cache);
        // What the sources say now, outputs included: a generator that rewrote what it watches must not see a change next time.
        CrtFile(cache, Concat(root, watched));
        Log.Info(name);
        return true;
    }

    private static bool Unwatched(string root, string name, (string Path, string Text)[] outputs)
    {
        bool wrote = false;
        foreach (var (path, text) in outputs) wrote |= CrtFile(root + path, text);
        if (wrote) Log.Info(name);
        return wrote;
    }

    // The generators' own build heads the watched text, so a changed generator regenerates once as well.
    private static string Concat(string root, string[] files) =>
        "// " + typeof(IO).Assembly.ManifestModule.ModuleVersionId + "\n" + string.Concat(files.Select(f => ReadFile(root + f)));

    // Nothing is written and the cache stays: the next run tries again once the input is back.
    private static string[]? Failed(string generator, string error)
    {
        Log.Error($"{generator}: nothing written. {error}");
        return null;
    }
}
