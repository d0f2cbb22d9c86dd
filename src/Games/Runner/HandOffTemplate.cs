namespace Games.Runner;

/// <summary>
/// "Main/Player2": the character the runner hands the money to. It faces the runner (-z); its trigger volume
/// reaches back to where the runner's glide ends, 2 left of and 11 before it.
/// </summary>
internal static class HandOffTemplate
{
    public const string Path = "Main/Player2";
    private static readonly V3 GlideEnd = new(-2, 0, -11);
    private static readonly V3 VolumeSize = new(5, 3, 6);
    // Where the figure's held-out right hand is (it faces the runner, so that is to the runner's left).
    // The receiver stands a head taller than the runner, so it reads at the far end of the hand-off shot.
    private const float FigureScale = 1.35f;
    private static readonly V3 HandPos = new V3(-Models.HandX, Models.HandHeight, -Models.HandReach) * FigureScale;

    public static SceneObject Make()
    {
        var root = Build.Template("Player2", Tags.Player2);
        // Centred a little past the glide's end, so the runner is well inside when it stops there.
        Build.Trigger(root, VolumeSize, GlideEnd + new V3(0, VolumeSize.y / 2, 1.5f));
        Models.HandOffFigure(root).Transform.LocalScale = V3.I * FigureScale;
        var hand = Build.Node(root, "Hand", HandPos);
        Build.Part(root, "Podium", Shapes.Cylinder, Palette.Solid(Palette.Gold), new V3(0, -0.05f, 0), new V3(2.2f, 0.12f, 2.2f));

        var anim = root.AddComponent<Animator>();
        anim.SetResponse("Take", AnimMotion.Jump, 0.6f, 0.5f);
        // A catch that swells the figure a little, so the money in its hand stays in it.
        anim.SetResponse("Catch", AnimMotion.Punch, 0.3f, 0.08f);
        root.AddComponent<Player2>().player2Hand = hand;
        return root;
    }
}
