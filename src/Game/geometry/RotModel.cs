namespace Game;

/// <summary>
/// Holds a lathe profile and builds the turned model on request (<see cref="UpdateMesh"/>); it has no
/// per-frame step. Brings a mesh filter and a mesh renderer to its object when they are missing.
/// </summary>
public sealed class RotModel : MB
{
    /// <summary>Close the profile on the axis at both ends (a solid rather than a tube).</summary>
    public bool isFill = true;
    /// <summary>Texture v runs by length along the profile; false: by point count.</summary>
    public bool isDisUv = true;
    /// <summary>Steps round the axis (fewer than three builds nothing).</summary>
    public int n = 8;

    /// <summary>(radius, height) points, bottom to top.</summary>
    public List<V2> points = [new V2(-0.5f, -0.5f), new V2(-0.5f, 0.5f)];

    /// <summary>Position, rotation and scale of the model inside the object's space.</summary>
    public Tf t = new(V3.O, V3.O, V3.I);

    private Mesh? _mesh;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // A copy of a built model shows the original's mesh until asked, then builds a mesh of its own.
        _mesh = null;
        MeshParts.Ensure(go);
    }

    /// <summary>Builds the turned model into this object's mesh now (flat shaded).</summary>
    public void UpdateMesh()
    {
        Msh.Init(ref _mesh, go);
        Msh.RotModel(_mesh, isFill, isDisUv, n, points, t ?? new Tf());
    }
}
