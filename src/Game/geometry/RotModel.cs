namespace Game;

/// <summary>
/// Holds a lathe profile and builds the turned model on request (<see cref="UpdateMesh"/>); it has no
/// per-frame step. Brings a mesh filter and a mesh renderer to its object when they are missing.
/// </summary>
public sealed class RotModel : MB
{
    public bool isFill = true;
    public bool isDisUv = true;
    public int n = 8;

    /// <summary>(radius, height) points, bottom to top.</summary>
    public List<V2> points = [new V2(-0.5f, -0.5f), new V2(-0.5f, 0.5f)];

    public Tf t = new(V3.O, V3.O, V3.I);

    private Mesh? _mesh;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // A copy of a built model shows the original's mesh until asked, then builds a mesh of its own.
        _mesh = null;
        MeshParts.Ensure(go);
    }

    public void UpdateMesh()
    {
        Msh.Init(ref _mesh, go);
        Msh.RotModel(_mesh, isFill, isDisUv, n, points, t ?? new Tf());
    }
}
