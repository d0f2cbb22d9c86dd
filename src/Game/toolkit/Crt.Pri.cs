namespace Game;

public static partial class Crt
{
    private const int Segments = 24;
    private static readonly Col White = new(1, 1, 1, 1);

    /// <summary>
    /// A primitive of <paramref name="type"/> with a mesh, a "Standard" material of <paramref name="col"/>
    /// (white when clear) and a matching collider, placed by <paramref name="tf"/> and attached to
    /// <paramref name="parTf"/> with its world placement kept.
    /// </summary>
    public static SceneObject Pri(PrimitiveType type, Tf tf, Col col = default, string name = "", Transform? parTf = null)
    {
        var go = new SceneObject(string.IsNullOrEmpty(name) ? type.ToString() : name);
        var mesh = new Mesh(type.ToString());
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        BuildMesh(type, mesh);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material("Standard", "Default-Material") { Color = col == default ? White : col };
        AddCollider(type, go);

        go.Transform.Position = tf.t;
        go.Transform.Rotation = tf.q;
        go.Transform.LocalScale = tf.s;
        if (parTf is not null) go.Transform.SetParent(parTf, true);
        return go;
    }

    private static void BuildMesh(PrimitiveType type, Mesh mesh)
    {
        switch (type)
        {
            case PrimitiveType.Sphere: Msh.UvSphere(mesh, Segments, Segments / 2, 0.5f, true); break;
            case PrimitiveType.Cylinder: Msh.Cone(mesh, Segments, 0.5f, 0.5f, 2, true); break;
            case PrimitiveType.Cube: Msh.Box(mesh, V3.I); break;
            case PrimitiveType.Capsule: Msh.RotModel(mesh, false, true, Segments, CapsuleProfile(), new Tf()); break;
            case PrimitiveType.Plane: Flat(mesh, 10, true); break;
            case PrimitiveType.Quad: Flat(mesh, 1, false); break;
        }
    }

    // Radius 0.5, height 2: two half circles joined by the straight side, bottom to top.
    private static List<V2> CapsuleProfile()
    {
        const int arc = 8;
        var p = new List<V2>(2 * arc + 2);
        for (int i = 0; i <= arc; i++)
        {
            float a = MathF.PI / 2 * i / arc;
            p.Add(new V2(0.5f * MathF.Sin(a), -0.5f - 0.5f * MathF.Cos(a)));
        }
        for (int i = 0; i <= arc; i++)
        {
            float a = MathF.PI / 2 * i / arc;
            p.Add(new V2(0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        return p;
    }

    // A square of side `size` centred on the origin: the plane faces up (+y), the quad faces back (−z) toward a default camera.
    private static void Flat(Mesh mesh, float size, bool isHorizontal)
    {
        float h = size / 2;
        List<V3> vs = isHorizontal
            ? [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)]
            : [new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)];
        Msh.VsTsUv(mesh, vs, [0, 1, 2, 0, 2, 3], [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        mesh.RecalculateNormals();
    }

    private static void AddCollider(PrimitiveType type, SceneObject go)
    {
        switch (type)
        {
            case PrimitiveType.Sphere: go.AddComponent<SphereCollider>().Radius = 0.5f; break;
            case PrimitiveType.Cube: go.AddComponent<BoxCollider>().Size = V3.I; break;
            case PrimitiveType.Capsule or PrimitiveType.Cylinder: go.AddComponent<BoxCollider>().Size = new V3(1, 2, 1); break;
            case PrimitiveType.Plane: go.AddComponent<BoxCollider>().Size = new V3(10, 0, 10); break;
            case PrimitiveType.Quad: go.AddComponent<BoxCollider>().Size = new V3(1, 1, 0); break;
        }
    }
}
