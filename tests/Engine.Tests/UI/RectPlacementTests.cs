/*
 * Checks the arithmetic that turns anchors, pivot, offset, size and scale into a rectangle, in
 * pixels for a screen canvas and in canvas units for a world-space one. Each test creates a host
 * with a known screen size first, because the scale of a screen canvas comes from its width, then
 * places widgets and compares their computed rectangles with numbers worked out by hand.
 */
namespace Engine.Tests.UI;

public class RectPlacementTests
{
    // Canvas scale follows the width: 1080 px wide is 1 px per unit, 540 px is 0.5.
    [Theory]
    [InlineData(1080, 1920, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData(540, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 220f, 455f, 100f, 50f)]
    // top-right corner anchor, pivot at the top-right, pushed 20 left and 30 down
    [InlineData(1080, 1920, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 300f, 80f, 760f, 1810f, 300f, 80f)]
    [InlineData(540, 960, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 300f, 80f, 380f, 905f, 150f, 40f)]
    // stretched across the width with a 40-unit margin each side, 120 tall at the bottom
    [InlineData(1080, 1920, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, -80f, 120f, 40f, 10f, 1000f, 120f)]
    [InlineData(540, 1200, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, -80f, 120f, 20f, 5f, 500f, 60f)]
    public void Screen_rect_follows_anchors_pivot_and_screen_size(int sw, int sh, float minX, float minY, float maxX, float maxY,
        float pivX, float pivY, float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        HeadlessHost.Create(new HostOptions { ScreenWidth = sw, ScreenHeight = sh, QuietLog = true }).Step();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("w", canvas.Transform);
        var r = o.AddComponent<UIRect>();
        r.AnchorMin = new V2(minX, minY);
        r.AnchorMax = new V2(maxX, maxY);
        r.Pivot = new V2(pivX, pivY);
        r.AnchoredPosition = new V2(posX, posY);
        r.SizeDelta = new V2(sizeX, sizeY);

        // Top-right case at 1080 wide: the anchor (1080, 1920) plus (-20, -30) puts the pivot at
        // (1060, 1890), and taking off the size 300 x 80 gives (760, 1810). Stretched case:
        // SizeDelta adds to the anchored span, so the width is 1080 - 80 = 1000, centred on 540,
        // and starts at 40.
        var s = r.ScreenRect;
        Assert.Equal(x, s.x, 3);
        Assert.Equal(y, s.y, 3);
        Assert.Equal(w, s.width, 3);
        Assert.Equal(h, s.height, 3);
    }

    [Fact]
    public void Children_place_in_their_parent_and_scale_about_the_pivot()
    {
        var f = new CanvasFixture(540, 960);
        var panel = f.Widget("panel", 540, 960, 600, 400);
        var pr = panel.GetComponent<UIRect>()!;
        pr.Pivot = V2.O;                                        // bottom-left pivot: panel spans 540..1140 x 960..1360
        var child = f.Widget("child", 100, 50, 20, 10, parent: panel);
        var cr = child.GetComponent<UIRect>()!;
        cr.Pivot = V2.O;
        // In units the child starts at 540 + 100 = 640 and 960 + 50 = 1010; at 0.5 px per unit
        // that is (320, 505).
        Assert.Equal(new Rect(320, 505, 10, 5), cr.ScreenRect);

        panel.Transform.LocalScale = new V3(2, 2, 1);
        // The pivot corner stays at (270, 480) while the size doubles. The child's offset doubles
        // with it: 100 x 0.5 x 2 = 100 px, so its left edge moves to 370.
        Assert.Equal(new Rect(270, 480, 600, 400), pr.ScreenRect);
        Assert.Equal(new Rect(370, 530, 20, 10), cr.ScreenRect);
        // The canvas's 0.5 times the parent's 2.
        Assert.Equal(new V2(1, 1), cr.ScreenScale);

        // Local coordinates run from the pivot in the rect's own units, as the colour picker reads them.
        Assert.True(cr.ScreenPointToLocal(new V2(380, 535), out var local));
        Assert.Equal(new V2(10, 5), local);
        Assert.False(cr.ScreenPointToLocal(new V2(0, 0), out _));
        // Rect is in the widget's own units, so neither the canvas scale nor the parent's scale
        // changes it.
        Assert.Equal(new Rect(0, 0, 20, 10), cr.Rect);
    }
}

public class WorldSpaceCanvasTests
{
    [Fact]
    public void A_world_space_canvas_lays_out_on_its_object_plane_and_takes_no_pointer()
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = 540, ScreenHeight = 960, QuietLog = true });
        var holder = new SceneObject("ProgressCanvas");
        holder.Transform.Position = new V3(0, 3, 5);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        holder.AddComponent<UIRect>().SizeDelta = new V2(200, 40);      // 2 x 0.4 world units
        var bar = new SceneObject("Fill", holder.Transform);
        var r = bar.AddComponent<UIRect>();
        r.AnchorMin = V2.O;
        r.AnchorMax = new V2(1, 1);
        r.SizeDelta = V2.O;
        var img = bar.AddComponent<UIImage>();
        img.Type = ImageType.Filled;
        img.FillAmount = 0.5f;

        Assert.Equal(new Rect(-100, -20, 200, 40), r.ScreenRect);       // canvas units: screen size plays no part
        // Half of the 200 units remain, counted from the left edge.
        Assert.Equal(new Rect(-100, -20, 100, 40), img.VisibleScreenRect);
        // At 0.01 world units per canvas unit the corner lies (-1, -0.2) from the holder at (0, 3,
        // 5), which gives (-1, 2.8, 5).
        var corner = canvas.CanvasToWorld.MultiplyPoint3x4(new V3(-100, -20, 0));
        Assert.True(V3.Dis(new V3(-1, 2.8f, 5), corner) < 1e-4f);

        host.Tap(new V2(270, 480));
        Assert.Null(UIInput.HitTest(new V2(270, 480)));
    }
}
