namespace Game;

/// <summary>
/// The engine has no "requires component" marker, so components that keep a generated mesh bring their
/// mesh filter and renderer along when they are created.
/// </summary>
internal static class MeshParts
{
    public static void Ensure(SceneObject go)
    {
        if (go.GetComponent<MeshFilter>() is null) go.AddComponent<MeshFilter>();
        if (go.GetComponent<MeshRenderer>() is null) go.AddComponent<MeshRenderer>();
    }
}
