namespace Engine;

/// <summary>Holds the mesh its object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh the renderer beside this filter draws, or null.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>Same as <see cref="SharedMesh"/>: meshes are edited in place by their generators.</summary>
    public Mesh? Mesh { get => SharedMesh; set => SharedMesh = value; }
}
