namespace Game;

/// <summary>
/// Keeps a generated primitive on its object, rebuilt every frame from the fields and then placed by
/// <see cref="t"/> inside the object's own space, so a change to any field shows on the next frame (and
/// anything else written into the mesh is overwritten). Brings a mesh filter and a mesh renderer to its
/// object when they are missing.
/// </summary>
public sealed class PrimitiveShape : MB
{
    // Stands in for a missing record; never handed out, so nothing can change it.
    private static readonly Tf Identity = new();

    public PrimitiveShapeType type = PrimitiveShapeType.Box;
    public bool isVertexNormal = true;
    public Tf t = new();

    public V3 boxSize = V3.I;

    public int cylinderVertices = 32;
    public float cylinderRadius = 0.5f;
    public float cylinderDepth = 1;

    public int coneVertices = 32;
    public float coneRadius1 = 0.5f;
    public float coneRadius2;
    public float coneDepth = 1;

    public int uvSphereSegments = 32;
    public int uvSphereRings = 16;
    public float uvSphereRadius = 0.5f;

    public int icoSphereSubdivisions = 2;
    public float icoSphereRadius = 0.5f;

    public int torusMajorSegments = 48;
    public int torusMinorSegments = 12;
    public float torusMajorRadius = 0.5f;
    public float torusMinorRadius = 0.125f;

    /// <summary>Created on the first frame and kept; the shared mesh of the object's filter.</summary>
    public Mesh? mesh;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // A copy of a shape that has already built would otherwise keep rebuilding the original's mesh.
        mesh = null;
        MeshParts.Ensure(go);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Rebuild();

    internal void Rebuild()
    {
        Msh.Init(ref mesh, go);
        switch (type)
        {
            case PrimitiveShapeType.Box:
                Msh.Box(mesh, boxSize);
                break;
            case PrimitiveShapeType.Cone:
                Msh.Cone(mesh, coneVertices, coneRadius1, coneRadius2, coneDepth, isVertexNormal);
                break;
            case PrimitiveShapeType.Cylinder:
                Msh.Cone(mesh, cylinderVertices, cylinderRadius, cylinderRadius, cylinderDepth, isVertexNormal);
                break;
            case PrimitiveShapeType.UvSphere:
                Msh.UvSphere(mesh, uvSphereSegments, uvSphereRings, uvSphereRadius, isVertexNormal);
                break;
            case PrimitiveShapeType.IcoSphere:
                Msh.IcoSphere(mesh, icoSphereSubdivisions, icoSphereRadius);
                break;
            case PrimitiveShapeType.Torus:
                Msh.Torus(mesh, torusMajorSegments, torusMinorSegments, torusMajorRadius, torusMinorRadius, isVertexNormal);
                break;
        }
        Msh.UpdTf(mesh, t ?? Identity);
    }
}
