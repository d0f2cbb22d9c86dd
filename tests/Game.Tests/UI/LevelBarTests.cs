/*
 * Checks the level bar in its two modes, and the stage markers it uses. In plain mode Data() fills
 * two images, moves their pointers, writes the level texts and tints the next-level badge; in
 * stage mode it builds a row of markers between two badges from templates. Slots that a test
 * leaves unset are skipped, so each test wires only what it looks at. The last test drives a Stage
 * alone, without a bar.
 */
namespace Game.Tests.UI;

public class LevelBarTests
{
    /// <summary>
    /// Adds a rect only where the image has none, then sizes it. The background's width matters
    /// most, since the pointers are placed in proportion to it.
    /// </summary>
    private static UIImage Image(string name, LevelBar bar, float width = 100)
    {
        var img = TestWorld.Add<UIImage>(name, bar.go);
        var rect = img.GetComponent<UIRect>() ?? img.SceneObject.AddComponent<UIRect>();
        rect.SizeDelta = new V2(width, 20);
        return img;
    }

    private static V2 At(UIImage img) => img.GetComponent<UIRect>()!.AnchoredPosition;

    /// <summary>
    /// The two scores on either side of the limit show that the badge counts the bar as full from
    /// 0.999, not only at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f, false)]
    [InlineData(0.998f, 0.5f, false)]
    [InlineData(0.999f, 0.5f, true)]
    public void The_bar_fills_moves_its_markers_and_tints_the_badge_when_full(float score, float best, bool tinted)
    {
        TestWorld.Host();
        var bar = TestWorld.Add<LevelBar>("Bar");
        bar.bgImg = Image("Bg", bar, 400);
        bar.scrImg = Image("Score", bar);
        // The fill gets a green of its own so that the tint, which copies this colour to the
        // badge, can be recognised.
        bar.scrImg.Color = new Col(0, 1, 0);
        bar.bstImg = Image("Best", bar);
        bar.scrPtrImg = Image("ScorePtr", bar);
        bar.bstPtrImg = Image("BestPtr", bar);
        bar.nxtLvlImg = Image("Next", bar);
        bar.curLvlTxt = TestWorld.Text("Cur", bar.go);
        bar.nxtLvlTxt = TestWorld.Text("Nxt", bar.go);
        bar.lvlTxt = TestWorld.Text("Lvl", bar.go);

        bar.Data(3, score, best, "", 1);

        Assert.Equal(("3", "4", "LEVEL 3"), (bar.curLvlTxt.Text, bar.nxtLvlTxt.Text, bar.lvlTxt.Text));
        Assert.Equal((score, best), (bar.scrImg.FillAmount, bar.bstImg.FillAmount));
        // Pointers are measured from the bar's centre: 0.25 of 400 lies at -100 and 0.75 at 100.
        Assert.Equal((score - 0.5f) * 400, At(bar.scrPtrImg).x, 1e-3f);
        Assert.Equal((best - 0.5f) * 400, At(bar.bstPtrImg).x, 1e-3f);
        Assert.Equal(tinted, bar.nxtLvlImg.Color == new Col(0, 1, 0));
    }

    [Fact]
    public void The_caption_follows_the_level_and_the_format_from_redraw_to_redraw()
    {
        TestWorld.Host();
        var bar = TestWorld.Add<LevelBar>("Bar");
        bar.lvlTxt = TestWorld.Text("Lvl", bar.go);
        var seen = new List<string>();
        // The steps change nothing, then only the level, then only the format. A caption
        // remembered by level alone would still read LEVEL 2 at the end.
        foreach (var (level, format) in new[] { (1, "LEVEL (data)"), (1, "LEVEL (data)"), (2, "LEVEL (data)"), (2, "STAGE (data)") })
        {
            bar.format = format;
            bar.Data(level, 0.5f, 0, "", 1);
            seen.Add(bar.lvlTxt.Text);
        }
        Assert.Equal(["LEVEL 1", "LEVEL 1", "LEVEL 2", "STAGE 2"], seen);
    }

