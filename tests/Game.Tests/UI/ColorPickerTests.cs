namespace Game.Tests.UI;

public class ColorPickerTests
{
    // On a 1080 × 1920 canvas at scale 1: the square 400 × 400 centred at (300, 800), the hue strip 60 × 300 at
    // (560, 800) (shorter than the square: its knob follows its own height), the alpha strip 400 × 60 at
    // (300, 550). Every area keeps the default centre pivot.
    private static readonly Rect Square = new(100, 600, 400, 400), HueStrip = new(530, 650, 60, 300), AlphaStrip = new(100, 520, 400, 60);

    private static (HeadlessHost host, ColorPicker picker) Picker()
    {
        var host = TestWorld.Host();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = Area(canvas, "ColorPicker", new Rect(0, 0, 1080, 1920));
        Area(Area(o, "SaturationValue", Square), "Knob", new Rect(0, 0, 20, 20));
        Area(Area(o, "Hue", HueStrip), "Knob", new Rect(0, 0, 70, 10));
        Area(Area(o, "Alpha", AlphaStrip), "Knob", new Rect(0, 0, 10, 70));
        Area(Area(o, "Result", new Rect(700, 700, 100, 100)), "Result", new Rect(0, 0, 100, 100));
        var picker = o.AddComponent<ColorPicker>();
        host.Step();
        return (host, picker);
    }

    // An image with its rect at a place of the canvas (bottom-left anchored in its parent's frame).
    private static SceneObject Area(SceneObject parent, string name, Rect at)
    {
        var o = new SceneObject(name, parent.Transform);
        var r = o.AddComponent<UIRect>();
        r.Anchor = V2.O;
        var origin = parent.GetComponent<UIRect>() is { } pr && parent.GetComponent<Canvas>() is null ? pr.CanvasRect.min : V2.O;
        r.AnchoredPosition = at.center - origin;
        r.SizeDelta = at.size;
        o.AddComponent<UIImage>();
        return o;
    }

    private static V3 KnobOf(ColorPicker p, string area) => p.Transform.Find(area + "/Knob")!.LocalPosition;
    private static Col Swatch(ColorPicker p) => p.Transform.Find("Result/Result")!.SceneObject.GetComponent<UIImage>()!.Color;

    private static void Near(Col expected, Col actual)
    {
        Assert.Equal(expected.r, actual.r, 0.002f);
        Assert.Equal(expected.g, actual.g, 0.002f);
        Assert.Equal(expected.b, actual.b, 0.002f);
        Assert.Equal(expected.a, actual.a, 0.002f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f, 5f, 1f, 1f)]       // magenta: red is the largest (listed first), hue wraps to 5
    [InlineData(0f, 0f, 1f, 4f, 1f, 1f)]
    public void A_colour_set_up_gives_its_hue_saturation_and_value(float r, float g, float b, float h, float s, float v)
    {
        var (hue, sat, val) = ColorPicker.Hsv(new Col(r, g, b));
        Assert.Equal((h, s, v), (hue, sat, val));
    }

    [Fact]
    public void Setting_the_colour_keeps_it_exactly_and_places_the_knobs_from_its_hsv()
    {
        var (_, p) = Picker();
        Assert.Equal(new Col(1, 0, 0, 1), p.Color);
        // Red: the square's knob in its top-right corner, the hue knob at the strip's foot (centre pivots).
        Assert.Equal(new V3(200, 200, 0), KnobOf(p, "SaturationValue"));
        Assert.Equal(-150, KnobOf(p, "Hue").y);
        Assert.Equal(200, KnobOf(p, "Alpha").x);

        // Yellow lies between the picker's warm yellow and red; it still comes back as given.
        p.Color = new Col(1, 1, 0, 0.5f);
        Assert.Equal(new Col(1, 1, 0, 0.5f), p.Color);
        Assert.Equal(new Col(1, 1, 0, 0.5f), Swatch(p));
        Assert.Equal(0, KnobOf(p, "Alpha").x);

        p.Color = new Col(0.5f, 0.5f, 0.5f, 1);
        Assert.Equal(new V3(-200, 0, 0), KnobOf(p, "SaturationValue"));
        Assert.Equal(new Col(0.5f, 0.5f, 0.5f, 1), Swatch(p));
    }

