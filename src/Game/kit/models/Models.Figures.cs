namespace Game;

public static partial class Models
{
    /// <summary>Height of a figure's hands held out in front, above its feet.</summary>
    public const float HandHeight = 1.35f;

    /// <summary>How far to the side of a figure's middle its held-out (right) hand is.</summary>
    public const float HandX = 0.45f;

    /// <summary>How far in front of a figure its held-out hand reaches.</summary>
    public const float HandReach = 0.6f;

    /// <summary>Height of the hands of a figure holding something over its head.</summary>
    public const float CarryHeight = 2.1f;

    /// <summary>Path, under a figure's root, of the empty that marks where its right hand holds things.</summary>
    public const string GripPath = "Arms/ArmR/Grip";

    private const float HipHeight = 0.86f, ShoulderHeight = 1.5f, ShoulderX = 0.37f, HeadHeight = 1.78f;

    private enum ArmPose { Down, Up, Reach }

    /// <summary>
    /// The runner's figure, 1.8 tall, feet at 0, facing +z, arms up to carry the money over its head.
    /// Children: 0 "Legs" ("Legs/LegL", "Legs/LegR" turn about the hips), 1 "Body" (its renderer has a
    /// material of its own, for flashes), 2 "Head", 3 "Arms" ("Arms/ArmL", "Arms/ArmR" turn about the shoulders; an empty
    /// "Grip" in each marks the hand, see <see cref="GripPath"/>).
    /// </summary>
    public static SceneObject RunningFigure(SceneObject parent) =>
        Figure(parent, "RunningFigure", Palette.Shirt, Palette.Trousers, ArmPose.Up, ArmPose.Up);

    /// <summary>The runner at the finish (same layout): the right hand held out in front to hand the money over.</summary>
    public static SceneObject FinishFigure(SceneObject parent) =>
        Figure(parent, "FinishFigure", Palette.Shirt, Palette.Trousers, ArmPose.Down, ArmPose.Reach);

    /// <summary>
    /// The character who takes the money at the end (same layout, facing −z toward the runner): dark suit,
    /// red tie, sunglasses, its right hand held out at <see cref="HandHeight"/>, <see cref="HandReach"/>
    /// in front and <see cref="HandX"/> to the runner's left of its origin.
    /// </summary>
    public static SceneObject HandOffFigure(SceneObject parent)
    {
        var f = Figure(parent, "HandOffFigure", Palette.Suit, Palette.Ink, ArmPose.Down, ArmPose.Reach);
        f.Transform.LocalRotation = Q.Euler(0, 180, 0);
        Part(f, "Collar", Shapes.Box, Palette.Stripe, new V3(0, 1.42f, 0.165f), new V3(0.24f, 0.16f, 0.04f));
        Part(f, "Tie", Shapes.Box, Palette.Loss, new V3(0, 1.27f, 0.155f), new V3(0.09f, 0.36f, 0.03f));
        Part(f.Transform.GetChild(2).SceneObject, "Glasses", Shapes.Box, Palette.Ink, new V3(0, 0.04f, 0.19f), new V3(0.34f, 0.08f, 0.04f));
        return f;
    }

    /// <summary>A bot (same layout as the runner's figure, arms down) in a shirt of its own colour, with a cap.</summary>
    public static SceneObject BotFigure(SceneObject parent, Col shirt)
    {
        var f = Figure(parent, "BotFigure", shirt, Palette.Ink, ArmPose.Down, ArmPose.Down);
        var head = f.Transform.GetChild(2).SceneObject;
        Part(head, "Cap", Shapes.Dome, shirt, new V3(0, 0.06f, 0), new V3(0.45f, 0.3f, 0.45f));
        Part(head, "Brim", Shapes.Box, Palette.Ink, new V3(0, 0.07f, 0.2f), new V3(0.34f, 0.03f, 0.2f));
        return f;
    }

    private static SceneObject Figure(SceneObject parent, string name, Col top, Col bottom, ArmPose left, ArmPose right)
    {
        var f = Build.Node(parent, name);

        var legs = Build.Node(f, "Legs");
        foreach (var (side, x) in new[] { ("LegL", -0.14f), ("LegR", 0.14f) })
        {
            var hip = Build.Node(legs, side, new V3(x, HipHeight, 0));
            Part(hip, "Leg", Shapes.Limb, bottom, new V3(0, -0.38f, 0), new V3(0.23f, 0.82f, 0.25f));
            Part(hip, "Shoe", Shapes.Shoe, Palette.Shoe, new V3(0, -0.8f, 0.05f), new V3(0.22f, 0.13f, 0.36f));
        }

        // The body has a material of its own: the runner flashes it in a gate's colour.
        Build.Part(f, "Body", Shapes.Torso, Palette.Own(top, "Body"), new V3(0, 1.19f, 0), new V3(0.64f, 0.72f, 0.38f));

        var head = Build.Node(f, "Head", new V3(0, HeadHeight, 0));
        Part(head, "Face", Shapes.Head, Palette.Skin, V3.O, new V3(0.4f, 0.44f, 0.4f));
        // Tipped back, so the hair covers the back of the head down to the neck and leaves the face free.
        Part(head, "Hair", Shapes.Dome, Palette.Hair, new V3(0, 0, -0.015f), new V3(0.44f, 0.56f, 0.45f), new V3(-25, 0, 0));
        Part(head, "Neck", Shapes.Cylinder, Palette.Skin, new V3(0, -0.25f, 0), new V3(0.15f, 0.14f, 0.15f));
        foreach (var (eye, x) in new[] { ("EyeL", -0.08f), ("EyeR", 0.08f) })
            Part(head, eye, Shapes.Head, Palette.Ink, new V3(x, 0.02f, 0.18f), new V3(0.06f, 0.07f, 0.04f));

        var arms = Build.Node(f, "Arms");
        Arm(arms, "ArmL", -1, top, left);
        Arm(arms, "ArmR", 1, top, right);

        Part(f, "Belt", Shapes.Cylinder, Palette.Ink, new V3(0, 0.9f, 0), new V3(0.5f, 0.07f, 0.31f));
        return f;
    }

    // An arm hanging from its shoulder joint; the pose turns the joint.
    private static void Arm(SceneObject arms, string name, float side, Col sleeve, ArmPose pose)
    {
        var shoulder = Build.Node(arms, name, new V3(side * ShoulderX, ShoulderHeight, 0));
        shoulder.Transform.LocalRotation = pose switch
        {
            ArmPose.Up => Q.Euler(0, 0, side * 165),
            ArmPose.Reach => Q.Euler(-78, 0, side * 8),
            _ => Q.Euler(0, 0, side * 9),
        };
        Part(shoulder, "Sleeve", Shapes.Limb, sleeve, new V3(0, -0.27f, 0), new V3(0.16f, 0.6f, 0.17f));
        Part(shoulder, "Hand", Shapes.Head, Palette.Skin, new V3(0, -0.62f, 0), new V3(0.15f, 0.16f, 0.15f));
        Build.Node(shoulder, "Grip", new V3(0, -0.62f, 0));
    }
}