    [Fact]
    public void Switched_off_slots_are_left_alone()
    {
        TestWorld.Host();
        var bar = TestWorld.Add<LevelBar>("Bar");
        bar.curLvlTxt = TestWorld.Text("Cur", bar.go);
        bar.curLvlTxt.Text = "-";
        bar.curLvlTxt.SceneObject.SetActive(false);
        bar.Data(5, 0, 0, "", 1);
        Assert.Equal("-", bar.curLvlTxt.Text);
    }

    private static Stage StageTemplate(string name)
    {
        var t = SceneObject.CreateTemplate(name);
        var s = t.AddComponent<Stage>();
        t.AddComponent<Animator>();
        var txt = new SceneObject("Level", t.Transform).AddComponent<UIText>();
        s.levelTxt = txt;
        return s;
    }

    /// <summary>
    /// Markers stand 80 apart around zero, so four start at -120, and the badges sit 95 beyond the
    /// ends, here at -215 and 215. Half of four stages makes two done and the third the one in
    /// progress; only full progress marks the right badge done.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, new[] { 0f }, "S", StageState.None)]
    [InlineData(4, 0.5f, new[] { -120f, -40f, 40f, 120f }, "DDSN", StageState.None)]
    [InlineData(4, 1f, new[] { -120f, -40f, 40f, 120f }, "DDDD", StageState.Done)]
    public void Stage_mode_lays_out_a_centred_row_between_the_level_badges(int stage, float progress, float[] xs, string states, StageState next)
    {
        var host = TestWorld.Host();
        var bar = TestWorld.Add<LevelBar>("Bar");
        bar.isStage = true;
        bar.stgLvlPf = StageTemplate("Badge");
        bar.stgPf = StageTemplate("Marker");
        // This stage sits under the bar but was not built by it, so a redraw must leave it alive.
        var byHand = TestWorld.Add<Stage>("ByHand", bar.go);

        bar.Data(7, 0, 0, "", 2);       // an earlier redraw: its stages must go
        bar.Data(7, progress, 0, "", stage);
        // A frame runs before counting, so that stages removed by the second redraw are gone even
        // if their removal waits for the frame's end.
        host.Step();

        var stages = bar.GetComponentsInChildren<Stage>().Where(s => s != byHand).ToList();
        var markers = stages.Where(s => s.go.Name == "Marker").ToList();
        var badges = stages.Where(s => s.go.Name == "Badge").OrderBy(s => s.tf.LocalPosition.x).ToList();
        Assert.True(byHand.IsAlive());
        // Markers are compared in the order found, unsorted, so they must also be created from
        // left to right.
        Assert.Equal(xs, markers.Select(m => m.tf.LocalPosition.x));
        Assert.Equal(states, string.Concat(markers.Select(m => m.state.ToString()[0])));
        Assert.Equal(2, badges.Count);
        Assert.Equal((xs[0] - 95, xs[^1] + 95), (badges[0].tf.LocalPosition.x, badges[1].tf.LocalPosition.x));
        Assert.Equal((StageState.Done, next), (badges[0].state, badges[1].state));
        Assert.Equal(("7", "8"), (badges[0].levelTxt!.Text, badges[1].levelTxt!.Text));
    }

    [Fact]
    public void A_stage_plays_its_animation_only_when_its_state_changes()
    {
        TestWorld.Host();
        var stage = TestWorld.Add<Stage>("Stage");
        var animator = stage.go.AddComponent<Animator>();
        stage.SetState(StageState.None);
        stage.SetState(StageState.Done);
        stage.SetState(StageState.Done);
        // One entry for three calls: setting None on a new stage and repeating Done both play
        // nothing.
        Assert.Equal(["StageDone"], animator.History);
    }
}
