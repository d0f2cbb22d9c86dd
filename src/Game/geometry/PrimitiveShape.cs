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

    /// <summary>Which primitive is built; only that kind's fields are read.</summary>
    public PrimitiveShapeType type = PrimitiveShapeType.Box;
    /// <summary>Smooth shading (shared vertices); false shades every triangle flat.</summary>
    public bool isVertexNormal = true;
    /// <summary>Position, rotation and scale of the primitive inside the object's space.</summary>
    public Tf t = new();

    /// <summary>Box: width, height and depth.</summary>
    public V3 boxSize = V3.I;

    /// <summary>Cylinder: vertices round the rim.</summary>
    public int cylinderVertices = 32;
    /// <summary>Cylinder: radius.</summary>
    public float cylinderRadius = 0.5f;
    /// <summary>Cylinder: length along its axis.</summary>
    public float cylinderDepth = 1;

    /// <summary>Cone: vertices round each rim.</summary>
    public int coneVertices = 32;
    /// <summary>Cone: radius of the first end.</summary>
    public float coneRadius1 = 0.5f;
    /// <summary>Cone: radius of the second end (0: a point).</summary>
    public float coneRadius2;
    /// <summary>Cone: length along its axis.</summary>
    public float coneDepth = 1;

    /// <summary>UV sphere: segments round the equator.</summary>
    public int uvSphereSegments = 32;
    /// <summary>UV sphere: rings from pole to pole.</summary>
    public int uvSphereRings = 16;
    /// <summary>UV sphere: radius.</summary>
    public float uvSphereRadius = 0.5f;

    /// <summary>Icosphere: times each triangle is split in four.</summary>
    public int icoSphereSubdivisions = 2;
    /// <summary>Icosphere: radius.</summary>
    public float icoSphereRadius = 0.5f;

    /// <summary>Torus: segments round the ring.</summary>
    public int torusMajorSegments = 48;
    /// <summary>Torus: segments round the tube.</summary>
    public int torusMinorSegments = 12;
    /// <summary>Torus: radius of the ring (to the tube's centre).</summary>
    public float torusMajorRadius = 0.5f;
    /// <summary>Torus: radius of the tube.</summary>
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
