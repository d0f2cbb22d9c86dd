using static Game.PaletteStandIn;

namespace Game;

/// <summary>
/// A stylised person about 1.8 tall, feet at the origin. Children in a fixed order: 0 legs, 1 body (the
/// renderer that flashes), 2 head, 3 arms, 4 hair. It faces +z, or -z when <paramref name="facingBack"/>.
/// </summary>
public static partial class StandIn
{
    public const float HandHeight = 1.2f;
    const float HipHeight = 0.86f;

    public static SceneObject RunningFigure(SceneObject parent) => Figure(parent, "RunningFigure", Shirt, Trousers, armsUp: true);

    public static SceneObject FinishFigure(SceneObject parent) => Figure(parent, "FinishFigure", Shirt, Trousers, armsUp: false);

    public static SceneObject HandOffFigure(SceneObject parent) => Figure(parent, "Figure", Suit, Ink, armsUp: false, facingBack: true);

    public static SceneObject BotFigure(SceneObject parent, Col shirt) => Figure(parent, "Figure", shirt, Ink, armsUp: false);

    static SceneObject Figure(SceneObject parent, string name, Col top, Col bottom, bool armsUp, bool facingBack = false)
    {
        var f = Build.Node(parent, name);
        if (facingBack)
            f.Transform.LocalRotation = Q.Euler(0, 180, 0);

        var legs = Build.Node(f, "Legs");
        // Each leg hangs from a hip joint, so a swing turns it about the hip.
        foreach (var (side, x) in new[] { ("LegL", -0.15f), ("LegR", 0.15f) })
            Build.Part(Build.Node(legs, side, new V3(x, HipHeight, 0)), "Leg", MeshLib.Limb, Solid(bottom),
                new V3(0, -HipHeight / 2, 0), new V3(0.22f, HipHeight, 0.24f));
        // The body gets a material of its own: the runner flashes it in a gate's colour.
        Build.Part(f, "Body", MeshLib.Limb, new Material(Solid(top)) { Name = "Body" }, new V3(0, 1.13f, 0), new V3(0.62f, 0.72f, 0.38f));
        Build.Part(f, "Head", MeshLib.Head, Solid(Skin), new V3(0, 1.7f, 0), new V3(0.42f, 0.44f, 0.42f));

        var arms = Build.Node(f, "Arms");
        if (armsUp)
        {
            Build.Part(arms, "ArmL", MeshLib.Limb, Solid(Skin), new V3(-0.36f, 1.72f, 0.02f), new V3(0.15f, 0.66f, 0.15f), new V3(0, 0, -14));
            Build.Part(arms, "ArmR", MeshLib.Limb, Solid(Skin), new V3(0.36f, 1.72f, 0.02f), new V3(0.15f, 0.66f, 0.15f), new V3(0, 0, 14));
        }
        else
        {
            Build.Part(arms, "ArmL", MeshLib.Limb, Solid(top), new V3(-0.4f, 1.12f, 0.12f), new V3(0.15f, 0.62f, 0.15f), new V3(-40, 0, 8));
            Build.Part(arms, "ArmR", MeshLib.Limb, Solid(top), new V3(0.4f, 1.12f, 0.12f), new V3(0.15f, 0.62f, 0.15f), new V3(-40, 0, -8));
        }
        Build.Part(f, "Hair", MeshLib.Cylinder, Solid(Hair), new V3(0, 1.9f, -0.02f), new V3(0.44f, 0.1f, 0.44f));
        return f;
    }
}
