namespace Games.Runner;

/// <summary>The steering hint of the first play: a hand that sweeps left and right over the road, with a caption.</summary>
internal static class TutorialHud
{
    private static readonly V2 HandSize = new(190, 190);
    // A flat loop across the road: the hand slides right, dips, slides back left.
    private static readonly List<V3> Path = [new(-250, 0, 0), new(0, -50, 0), new(250, 0, 0), new(0, 40, 0)];

    public static Tutorial Make(SceneObject hud)
    {
        var root = UIKit.Fill(hud, "Tutorial");
        var tutorial = root.AddComponent<Tutorial>();
        var hint = UIPlacement.Rect(root, "Hint", UIKit.Center, new V2(0, -330), new V2(1000, 500));
        tutorial.hand = hint;
        UIKit.Text(hint, "Caption", "DRAG TO STEER", 64, Palette.Stripe, UIKit.Bottom, new V2(0, 40), new V2(900, 90));
        var track = UIPlacement.Rect(hint, "Track", UIKit.Center, new V2(0, 80), new V2(1, 1));
        var hand = UIPlacement.Rect(track, "Hand", UIKit.Center, V2.O, HandSize);
        UIKit.Image(hand, Palette.Stripe, UISprites.Hand);
        var shadow = hand.AddComponent<UIShadow>();
        shadow.Color = Skins.ClassicShadow;
        shadow.Offset = new V2(8, -10);
        Skins.MarkShadow(shadow);
        var motion = track.AddComponent<TutorialHand>();
        motion.handTf = hand.Transform;
        motion.points = Path;
        motion.spacing = 20;
        motion.speed = 520;
        // Shown first in play, under a hidden hint: its path is laid with the scene.
        motion.LayPath();
        tutorial.fade = hint.AddComponent<UIChange>();
        hint.SetActive(false);
        return tutorial;
    }
}
