/*
 * Checks that a picture file becomes a texture with its rows turned bottom first, and that a bad
 * or missing file gives null and a message naming it. Test files go through Write into a temporary
 * folder. xUnit makes a new instance for each test, so each gets its own folder, which Dispose
 * deletes.
 */
namespace Engine.Tests.Rendering;

public sealed class TextureFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("texfile").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    // Red top-left, green top-right, blue bottom-left, half-transparent white bottom-right.
    private static byte[] Quadrants() => PngBytes.Encode(2, 2, (x, y) => (x, y) switch
    {
        (0, 0) => (255, 0, 0, 255),
        (1, 0) => (0, 255, 0, 255),
        (0, 1) => (0, 0, 255, 255),
        _ => (255, 255, 255, 128),
    });

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_png_is_read_into_readable_pixels_bottom_row_first()
    {
        var tex = TextureFile.TryRead(Write("quad.png", Quadrants()), out var error);
        Assert.NotNull(tex);
        Assert.Equal("", error);
        Assert.Equal((2, 2, "quad"), (tex.Width, tex.Height, tex.Name));
        // Pixel (0, 0) is bottom left here but top left in the file, so blue, encoded at (0, 1),
        // must appear.
        Assert.Equal(new Col(0, 0, 1, 1), tex.GetPixel(0, 0));
        Assert.Equal(new Col(1, 0, 0, 1), tex.GetPixel(0, 1));
        Assert.Equal(new Col(0, 1, 0, 1), tex.GetPixel(1, 1));
        Assert.Equal(128 / 255f, tex.GetPixel(1, 0).a);
        Assert.Equal(TextureFilter.Point, tex.Filter);
        // Writing must work too: the pixels stay in memory after loading, and index 0 is the
        // bottom left one.
        tex.SetPixel(0, 0, new Col(1, 1, 0, 1));
        Assert.Equal(new Col(1, 1, 0, 1), tex.Pixels[0]);
    }

    /// <summary>
    /// Signature and header chunk take 8 + 25 = 33 bytes, so a cut at 40 leaves a valid header and
    /// breaks off inside the start of the pixel data chunk.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BadFiles => new()
    {
        { "truncated.png", () => Quadrants()[..40] },
        { "text.png", () => "not a picture at all"u8.ToArray() },
        { "empty.png", () => [] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_gives_no_texture_and_an_error_naming_it(string name, Func<byte[]> bytes)
    {
        var path = Write(name, bytes());
        Assert.Null(TextureFile.TryRead(path, out var error));
        Assert.Contains(name, error);
    }

    [Fact]
    public void A_missing_file_is_logged_as_an_error_naming_it()
    {
        // Read has no error parameter and reports through the engine log instead.
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var path = Path.Combine(_dir, "missing.png");
        Assert.Null(TextureFile.Read(path));
        Assert.Contains(Log.Recent(LogKind.Error), e => e.Text.Contains("missing.png"));
    }
}
