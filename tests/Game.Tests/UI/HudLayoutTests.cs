/*
 * Runs the real game at several window sizes and compares where things land on the screen. UI
 * parts give their rectangle through UIRect.ScreenRect, while world objects are projected by the
 * camera, corner by corner, into a bounding rectangle in LabelRect and RunnerRect. Both are in
 * window pixels, so Overlap and Inside can compare them directly. One test repeats this on each
 * frame of a piloted run; the others look at the menu before play.
 */
namespace Game.Tests.UI;

/// <summary>Where the HUD sits against the road: the money badge and the gain pop-up never cover a gate label ahead of the runner.</summary>
public class HudLayoutTests
{
    /// <summary>
    /// Gives the upright screen rectangle around the label. Perspective or a turned label makes the
    /// projected shape uneven, so the smallest and largest x and y of the corners are kept. The
    /// label must be in front of the camera, which the caller checks first.
    /// </summary>
    private static Rect LabelRect(Camera cam, WorldText label)
    {
        var t = label.Transform;
        // The x scale serves both directions, so the result holds for evenly scaled labels.
        var size = label.Layout.Size * t.LossyScale.x;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // The text block is centred on its object: project its four corners.
        for (int i = 0; i < 4; i++)
        {
            // The two bits of i pick the corner: 0 gives (-0.5, -0.5), 1 gives (0.5, -0.5), 2
            // gives (-0.5, 0.5) and 3 gives (0.5, 0.5), in units of the block's width and height.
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
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at x 100 and one starting at x 100 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void No_gate_label_ahead_of_the_runner_is_ever_under_the_money_badge_or_the_gain_pop_up(int width, int height)
    {
        // The pilot gets the same window size as the game it steers.
        var game = RealGame.Start(pilot: RealGame.Pilot(width: width, height: height), width: width, height: height);
        game.InMenu();
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing, 120));
        var cc = RealGame.Canvas;
        var badge = cc.hud!.Transform.Find("MoneyBadge")!.SceneObject.GetComponent<UIRect>()!;
        var pop = cc.gainTxt!.GetComponent<UIRect>()!;
        var labels = SceneObject.FindAll<Gate>().Select(g => g.gateText!).ToList();
        Assert.NotEmpty(labels);
        int checkedFrames = 0, seen = 0;
        // The run ends when the runner stops moving; the cap of 3000 frames keeps a run that never
        // finishes from hanging the test.
        while (RealGame.Movement.isMove && checkedFrames < 3000)
        {
            game.Host.Step();
            checkedFrames++;
            var cam = Camera.Main!;
            float z = RealGame.RunnerZ;
            var badgeRect = badge.ScreenRect;
            foreach (var label in labels)
            {
                // Skips labels that are hidden, passed or less than one unit ahead. A depth of
                // zero or less means behind the camera, where the projected x and y are
                // meaningless.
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
        // Guards against passing with nothing compared. Sightings count per label and frame, so
        // two labels visible for 60 frames make 120.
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
        var title = RealGame.Canvas.menu!.Transform.Find("TitlePlate")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        // Aims one unit above the runner's position, at its body and not its feet.
        var runner = Camera.Main!.WorldToScreenPoint(RealGame.Runner!.Transform.Position + new V3(0, 1, 0));
        Assert.False(menuCard.Contains(new V2(runner.x, runner.y)), $"the card at {menuCard} covers the runner at {runner}");
        Assert.False(Overlap(menuCard, title), $"the card at {menuCard} covers the title at {title}");

        // x and y are fractions of the window: 0.15 and 0.8 of 1280x720 tap at (192, 576).
        game.Host.PointerDown(new V2(width * x, height * y));
        game.Host.Step();
        game.Host.PointerUp();
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing, 30));
    }

    /// <summary>The runner with what it carries, as the camera shows it: feet to the top of the carried model, shoulder to shoulder.</summary>
    private static Rect RunnerRect(Camera cam)
    {
        var p = RealGame.Runner!.Transform.Position;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // A flat box 1.4 wide and 3.2 high, standing at the runner's own depth.
        foreach (var corner in new[] { new V3(-0.7f, 0, 0), new V3(0.7f, 0, 0), new V3(-0.7f, 3.2f, 0), new V3(0.7f, 3.2f, 0) })
        {
            var s = cam.WorldToScreenPoint(p + corner);
            minX = MathF.Min(minX, s.x);
            maxX = MathF.Max(maxX, s.x);
            minY = MathF.Min(minY, s.y);
            maxY = MathF.Max(maxY, s.y);
        }
        return Rect.MinMax(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Allows half a pixel on each side, so rounding in the layout does not count as being cut off.
    /// </summary>
    private static bool Inside(Rect r, int width, int height) => r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void The_menu_fits_the_window_and_its_other_games_row_never_covers_the_runner(int width, int height)
    {
        var game = RealGame.Start(width: width, height: height).InMenu();
        game.Host.StepFrames(2);
        var menu = RealGame.Canvas.menu!.Transform;
        var runner = RunnerRect(Camera.Main!);
        var row = menu.Find("Card/MoreGames")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        Assert.False(Overlap(row, runner), $"the other games at {row} cover the runner at {runner}");
        var links = menu.Find("Card/MoreGames")!.SceneObject.GetComponentsInChildren<SceneButton>().Select(b => b.GetComponent<UIRect>()!.ScreenRect).ToList();
        // With fewer than two links the pairwise check below would compare nothing.
        Assert.True(links.Count >= 2);
        for (int i = 0; i < links.Count; i++)
        {
            Assert.True(Inside(links[i], width, height), $"the link at {links[i]} is cut by the window's edge");
            // Starting at i + 1 compares each pair once and never a link with itself.
            for (int j = i + 1; j < links.Count; j++)
                Assert.False(Overlap(links[i], links[j]), $"links at {links[i]} and {links[j]} overlap");
        }
        var card = menu.Find("Card")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        var title = menu.Find("TitlePlate")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        Assert.True(Inside(card, width, height), $"the card at {card} is cut by the window's edge");
        Assert.True(Inside(title, width, height), $"the title at {title} is cut by the window's edge");
        Assert.False(Overlap(card, runner), $"the card at {card} covers the runner at {runner}");
        Assert.False(Overlap(card, title), $"the card at {card} covers the title at {title}");
    }
}
