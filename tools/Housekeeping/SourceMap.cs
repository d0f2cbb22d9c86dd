namespace Housekeeping;

/// <summary>
/// Where the housekeeping reads and writes, relative to the repository root it runs in. This project keeps its
/// extension families, enums and vector classes in src/ rather than in an editor's "Assets/Scripts/Other/…"
/// folders; this is the one place that says so.
/// </summary>
public static class SourceMap
{
    public const string Extensions = "src/Game/extensions/";

    /// <summary>The general part of <c>ExtensionSceneObject</c>, split by concern, read in this order.</summary>
    public static readonly string[] SceneObjectGeneral =
    [
        Extensions + "ExtensionSceneObject.cs",
        Extensions + "ExtensionSceneObject.Active.cs",
        Extensions + "ExtensionSceneObject.Space.cs",
        Extensions + "ExtensionSceneObject.Render.cs",
    ];

    public const string SceneObjectRb = Extensions + "ExtensionSceneObject.Body.cs";
    public const string SceneObjectTf = Extensions + "ExtensionSceneObject.Placement.cs";
    public const string Body = Extensions + "ExtensionBody.cs";
    public const string EnumPredicates = Extensions + "ExtensionEnum.cs";

    /// <summary>The enums that get predicates: the game-wide ones every part of the game reads.</summary>
    public static readonly string[] Enums = ["src/Game/core/GameState.cs", "src/Game/core/Data.cs", "src/Game/core/FollowType.cs"];

    /// <summary>One generated file per vector class.</summary>
    public const string Vectors = "src/Toolkit/";

    /// <summary>The generators' file templates; their caches go below it, ignored by version control.</summary>
    public const string Data = "build/housekeeping/";
    public const string Cache = Data + "cache/";

    /// <summary>How to bring every generated file up to date.</summary>
    public const string Command = "dotnet run --project tools/Housekeeping";

    /// <summary>What the generators read and nothing writes.</summary>
    public static string[] Inputs => [.. SceneObjectGeneral, Body, .. Enums];

    /// <summary>Every file a generator writes.</summary>
    public static string[] Outputs =>
    [
        SceneObjectRb,
        SceneObjectTf,
        .. FamilyGenerator.Families.Select(f => ForwardingFamily(f.Name)),
        EnumPredicates,
        .. VectorGenerator.Vectors.Select(v => Vector(v.Name)),
    ];

    public static string ForwardingFamily(string receiver) => Extensions + "Extension" + receiver + ".cs";

    public static string Vector(string type) => Vectors + type + ".Generated.cs";
}
