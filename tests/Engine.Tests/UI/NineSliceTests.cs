namespace Engine.Tests.UI;

/// <summary>A bordered sprite in a rect: corners of the border's size, edges and middle stretched, borders shrunk alike when the rect is small.</summary>
public class NineSliceTests
{
    private static readonly Texture Tex = new(40, 40, "panel");

    private static List<(Rect Screen, Rect Uv)> Split(Rect screen, V4 border, V2 scale)
    {
        var sprite = new Sprite(Tex, new Rect(0, 0, 40, 40), new V2(0.5f, 0.5f), "panel", border);
        Span<(Rect, Rect)> parts = stackalloc (Rect, Rect)[9];
        int n = NineSlice.Split(screen, sprite, scale, parts);
        return [.. parts[..n].ToArray()];
    }

    [Fact]
    public void The_corners_keep_the_border_and_the_middle_takes_the_rest()
    {
        var parts = Split(new Rect(100, 50, 200, 80), new V4(10, 10, 10, 10), new V2(1, 1));
        Assert.Equal(9, parts.Count);
        var (corner, cornerUv) = parts[0];
        Assert.Equal(new Rect(100, 50, 10, 10), corner);
        Assert.Equal(new Rect(0, 0, 0.25f, 0.25f), cornerUv);
        var (middle, middleUv) = parts[4];
        Assert.Equal(new Rect(110, 60, 180, 60), middle);
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), middleUv);
        // Every pixel of the rect is covered once.
        Assert.Equal(200 * 80, parts.Sum(p => p.Screen.width * p.Screen.height), 1e-2);
    }

    [Theory]
    [InlineData(12, 80, 2, 6)]   // narrower than the two side borders: they shrink alike, no middle column
    [InlineData(200, 80, 0.5f, 9)] // a canvas drawn at half size: the borders halve too
    public void Small_or_scaled_rects_scale_the_borders(float width, float height, float scale, int count)
    {
        var parts = Split(new Rect(0, 0, width, height), new V4(10, 10, 10, 10), new V2(scale, scale));
        Assert.Equal(count, parts.Count);
        float left = parts[0].Screen.width;
        Assert.Equal(MathF.Min(10 * scale, width / 2), left, 1e-4);
        Assert.Equal(width * height, parts.Sum(p => p.Screen.width * p.Screen.height), 1e-2);
    }

    [Fact]
    public void A_border_wider_than_the_sprite_is_kept_within_it()
    {
        var sprite = new Sprite(Tex, new Rect(0, 0, 40, 40), new V2(0.5f, 0.5f), "panel", new V4(30, -5, 30, 50));
        Assert.Equal(new V4(30, 0, 10, 40), sprite.Border);
    }
}
