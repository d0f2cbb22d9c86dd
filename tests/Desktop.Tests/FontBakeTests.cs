using Raylib_cs;

namespace Desktop.Tests;

public sealed unsafe class FontBakeTests
{
    [Fact]
    public void Each_smaller_level_is_the_rounded_mean_of_2x2_texels_and_a_side_of_one_repeats()
    {
        // 4x2 grey-and-alpha texels, row by row: (grey, alpha) pairs.
        byte[] texels = [0, 255, 10, 255, 200, 0, 100, 0, 20, 255, 31, 255, 0, 0, 0, 1];
        var image = new Image { Width = 4, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha, Data = Raylib.MemAlloc((uint)texels.Length) };
        texels.CopyTo(new Span<byte>(image.Data, texels.Length));
        try
        {
            FontBake.AddLevels(ref image);

            Assert.Equal(3, image.Mipmaps);                           // 4x2, 2x1, 1x1
            var all = new ReadOnlySpan<byte>(image.Data, 16 + 4 + 2);
            Assert.Equal(texels, all[..16].ToArray());                // the full level is left as it was
            Assert.Equal(new byte[] { 15, 255, 75, 0 }, all[16..20].ToArray());
            Assert.Equal(new byte[] { 45, 128 }, all[20..].ToArray()); // the 2x1 level's one row is used twice
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
