namespace Game;

/// <summary>"Main/Bot", "Main/FollowName" and "Main/AddScore": a wandering bot, a floating name label and a "+1".</summary>
public static class CompetitorTemplates
{
    /// <summary>The bot template: a figure with a trigger, a body without gravity and its <see cref="Game.Bot"/> behaviour.</summary>
    public static SceneObject Bot()
    {
        var root = Build.Template("Bot");
        Build.Trigger(root, new V3(0.9f, 2, 0.9f), new V3(0, 1, 0));
        Models.BotFigure(root, Palette.Hex(0x9B5DE5));
        root.AddComponent<RigidBody>().UseGravity = false;
        root.AddComponent<Bot>();
        root.AddComponent<BotRandomMoveController>();
        return root;
    }

    /// <summary>The floating name label that follows a competitor.</summary>
    public static SceneObject FollowName()
    {
        var root = Build.Template("FollowName");
        root.AddComponent<Follow>();
        Build.Label(root, "Name", "", 0.5f, Palette.Stripe, new V3(0, 2.5f, 0));
        return root;
    }

    /// <summary>The "+1" that rises over a competitor that scores.</summary>
    public static SceneObject AddScore()
    {
        var root = Build.Template("AddScore");
        Build.Label(root, "Text", "+1", 0.7f, Palette.Gold, new V3(0, 2.8f, 0));
        return root;
    }

    /// <summary>"Main/Effect": a small tinted flash with sparks; the creator tints and removes it.</summary>
    public static SceneObject Effect()
    {
        var root = Build.Template("Effect");
        Build.Show(root, Shapes.Sphere, new Material(Palette.Clear(new Col(1, 1, 1, 0.5f))) { Name = "Effect" });
        root.Transform.LocalScale = V3.I * 0.6f;
        var ps = Effects.Burst(root, Palette.Stripe, 24, 4, 0.6f);
        ps.PlayOnEnable = true;
        return root;
    }
}