    [Fact]
    public void The_textures_are_made_once_only_their_pixels_change_and_they_go_with_the_picker()
    {
        var (host, p) = Picker();
        var sv = p.Transform.Find("SaturationValue")!.SceneObject.GetComponent<UIImage>()!.Sprite!;
        int version = sv.Texture.Version;
        p.Color = new Col(0, 0, 1, 1);
        p.Color = new Col(0, 1, 0, 1);
        Assert.Same(sv, p.Transform.Find("SaturationValue")!.SceneObject.GetComponent<UIImage>()!.Sprite);
        Assert.True(sv.Texture.Version > version);
        Assert.Equal(new Col(0, 1, 0, 1), sv.Texture.GetPixel(1, 1));
        Assert.Equal((TextureFilter.Bilinear, TextureWrap.Clamp), (sv.Texture.Filter, sv.Texture.Wrap));
        var hue = p.Transform.Find("Hue")!.SceneObject.GetComponent<UIImage>()!.Sprite!;
        Assert.Equal((1, 7, new Rect(0, 0.5f, 1, 6)), (hue.Texture.Width, hue.Texture.Height, hue.Rect));
        Assert.Equal(new Col(1, 0, 0, 1), hue.Texture.GetPixel(0, 6));

        SceneObject.DestroyNow(p.SceneObject);
        host.Step();
        Assert.True(sv.Texture.IsDestroyed && hue.Texture.IsDestroyed);
    }

    [Fact]
    public void Each_area_follows_its_drag_clamped_to_its_edges_until_released()
    {
        var (host, p) = Picker();

        // Hue: up the strip past its top gives hue 6, magenta blended fully into red.
        host.PointerDown(new V2(560, 700));
        host.Step();
        host.PointerMove(new V2(900, 1500));
        host.Step();
        Assert.Equal(6, p.Hsva.hue);
        Near(new Col(1, 0, 0, 1), p.Color);
        Assert.Equal(150, KnobOf(p, "Hue").y);
        host.PointerUp();
        host.Step();

        // Square: a third across, three quarters up, on the pure red of the current hue.
        host.PointerDown(new V2(100 + 400 / 3f, 900));
        host.Step();
        host.PointerUp();
        host.Step();
        Near(new Col(0.75f, 0.75f * 2 / 3f, 0.75f * 2 / 3f, 1), p.Color);

        // Alpha: only the alpha changes.
        var before = p.Color;
        host.PointerDown(new V2(200, 550));
        host.Step();
        host.PointerMove(new V2(-50, 550));
        host.Step();
        Near(new Col(before.r, before.g, before.b, 0), p.Color);
        host.PointerUp();
        host.Step();
        Assert.Equal(-200, KnobOf(p, "Alpha").x);
    }

    [Fact]
    public void A_tap_within_one_frame_picks_its_point_and_ends_there_and_a_press_elsewhere_does_nothing()
    {
        var (host, p) = Picker();
        host.PointerDown(new V2(560, 800));
        host.PointerUp();
        host.Step();
        Assert.Equal(3, p.Hsva.hue, 0.01f);
        var picked = p.Color;

        // The next press lands outside every area (on a Save button, say): the colour stays.
        host.PointerMove(new V2(900, 300));
        host.Step();
        host.PointerDown(new V2(900, 300));
        host.Step();
        host.PointerMove(new V2(100, 600));
        host.Step();
        Assert.Equal(picked, p.Color);
    }

    [Fact]
    public void Sizes_are_measured_when_used_and_an_area_of_no_size_gives_a_fraction_of_zero()
    {
        var (host, p) = Picker();
        var hue = p.Transform.Find("Hue")!.SceneObject.GetComponent<UIRect>()!;
        // Laid out after the set-up (as a panel filled while it was hidden): the drag follows the new size.
        hue.SizeDelta = new V2(60, 200);
        host.PointerDown(new V2(560, 750));
        host.Step();
        Assert.Equal(1.5f, p.Hsva.hue, 0.01f);
        host.PointerUp();
        host.Step();

        hue.SizeDelta = new V2(60, 0);
        p.Color = new Col(0, 0, 1, 1);
        host.PointerDown(new V2(560, 800));
        host.Step();
        // No 0 ÷ 0: the hue is the strip's start, red at full saturation and value.
        Assert.Equal((0f, new Col(1, 0, 0, 1)), (p.Hsva.hue, p.Color));
    }
}
