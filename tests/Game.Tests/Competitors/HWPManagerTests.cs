namespace Game.Tests.Competitors;

public class HWPManagerTests
{
    private static readonly Texture Icon = new(16, 16, "icon"), Arrow = new(8, 8, "arrow");

    /// <summary>A playing scene: a camera at the origin looking along +z, the viewer on it, and a pointer manager.</summary>
    private static (HeadlessHost Host, HWPManager Manager, GameController Gc) Scene(FollowType mode = FollowType.HudPointer)
    {
        var host = TestWorld.Host();
        var gc = TestWorld.Add<GameController>("GameController");
        TestWorld.Add<CanvasController>("Canvas");
        gc.followType = mode;
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var manager = TestWorld.Add<HWPManager>("HWPManager");
        manager.LocalPlayer = cam.Transform;
        host.Step();
        GameController.State = GameState.Playing;
        return (host, manager, gc);
    }

    private static HWP Marker(V3 at, string name = "Marker")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var hwp = o.AddComponent<HWP>();
        hwp.info.m_Icon = Icon;
        hwp.info.arrow.ArrowIcon = Arrow;
        hwp.info.isPalpitin = false;
        return hwp;
    }

    private static List<GuiCommand> Drawn(Texture t) => Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Texture == t).ToList();

    [Theory]
    [InlineData(40, 0, 1, 0)]   // right of the view: the arrow points right
    [InlineData(0, -40, 0, 1)]  // below: down the screen (GUI y grows downwards)
    [InlineData(-40, 0, -1, 0)] // left
    [InlineData(0, 40, 0, -1)]  // above: up the screen
    public void The_edge_arrow_points_towards_a_target_out_of_view(float x, float y, float dx, float dy)
    {
        var (host, _, _) = Scene();
        Marker(new V3(x, y, 5));
        host.Step();

        var arrow = Assert.Single(Drawn(Arrow));
        // The picture points up, to the middle of its top edge; the matrix turns it.
        var r = arrow.Rect;
        var centre = arrow.Matrix.MultiplyPoint3x4(new V3(r.center.x, r.center.y, 0));
        var tip = arrow.Matrix.MultiplyPoint3x4(new V3(r.center.x, r.yMin, 0));
        var dir = (tip - centre).normalized;
        Assert.Equal(dx, dir.x, 0.02f);
        Assert.Equal(dy, dir.y, 0.02f);
        // The edge icon stays inside the screen, and the GUI is neither tinted nor turned for what comes after.
        var icon = Assert.Single(Drawn(Icon));
        Assert.InRange(icon.Rect.xMin, 0, Input.ScreenWidth - icon.Rect.width);
        Assert.InRange(icon.Rect.yMin, 0, Input.ScreenHeight - icon.Rect.height);
        Assert.Equal(Matrix4.Identity, Gui.Matrix);
        Assert.Equal(new Col(1, 1, 1, 1), Gui.Color);
    }

    [Theory]
    [InlineData(-1, 0)] // left of the view: they share the left edge
    [InlineData(0, 1)]  // above: the top edge
    [InlineData(1, 1)]  // up and to the right: the right edge, above its middle
    public void Edge_arrows_pointing_the_same_way_are_spread_apart_inside_the_screen(float dx, float dy)
    {
        var (host, manager, _) = Scene();
        manager.offScreenArrowDis = 4;
        var markers = new List<HWP>();
        // Targets a little apart in the same direction: left alone their arrows would land on top of each other.
        for (int k = 0; k < 5; k++)
            markers.Add(Marker(new V3(dx * 40 + dy * k * 0.3f, dy * 40 + dx * k * 0.3f, 5)));
        host.Step();

        var arrows = Drawn(Arrow).Select(c => c.Rect).ToList();
        Assert.Equal(5, arrows.Count);
        foreach (var r in arrows)
        {
            Assert.InRange(r.xMin, 0, Input.ScreenWidth - r.width);
            Assert.InRange(r.yMin, 0, Input.ScreenHeight - r.height);
        }
        for (int a = 0; a < arrows.Count; a++)
            for (int b = a + 1; b < arrows.Count; b++)
            {
                Rect p = arrows[a], q = arrows[b];
                bool overlap = p.xMin < q.xMax - 0.01f && q.xMin < p.xMax - 0.01f && p.yMin < q.yMax - 0.01f && q.yMin < p.yMax - 0.01f;
                Assert.False(overlap, $"arrows {p} and {q} overlap");
            }
        // Each record reports where its arrow was put (the arrow sits a few pixels in from it), so names beside arrows follow them.
        foreach (var m in markers)
        {
            Assert.True(manager.TryGetEdgePivot(m.info, out var pivot));
            Assert.Contains(arrows, r => V2.Dis(r.center, pivot) <= manager.offScreenArrowDis + 0.01f);
        }
    }

    [Fact]
    public void A_target_in_view_gets_its_icon_over_it_and_a_target_straight_behind_the_camera_gets_nothing()
    {
        var (host, _, _) = Scene();
        var ahead = Marker(new V3(0, 0, 10), "Ahead");
        var behind = Marker(new V3(0, 0, -10), "Behind");
        behind.info.character = TestWorld.Add<Character>("Bot");
        behind.info.character.data = new LeaderBoardData("Bob", 0, 0, false, true, Col.red);
        host.Step();

        // The one in view: its icon centred on the screen centre, where it projects.
        var icon = Assert.Single(Drawn(Icon));
        Assert.Equal(Input.ScreenWidth / 2f, icon.Rect.center.x, 0.5f);
        Assert.Equal(Input.ScreenHeight / 2f, icon.Rect.center.y, 0.5f);
        // Behind the camera: no mirrored icon, no arrow (there is no direction to point in), nothing non-finite.
        Assert.Empty(Drawn(Arrow));
        Assert.All(Gui.Commands, c => Assert.True(float.IsFinite(c.Rect.x) && float.IsFinite(c.Rect.y)));
        Assert.Equal(2, HWPManager.instance!.Huds.Count);
        Assert.True(ahead.IsAlive());
    }

    [Fact]
    public void Records_whose_targets_were_destroyed_are_dropped_and_the_pass_draws_the_rest()
    {
        var (host, manager, _) = Scene();
        var first = Marker(new V3(-1, 0, 10));
        var middle = Marker(new V3(0, 0, 10));
        var last = Marker(new V3(1, 0, 10));
        host.Step();
        Assert.Equal(3, Drawn(Icon).Count);

        SceneObject.DestroyNow(first.go);
        SceneObject.DestroyNow(last.go);
        host.Step();

        Assert.Same(middle.info, Assert.Single(manager.Huds));
        Assert.Single(Drawn(Icon));
        Assert.DoesNotContain(Log.Recent(), e => e.Kind == LogKind.Exception);
        manager.RemoveHud(5); // out of range: nothing
        Assert.Single(manager.Huds);
    }

    [Theory]
    [InlineData(HWPType.Decreasing, 120, 50, 14, 50)]  // k = 3.7: 14 pixels become 51.8, held at the largest size
    [InlineData(HWPType.Increasing, 120, 50, 14, 1.4f)] // k = 0.1
    [InlineData(HWPType.Decreasing, 10, 50, 10, 22.6f)] // k = (10 + 50) / 25 × 0.9 + 0.1 = 2.26
    [InlineData(HWPType.Increasing, 80, 100, 10, 1)]   // a large m_MaxSize never turns k negative: at least 0.1
    [InlineData(HWPType.None, 5, 50, 16, 50)]          // k = IconSize (50)
    public void The_icon_is_sized_by_its_type_and_distance(HWPType type, float distance, float maxSize, int iconWidth, float width)
    {
        var (_, manager, _) = Scene();
        var info = new HWPInfo { m_TypeHud = type, m_MaxSize = maxSize, m_Icon = new Texture(iconWidth, iconWidth) };
        Assert.Equal(width, manager.MeasureIcon(info, distance).W, 0.01f);
        Assert.Equal((0f, 0f), manager.MeasureIcon(new HWPInfo(), distance)); // no icon: 0 × 0
    }

    [Theory]
    [InlineData(3, true)]    // closer than HideOnCloseDistance 5
    [InlineData(10, false)]
    [InlineData(30, true)]   // farther than HideOnLargeDistance 20
    public void A_record_hides_when_too_close_or_too_far(float distance, bool hidden)
    {
        var (host, _, _) = Scene();
        var m = Marker(new V3(0, 0, distance));
        m.info.HideOnCloseDistance = 5;
        m.info.HideOnLargeDistance = 20;
        host.Step();
        Assert.Equal(hidden ? 0 : 1, Drawn(Icon).Count);
    }

    [Fact]
    public void Follow_mode_None_draws_nothing_and_arrows_wait_until_few_competitors_remain()
    {
        var (host, _, gc) = Scene(FollowType.None);
        Marker(new V3(40, 0, 5));
        host.Step();
        Assert.Empty(Gui.Commands);

        gc.followType = FollowType.HudPointer;
        var bot = Marker(new V3(-40, 0, 5), "Bot");
        var c = bot.go.AddComponent<Character>();
        c.data = new LeaderBoardData("Bob", 0, 0, false, true, Col.red);
        bot.info.character = c;
        // Five competitors in all, more than the three that may remain for arrows to show.
        for (int i = 0; i < 4; i++)
            TestWorld.Add<Character>("Other");
        var spawner = TestWorld.Add<BotSpawner>("BotSpawner");
        host.Step();
        Assert.Single(Drawn(Arrow)); // only the plain marker's: 0 kills + 3 < the 5 competitors
        gc.showFollowLive = spawner.characters.Count + 5;
        host.Step();
        Assert.Equal(2, Drawn(Arrow).Count);
    }

    [Fact]
    public void A_name_is_shown_as_typed_beside_the_white_distance_and_the_pulse_runs_half_a_unit_per_second()
    {
        var (host, _, _) = Scene();
        var m = Marker(new V3(0, 0, 12));
        m.info.text = "<size=400>Ann";
        m.info.isPalpitin = true;
        m.info.color = new Col(1, 0, 0, 1);
        host.Step();

        var labels = Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text!).ToList();
        Assert.Equal(2, labels.Count);
        Assert.False(labels[0].HasMarkup);
        Assert.Equal("<size=400>Ann", labels[0].Lines[0].Text);
        Assert.Equal("[12m]", labels[1].Lines[0].Text);
        Assert.Equal(new Col(1, 1, 1, 1), labels[1].Runs[0].Color);

        float before = m.info.color.a;
        host.StepFrames(60);
        Assert.Equal(before - 0.5f, m.info.color.a, 0.02f);
    }

    [Fact]
    public void A_fixed_reference_resolution_scales_sizes_and_the_edge_views_keep_their_anchor_points()
    {
        var (host, manager, _) = Scene();
        manager.AutoScale = false;
        manager.m_ReferenceResolution = new V2(540, 960); // the screen is 1080 × 1920: a scale of 2
        var rect = new Rect(100, 200, 30, 40);
        Assert.Equal(new Rect(200, 400, 60, 80), HWPUtility.ScalerRect(rect));
        Assert.Equal(new Rect(100, 200, 60, 80), HWPUtility.ScaleSize(rect, V2.O));
        Assert.Equal(new Rect(85, 180, 60, 80), HWPUtility.ScaleSize(rect, new V2(0.5f, 0.5f)));

        manager.AutoScale = true;
        host.Step();
        Assert.Equal(rect, HWPUtility.ScalerRect(rect));
    }

    [Fact]
    public void The_ray_helper_shows_the_pointer_it_hits_and_hides_it_when_it_moves_on()
    {
        var (host, _, _) = Scene();
        HWP Dynamic(float x)
        {
            var m = Marker(new V3(x, 0, 10));
            m.info.ShowDynamically = true;
            m.go.AddComponent<BoxCollider>().Size = V3.I;
            return m;
        }
        var a = Dynamic(0);
        var b = Dynamic(5);
        var eye = TestWorld.Add<HWPRayHelper>("Eye");
        host.Step();
        Assert.False(a.info.Hide);
        Assert.True(b.info.Hide);

        // Straight from one to the other: the first hides as the second shows.
        eye.tf.LookAt(new V3(5, 0, 10));
        host.Step();
        Assert.True(a.info.Hide);
        Assert.False(b.info.Hide);

        eye.tf.LookAt(new V3(0, 10, 0));
        host.Step();
        Assert.True(b.info.Hide);
    }
}
