using Camera = Engine.Camera;
using Material = Engine.Material;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// Test scene with one of each generated shape in a grid, turned a little so that the light (from the upper
/// right, behind the camera) shows every shape's outside: a check that the mesh builder's winding and
/// normals agree with the renderer.
/// </summary>
internal static class ShapesScene
{
    public const string Name = "shapes";

    private const float ColumnGap = 2.1f, RowGap = 2.4f;

    // The three spheres: round from every side, so the side towards the light must be the bright one.
    private static readonly SceneObject?[] Spheres = new SceneObject?[3];

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new V3(0, 0, -11);
        cam.AddComponent<Camera>().Background = new Col(0.12f, 0.12f, 0.15f, 1);

        Primitive(0, PrimitiveShapeType.Box, new Col(0.9f, 0.3f, 0.3f, 1), s => s.boxSize = new V3(1.2f, 1.2f, 1.2f));
        Primitive(1, PrimitiveShapeType.Cone, new Col(0.95f, 0.6f, 0.2f, 1), s => s.coneRadius1 = 0.7f);
        Primitive(2, PrimitiveShapeType.Cylinder, new Col(0.9f, 0.85f, 0.25f, 1), s => s.cylinderRadius = 0.6f);
        Spheres[0] = Primitive(3, PrimitiveShapeType.UvSphere, new Col(0.4f, 0.85f, 0.35f, 1), s => s.uvSphereRadius = 0.75f);
        Spheres[1] = Primitive(4, PrimitiveShapeType.UvSphere, new Col(0.3f, 0.75f, 0.7f, 1), s =>
        {
            s.uvSphereRadius = 0.75f;
            s.uvSphereSegments = 12;
            s.uvSphereRings = 8;
            s.isVertexNormal = false;
        });
        Spheres[2] = Primitive(5, PrimitiveShapeType.IcoSphere, new Col(0.3f, 0.6f, 0.95f, 1), s => s.icoSphereRadius = 0.75f);
        Primitive(6, PrimitiveShapeType.Torus, new Col(0.6f, 0.4f, 0.95f, 1), s =>
        {
            s.torusMajorRadius = 0.6f;
            s.torusMinorRadius = 0.22f;
            s.t = new Tf(V3.O, new V3(-50, 0, 0));
        });

        var lathe = Cell(7, "Lathe", new Col(0.95f, 0.45f, 0.75f, 1)).AddComponent<RotModel>();
        lathe.n = 16;
        lathe.points = [new V2(0.35f, -0.7f), new V2(0.7f, -0.3f), new V2(0.3f, 0.3f), new V2(0.45f, 0.7f)];
        lathe.UpdateMesh();

        Generated(8, "Road", new Col(0.75f, 0.75f, 0.75f, 1), m =>
            Msh.Road(m, false, [new V3(-0.7f, 0, -0.5f), new V3(0, 0, 0.2f), new V3(0.7f, 0, -0.3f)], new V2(0.4f, 0.4f)));
        Generated(9, "Sector", new Col(0.95f, 0.75f, 0.5f, 1), m => Msh.SectorSegment(m, 0.8f, 0.4f, 0, 270, 120, 12, false));
        Generated(10, "Segment", new Col(0.55f, 0.9f, 0.9f, 1), m => Msh.SectorSegment(m, 0.8f, 0.4f, 0, 270, 200, 12, true));
        Generated(11, "Smooth torus", new Col(0.85f, 0.55f, 0.95f, 1), m =>
        {
            Msh.Torus(m, 32, 16, 0.55f, 0.2f, true);
            Msh.UpdTf(m, new Tf(V3.O, new V3(-50, 0, 0), new V3(1, 1, -1))); // mirrored: must still face out
        });
    }

    /// <summary>Cell i of a grid of three columns and four rows, filled left to right, top to bottom.</summary>
    private static SceneObject Cell(int i, string name, Col color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new V3((i % 3 - 1) * ColumnGap, (1.5f - i / 3) * RowGap, 0);
        o.Transform.Rotation = Q.Euler(-30, 30, 0);
        o.AddComponent<MeshFilter>();
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }

    private static SceneObject Primitive(int i, PrimitiveShapeType type, Col color, Action<PrimitiveShape> setup)
    {
        var shape = Cell(i, type.ToString(), color).AddComponent<PrimitiveShape>();
        shape.type = type;
        setup(shape);
        return shape.go;
    }

    private static void Generated(int i, string name, Col color, Action<Mesh> build)
    {
        var mesh = new Mesh(name);
        build(mesh);
        Cell(i, name, color).GetComponent<MeshFilter>()!.SharedMesh = mesh;
    }

    /// <summary>
    /// For each sphere, the screen points (origin bottom-left) of its surface half-way towards the light
    /// and half-way away from it: "report sphere{i}=litX,litY,darkX,darkY".
    /// </summary>
    public static void Report(TextWriter output, V3 lightDirection)
    {
        if (Camera.Main is not { } cam) return;
        var toLight = V3.Nor(new V3(-lightDirection.x, -lightDirection.y, 0));
        for (int i = 0; i < Spheres.Length; i++)
        {
            if (!Spheres[i].IsAlive()) continue;
            var centre = Spheres[i]!.Transform.Position;
            var lit = cam.WorldToScreenPoint(centre + toLight * 0.4f);
            var dark = cam.WorldToScreenPoint(centre - toLight * 0.4f);
            output.WriteLine(FormattableString.Invariant($"report sphere{i}={lit.x:0.##},{lit.y:0.##},{dark.x:0.##},{dark.y:0.##}"));
        }
    }
}
