/*
 * Checks the guiding hand at three levels: its travel along a smoothed closed path, a button that
 * tracks whether it is selected, and the steering hint in the real game. The path tests set the
 * hand's distance or speed and compare its position with GetPoint(). The last test goes through a
 * replay to show that the hint stays away once the player has dragged.
 */
namespace Game.Tests.UI;

public class TutorialTests
{
    /// <summary>
    /// The settings are made before the first frame, which the helper runs so that callers get a
    /// hand whose path is ready.
    /// </summary>
    private static (HeadlessHost host, TutorialHand hand) Hand(List<V3>? points, float spacing = 10, float speed = 1)
    {
        var host = TestWorld.Host();
        var hand = TestWorld.Add<TutorialHand>("Tutorial");
        hand.handTf = new SceneObject("Hand", hand.tf).Transform;
        (hand.points, hand.spacing, hand.speed, hand.smooth) = (points, spacing, speed, 2);
        host.Step();
        return (host, hand);
    }

    private static readonly List<V3> Square = [new(0, 0, 0), new(100, 0, 0), new(100, 100, 0), new(0, 100, 0)];

    [Fact]
    public void The_hand_loops_the_closed_path_and_a_full_lap_is_back_at_the_first_point()
    {
        var (host, hand) = Hand(Square, spacing: 10, speed: 600);
        // Each step between neighbouring path points counts as one spacing, so a lap is n times 10
        // and a distance of 25 lies halfway between points 2 and 3.
        int n = hand.Path.Count;
        Assert.True(n > 20);
        Assert.Equal(hand.Path[0], hand.GetPoint(n * 10));
        Assert.Equal(V3.Lerp(hand.Path[2], hand.Path[3], 0.5f), hand.GetPoint(25));

        // Hours of travel stay within one lap, and the hand stays on the path.
        hand.Distance = n * 10 * 1000 + 25;
        host.Step();
        Assert.InRange(hand.Distance, 0, n * 10);
        Assert.Equal(hand.GetPoint(25), hand.handTf!.LocalPosition);
    }

    /// <summary>
    /// Without points the hand rests at the origin, and with zero spacing at the first point.
    /// Negative distances wrap from the end of the lap, so -5 equals the lap less 5.
    /// </summary>
    [Fact]
    public void No_path_zero_spacing_and_a_backward_speed_are_safe()
    {
        var (host, empty) = Hand(null);
        host.StepFrames(3);
        Assert.Equal(V3.O, empty.handTf!.LocalPosition);

        var (h2, still) = Hand(Square, spacing: 0);
        h2.StepFrames(3);
        Assert.Equal(still.Path[0], still.handTf!.LocalPosition);

        var (h3, back) = Hand(Square, spacing: 10, speed: -300);
        h3.StepFrames(3);
        Assert.InRange(back.Distance, 0, back.Path.Count * 10);
        Assert.Equal(back.GetPoint(back.Path.Count * 10 - 5), back.GetPoint(-5));
    }

    [Fact]
    public void A_tutorial_button_knows_when_it_is_selected()
    {
        var host = TestWorld.Host();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("Hint", canvas.Transform);
        o.AddComponent<UIRect>().SizeDelta = new V2(200, 200);
        o.AddComponent<UIImage>();
        var push = o.AddComponent<UIPushButton>();
        var btn = o.AddComponent<TutorialBtn>();
        // The button component finds its push button during this frame.
        host.Step();
        Assert.Same(push, btn.btn);

        host.Tap(new V2(540, 960));
        Assert.True(btn.isSelected);
        // A tap outside the hint clears the selection. The log must then hold one entry for each
        // change and none for the frames between.
        host.Tap(new V2(50, 50));
        Assert.False(btn.isSelected);
        Assert.Equal(["True", "False"], Log.Recent().Where(e => e.Text is "True" or "False").Select(e => e.Text));
    }

    [Fact]
    public void The_steering_hand_shows_on_a_fresh_store_first_play_until_the_first_drag_and_never_again()
    {
        var game = RealGame.Start().InMenu();
        var tutorial = Find();
        Assert.False(tutorial.hand!.ActiveSelf);
        game.Click(RealGame.Button("PlayButton"));
        Assert.True(tutorial.hand.ActiveSelf);
        var hand = tutorial.hand.Transform.Find("Track/Hand")!;
        var at = hand.LocalPosition;
        // Shows that the hint is animated, not merely visible.
        game.Host.StepFrames(10);
        Assert.NotEqual(at, hand.LocalPosition);

        // A tap is no drag; a drag is.
        game.Host.Tap(new V2(540, 900));
        Assert.True(tutorial.hand.ActiveSelf);
        game.Host.PointerDown(new V2(540, 900));
        game.Host.Step();
        game.Host.PointerMove(new V2(600, 900));
        // The check comes while the pointer is still down, so the hint must go during the drag and
        // not on release.
        game.Host.Step();
        Assert.False(tutorial.hand.ActiveSelf);
        game.Host.PointerUp();

        A.Replay();
        // Replay brings a new Tutorial, so waiting for a different instance avoids testing the old
        // one. Its hint staying hidden shows that the drag is remembered outside the object.
        Assert.True(game.RunUntil(() => Find() is { } t && t != tutorial, 20));
        game.Host.StepFrames(3);
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(3);
        Assert.False(Find().hand!.ActiveSelf);
    }

    // On the HUD, which is hidden in the menu.
    private static Tutorial Find() => SceneObject.FindAll<Tutorial>(includeInactive: true).Single();
}
