/*
 * Checks how MaterialState.Read turns a material into the state for drawing: queue, blending,
 * depth writing, blend factors, premultiplied alpha and cutoff.
 */
namespace Desktop.Tests;

public class MaterialStateTests
{
    // GL: ONE 1, ZERO 0, SRC_ALPHA 0x302, ONE_MINUS_SRC_ALPHA 0x303.
    [Theory]
    [InlineData(RenderingMode.Opaque, 2000, false, true, 1, 0, false, -1f)]
    [InlineData(RenderingMode.Cutout, 2450, false, true, 1, 0, false, 0.5f)]
    [InlineData(RenderingMode.Fade, 3000, true, false, 0x302, 0x303, false, -1f)]
    [InlineData(RenderingMode.Transparent, 3000, true, false, 1, 0x303, true, -1f)]
    public void The_four_rendering_modes_become_the_right_draw_state(RenderingMode mode, int queue, bool blends, bool depthWrite,
        int src, int dst, bool premultiply, float cutoff)
    {
        var m = new Material();
        Mat.RenMode(m, RenderingMode.Fade);
        Mat.RenMode(m, mode); // switching back and forth leaves no trace of the earlier mode
        var st = new MaterialState();
        st.Read(m);
        // A cutoff of -1 stands for no alpha test, and of the four modes only Cutout has a
        // threshold, 0.5. Transparent pairs premultiplied colour with a source factor of ONE,
        // where Fade leaves the multiplication by alpha to the blend.
        Assert.Equal((queue, blends, depthWrite, src, dst, premultiply, cutoff),
            (st.Queue, st.Blends, st.DepthWrite, st.GlSrc, st.GlDst, st.Premultiply, st.AlphaCutoff));
        // Sorting goes by the queue and drawing by the blend flag, so the two must agree: 2000 and
        // 2450 count as not transparent, 3000 as transparent.
        Assert.Equal(DrawOrder.IsTransparent(st.Queue), blends);
    }

    [Fact]
    public void Colour_texture_offset_and_cutoff_are_read_and_follow_edits()
    {
        var tex = new Texture(2, 2);
        var m = new Material { Color = new Col(1, 0.5f, 0, 1), MainTexture = tex, MainTextureOffset = new V2(0.25f, -0.5f) };
        // No queue is set on this material, so the expected 2450 follows from the keyword alone.
        m.EnableKeyword("_ALPHATEST_ON");
        m.SetFloat("_Cutoff", 0.3f);
        var st = new MaterialState();
        st.Read(m);
        Assert.Equal((new Col(1, 0.5f, 0, 1), tex, new V2(0.25f, -0.5f), 0.3f, 2450), (st.Color, st.Texture, st.Offset, st.AlphaCutoff, st.Queue));

        // A plain material with no blend properties draws opaque and writes depth.
        var plain = new MaterialState();
        plain.Read(new Material());
        Assert.Equal((false, true, 2000), (plain.Blends, plain.DepthWrite, plain.Queue));
    }
}
