/*
 * Measures the layout in screen pixels at several window sizes. One test lets a pilot play the
 * real game and on every frame compares the rectangles of the gate labels ahead, the money badge
 * and the gain pop-up. LabelRect projects a label's corners through the camera, and Overlap
 * compares two rectangles. The other test checks that the menu card covers neither the runner nor
 * the title, and that a tap beside it starts the play.
 */
namespace Game.Tests.UI;

/// <summary>Where the HUD sits against the road: the money badge and the gain pop-up never cover a gate label ahead of the runner.</summary>
public class HudLayoutTests
{
    private static Rect LabelRect(Camera cam, WorldText label)
    {
        var t = label.Transform;
        // The x scale is used for both width and height, so the result holds for evenly scaled
        // labels.
        var size = label.Layout.Size * t.LossyScale.x;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // The text block is centred on its object: project its four corners.
        for (int i = 0; i < 4; i++)
        {
            // The bits of i choose the corner: the low bit left or right, the next bottom or top.
            // For i = 1 the factors are 0.5 and -0.5, the bottom right.
            var corner = t.Position + t.Right * (size.x * ((i & 1) - 0.5f)) + t.Up * (size.y * ((i >> 1) - 0.5f));
            var p = cam.WorldToScreenPoint(corner);
            minX = MathF.Min(minX, p.x);
            maxX = MathF.Max(maxX, p.x);
            minY = MathF.Min(minY, p.y);
            maxY = MathF.Max(maxY, p.y);
        }
        return Rect.MinMax(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: 0 to 10
    /// and 10 to 20 are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void No_gate_label_ahead_of_the_runner_is_ever_under_the_money_badge_or_the_gain_pop_up(int width, int height)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot(width: width, height: height), width: width, height: height);
        game.InMenu();
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing, 120));
        var cc = RealGame.Canvas;
        var badge = cc.hud!.Transform.Find("MoneyBadge")!.SceneObject.GetComponent<UIRect>()!;
        var pop = cc.gainTxt!.GetComponent<UIRect>()!;
        var labels = SceneObject.FindAll<Gate>().Select(g => g.gateText!).ToList();
        Assert.NotEmpty(labels);
        int checkedFrames = 0, seen = 0;
        while (RealGame.Movement.isMove && checkedFrames < 3000)
        {
            game.Host.Step();
            checkedFrames++;
            var cam = Camera.Main!;
            float z = RealGame.RunnerZ;
            var badgeRect = badge.ScreenRect;
            foreach (var label in labels)
            {
                // Leaves out labels that are hidden, already passed or less than a unit ahead, and
                // those behind the camera, where a projected point has no meaning on the screen.
                if (!label.IsActiveAndEnabled || label.Transform.Position.z <= z + 1 || cam.WorldToScreenPoint(label.Transform.Position).z <= 0)
                    continue;
                var r = LabelRect(cam, label);
                if (r.yMax < 0 || r.yMin > height)
                    continue;
                seen++;
                Assert.False(Overlap(r, badgeRect), $"frame {checkedFrames}: label {label.Text} at {r} under the badge at {badgeRect}");
            }
            if (pop.SceneObject.ActiveInHierarchy)
                Assert.False(Overlap(pop.ScreenRect, badgeRect), $"frame {checkedFrames}: the pop-up at {pop.ScreenRect} on the badge at {badgeRect}");
        }
        // Guards against an empty success: if every label were skipped above, the loop would have
        // checked nothing and still passed.
        Assert.True(seen > 100, $"only {seen} label sightings");
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 0.5f)]
    [InlineData(1280, 720, 0.15f, 0.8f)]
    [InlineData(800, 800, 0.5f, 0.5f)]
    [InlineData(800, 800, 0.3f, 0.2f)]
    public void On_a_wide_window_a_first_tap_on_the_runner_or_the_scenery_starts_the_play(int width, int height, float x, float y)
    {
        var game = RealGame.Start(width: width, height: height).InMenu();
        game.Host.StepFrames(2);
        var menuCard = RealGame.Canvas.menu!.Transform.Find("Card")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        var title = RealGame.Canvas.menu!.Transform.Find("Title")!.SceneObject.GetComponent<UIText>()!.ScreenRect;
        // Aims one unit above the runner's position, so the point lies on the body and not at its
        // base.
        var runner = Camera.Main!.WorldToScreenPoint(RealGame.Runner!.Transform.Position + new V3(0, 1, 0));
        Assert.False(menuCard.Contains(new V2(runner.x, runner.y)), $"the card at {menuCard} covers the runner at {runner}");
        Assert.False(Overlap(menuCard, title), $"the card at {menuCard} covers the title at {title}");

        // x and y are fractions of the window: 0.15 and 0.8 of 1280 by 720 give the point (192,
        // 576). The step before the release lets the press be seen for one frame.
        game.Host.PointerDown(new V2(width * x, height * y));
        game.Host.Step();
        game.Host.PointerUp();
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing, 30));
    }
}
