/*
 * Checks how image files become textures and how unusable ones are refused: TryRead and TryDecode
 * return null with a message, while Read logs it. Inputs grow from the 2 x 2 PNG that Quadrants
 * encodes; PngBytes.Rewrite edits its chunks with either a fresh or a stale CRC, which decides
 * whether a test exercises the content or the damage check. Write puts the bytes into a temporary
 * folder that lasts for one test case.
 */
namespace Engine.Tests.Rendering;

public sealed class TextureFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and file
    /// names cannot collide.
    /// </summary>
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

    /// <summary>
    /// Returns the full path, because the error messages are compared with it.
    /// </summary>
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
        // The file stores its top row first while y = 0 is the texture's bottom row, so the blue
        // pixel encoded at (0, 1) is read at (0, 0), and red moves from (0, 0) to (0, 1).
        Assert.Equal(new Col(0, 0, 1, 1), tex.GetPixel(0, 0));
        Assert.Equal(new Col(1, 0, 0, 1), tex.GetPixel(0, 1));
        Assert.Equal(new Col(0, 1, 0, 1), tex.GetPixel(1, 1));
        Assert.Equal(128 / 255f, tex.GetPixel(1, 0).a);
        Assert.Equal(TextureFilter.Point, tex.Filter);
        tex.SetPixel(0, 0, new Col(1, 1, 0, 1));
        Assert.Equal(new Col(1, 1, 0, 1), tex.Pixels[0]);
    }

    /// <summary>
    /// The first 40 bytes cover the 8-byte signature, the 25-byte header chunk and 7 bytes of the
    /// next chunk's start, so no image data is left.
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

    // Each damage of the public PNG test suite's corrupt files that a decoder alone reads as whole, and the rest.
    public static TheoryData<string, Func<byte[]>, string> Damaged => new()
    {
        { "crc-of-image-data.png", () => Flip(Quadrants(), "IDAT"), "its IDAT chunk at byte 33 is damaged (its CRC does not match)" },
        { "crc-of-header.png", () => Flip(Quadrants(), "IHDR"), "its IHDR chunk at byte 8 is damaged (its CRC does not match)" },
        { "cut-in-image-data.png", () => Quadrants()[..45], "it is cut short: its IDAT chunk at byte 33 holds" },
        { "no-end.png", () => Quadrants()[..^12], "it is cut short: it ends after" },
        { "no-header.png", () => PngBytes.Rewrite(Quadrants(), (t, d) => t == "IHDR" ? null : d), "it does not start with its header chunk (IHDR)" },
    };

    // The chunk's data changes by one bit and its CRC stays the old one.
    private static byte[] Flip(byte[] png, string chunk) =>
        PngBytes.Rewrite(png, (t, d) =>
        {
            // Rewrite hands over a fresh array for each chunk, so the change in place does not
            // touch the input file's bytes.
            if (t == chunk) d[^1] ^= 1;
            return d;
        }, keepOldCrc: true);

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_cut_png_is_refused_saying_why(string name, Func<byte[]> bytes, string why)
    {
        var path = Write(name, bytes());
        Assert.Null(TextureFile.TryRead(path, out var error));
        // Only the start is compared, as the messages for cut files go on with further detail. The
        // chunk positions count from the file's start: the signature puts IHDR at 8, and its 12 +
        // 13 bytes put IDAT at 33.
        Assert.StartsWith($"'{path}' is not a readable image: {why}", error);
    }

    [Fact]
    public void A_damaged_ancillary_chunk_is_ignored_as_the_format_allows()
    {
        // The lower-case first letter of "tEXt" marks the chunk as ancillary, so a reader may skip
        // it; the same damage in IHDR or IDAT refuses the file.
        var path = Write("text.png", PngBytes.WithChunkBeforeEnd(Quadrants(), "tEXt", "Comment\0hello"u8.ToArray(), damaged: true));
        var tex = TextureFile.TryRead(path, out var error);
        Assert.Equal("", error);
        Assert.Equal(new Col(1, 0, 0, 1), tex!.GetPixel(0, 1));
    }

    [Theory]
    [InlineData(10000, 10000, "it is 10000 x 10000 pixels, and a picture may be at most 8192 x 8192")]
    [InlineData(16384, 16384, "it is 16384 x 16384 pixels, and a picture may be at most 8192 x 8192")]
    [InlineData(8192, 2049, "its 8192 x 2049 pixels would take 256 MB, and a picture may take at most 256 MB")]
    public void A_picture_too_large_is_refused_from_its_header_before_decoding(int w, int h, string why)
    {
        // The header claims the size; the data is a 2 x 2 picture's, so only the header can have refused it.
        var png = PngBytes.Rewrite(Quadrants(), (t, d) =>
        {
            // Rewrite computes a new CRC for the edited header, so the refusal comes from the size
            // and not from a mismatch.
            if (t != "IHDR") return d;
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(d, w);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(d.AsSpan(4), h);
            return d;
        });
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(TextureFile.TryDecode(png, "huge.png", out var error));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 1024 * 1024, "the pixels were decoded");
        Assert.Equal($"'huge.png' is too large to read: {why}.", error);
        // At 16 bytes a pixel, 4096 x 4096 takes exactly 256 MB and is still allowed. The refused
        // 8192 x 2049 is one row more, which the message rounds to the same 256 MB.
        Assert.Null(TextureFile.TooLarge(4096, 4096));
    }

    [Fact]
    public void A_fifo_or_a_folder_is_refused_at_once_never_waited_on()
    {
        // Opening a pipe for reading blocks until a writer appears, so a reader that opened it
        // before looking at its type would hang here.
        var fifo = Path.Combine(_dir, "fifo.png");
        Fifo.Make(fifo);
        Assert.Null(TextureFile.TryRead(fifo, out var error));
        Assert.Equal($"Cannot read the image '{fifo}': {fifo} is not a regular file", error);
        Assert.Null(TextureFile.TryRead(_dir, out error));
        Assert.EndsWith("is a folder, not a file", error);
    }

    [Fact]
    public void A_missing_file_is_logged_as_an_error_naming_it()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var path = Path.Combine(_dir, "missing.png");
        Assert.Null(TextureFile.Read(path));
        // Read has no error parameter, so the log is where its caller finds the reason for the
        // null.
        Assert.Contains(Log.Recent(LogKind.Error), e => e.Text.Contains("missing.png"));
    }
}
