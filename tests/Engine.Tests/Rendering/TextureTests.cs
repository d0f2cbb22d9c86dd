/*
 * Checks a texture's pixel access and its two ways of holding pixels: its own array, or one lent
 * by the caller. Edits to own pixels reach the renderer only when Apply raises Version, while a
 * lent array counts as ready at once and is copied on the first edit.
 */
namespace Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pixels_are_read_clamped_written_in_bounds_and_reach_the_renderer_on_apply()
    {
        var t = new Texture(2, 2);
        var red = new Col(1, 0, 0, 1);
        t.SetPixel(1, 0, red);
        t.SetPixel(5, 5, red);                               // outside: ignored
        Assert.Equal(red, t.GetPixel(1, 0));
        Assert.Equal(red, t.GetPixel(9, -3));                // clamped to the nearest edge pixel (1, 0)
        Assert.Equal(new Col(1, 1, 1, 1), t.GetPixel(0, 1));
        Assert.Equal(red, t.Pixels[1]);                      // row by row from the bottom

        int v = t.Version;
        var copy = t.GetPixels();
        // GetPixels returns a copy, so changing it does nothing until SetPixels writes it back.
        copy[0] = red;
        Assert.NotEqual(red, t.GetPixel(0, 0));
        t.SetPixels(copy);
        Assert.Equal(v, t.Version);                          // not handed over until Apply
        t.Apply();
        Assert.Equal(v + 1, t.Version);
        // A 2 x 2 texture takes exactly four colours; three are refused instead of leaving a pixel
        // unset.
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Col[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
    }

    [Fact]
    public void Lent_pixels_are_shown_without_a_copy_and_never_changed_by_the_texture_s_edits()
    {
        var red = new Col(1, 0, 0, 1);
        // Each way of editing must separate from the lent array by itself, so each gets a fresh
        // array and a second texture that would show a leaked write.
        var edits = new Action<Texture>[] { t => t.SetPixel(0, 0, red), t => t.SetPixels(new Col[4]), t => t.Resize(1, 1) };
        foreach (var edit in edits)
        {
            var lent = new Col[] { new(0, 0, 1, 1), new(0, 0, 1, 1), new(0, 0, 1, 1), new(0, 0, 1, 1) };
            var a = new Texture(2, 2, lent, "A");
            var b = new Texture(2, 2, lent, "B");
            Assert.True(a.Pixels.Overlaps(lent));            // shown as lent: no copy made
            Assert.True(a.Version > 0);                      // ready for the renderer without an Apply
            edit(a);
            Assert.Equal(new Col(0, 0, 1, 1), lent[0]);      // the lender's array is untouched
            Assert.Equal(new Col(0, 0, 1, 1), b.GetPixel(0, 0));
            Assert.False(a.Pixels.Overlaps(lent));
        }
        Assert.Throws<ArgumentException>(() => new Texture(2, 2, new Col[3]));
    }
}
