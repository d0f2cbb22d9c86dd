using Camera = Engine.Camera;
using Material = Engine.Material;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// Test scene for the 2-D physics: boxes and balls dropped in three layers onto a ground slab, where they land,
/// settle and stack. A screenshot after a few seconds shows whether they rest on each other without sinking in.
/// </summary>
internal static class Contacts2DScene
{
    public const string Name = "contacts2d";

    private const int Columns = 6, Layers = 3;
    private const float ColumnGap = 1.7f, LayerGap = 1.6f;

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new V3(0, 3, -14);
        cam.AddComponent<Camera>().Background = new Col(0.12f, 0.12f, 0.15f, 1);

        var ground = Shape("Ground", new V3(0, -0.5f, 0), new Col(0.55f, 0.55f, 0.6f, 1), m => Msh.Box(m, new V3(12, 1, 2)));
        ground.AddComponent<BoxCollider2D>().Size = new V2(12, 1);

        for (int i = 0; i < Columns * Layers; i++)
        {
            int column = i % Columns, layer = i / Columns;
            // Each layer a little off the one below, so balls land on the edges of boxes and roll off them.
            var at = new V3((column - (Columns - 1) * 0.5f) * ColumnGap + layer * 0.35f, 1 + layer * LayerGap, 0);
            bool ball = (column + layer) % 2 == 1;
            var o = ball
                ? Shape("Ball", at, new Col(0.35f, 0.7f, 0.95f, 1), m => Msh.UvSphere(m, 24, 12, 0.5f, true))
                : Shape("Crate", at, new Col(0.95f, 0.6f, 0.25f, 1), m => Msh.Box(m, V3.I));
            if (ball) o.AddComponent<CircleCollider2D>().Radius = 0.5f;
            else o.AddComponent<BoxCollider2D>();
            o.AddComponent<RigidBody2D>().Velocity = new V2(0, -layer);
        }
    }

    private static SceneObject Shape(string name, V3 at, Col color, Action<Mesh> build)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var mesh = new Mesh(name);
        build(mesh);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }
}
