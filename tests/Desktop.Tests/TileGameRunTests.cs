/*
 * Plays the "blocks" and "cubes" scenes in two ways. RunMain calls the program in process, and the
 * tests read its exit code, its JSON line or its error text, with level sheets that are shipped,
 * broken or built here byte by byte. Shoot starts the game as a child process on the test display
 * and reads back a screenshot, which is judged by counting pixels that pass a colour test. Files
 * written by a test go to a temporary folder that Dispose removes.
 */
using System.Globalization;

namespace Desktop.Tests;

/// <summary>The tile games from the command line: by scene name, headless and in a window, on their own or a player's sheet.</summary>
[Collection("window")]
public sealed class TileGameRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and no file
    /// is left over from another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tile-run").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private static (int Code, string Output, string Error) RunMain(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.MainWith(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("blocks")]
    [InlineData("cubes")]
    public void Headless_autoplay_of_a_tile_game_completes_level_one_on_one_line(string scene)
    {
        var (code, output, _) = RunMain("--scene", scene, "--headless", "--autoplay", "--seed", "1");
        Assert.Equal(0, code);
        // Assert.Single returns the only element, so any extra line on the output fails here
        // before the JSON is parsed.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal(scene, json.RootElement.GetProperty("scene").GetString());
        Assert.Equal("LevelCompleted", json.RootElement.GetProperty("outcome").GetString());
        Assert.Equal(2, json.RootElement.GetProperty("levelAfter").GetInt32());
    }

    [Fact]
    public void A_sheet_that_cannot_be_finished_is_refused_naming_the_file_the_level_and_why_and_a_good_one_plays()
    {
        // The shipped cube sheet given to the block buster: its levels have no goal, so the block would have nowhere
        // to go; it is refused before anything plays.
        var cubes = Path.Combine(AppContext.BaseDirectory, "assets", "levels", "cubes.png");
        var (code, output, error) = RunMain("--scene", "blocks", "--level-sheet", cubes, "--headless", "--autoplay", "--seed", "1");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Equal($"--level-sheet: '{cubes}' level 1 cannot be finished in blocks: it has no goal (green cells).", error.Trim());

        // The same sheet where it belongs plays as it would shipped.
        (code, output, error) = RunMain("--scene", "cubes", "--level-sheet", cubes, "--headless", "--autoplay", "--seed", "1");
        Assert.True(code == 0, error);
        Assert.Contains("\"outcome\":\"LevelCompleted\"", output);
    }

    public static TheoryData<string, string> BadSheets => new()
    {
        { "missing.png", "" },
        { "corrupt.png", "\u0089PNG\r\n\u001a\n truncated" },
        { "blank.txt", "no picture here" },
    };

    [Theory]
    [MemberData(nameof(BadSheets))]
    public void A_bad_sheet_exits_with_a_usage_error_naming_the_file(string name, string content)
    {
        var path = Path.Combine(_dir, name);
        // Empty content means the file is not written at all, which makes "missing.png" the case
        // of a path that does not exist.
        if (content.Length > 0) File.WriteAllText(path, content);
        var (code, output, error) = RunMain("--scene", "cubes", "--level-sheet", path, "--headless", "--autoplay");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(name, error);
    }

    [Fact]
    public void A_sheet_with_a_level_above_the_limit_exits_with_a_usage_error_giving_the_limit()
    {
        var path = Path.Combine(_dir, "wide.png");
        // One cell over the limit, in width only: the narrowest sheet that must be refused.
        File.WriteAllBytes(path, FramedFloor(TileMap.MaxSide + 1, 3));
        var (code, output, error) = RunMain("--scene", "cubes", "--level-sheet", path, "--headless", "--autoplay");
        Assert.Equal((2, ""), (code, output));
        // The sheet is called 'wide' after its file name without the extension, and the size given
        // is that of the floor, without frame or margin.
        Assert.Equal($"--level-sheet: Level 1 of the sheet 'wide' is {TileMap.MaxSide + 1} x 3 cells, and a level may be at most {TileMap.MaxSide} x {TileMap.MaxSide} cells.", error.Trim());
    }

    // A PNG sheet of one framed level of w x h floor cells below the margin row.
    private static byte[] FramedFloor(int w, int h)
    {
        // The frame adds a column on each side and a row above and below, and the margin one more
        // row on top. For w = 3, h = 2 the picture is 5 x 5: row 0 margin, row 1 frame, rows 2 and
        // 3 floor between frame columns, row 4 frame.
        int width = w + 2, height = h + 3;
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each PNG scanline starts with a filter byte; 0 means the pixels follow unfiltered.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                bool frame = y >= 1 && (x == 0 || x == width - 1 || y == 1 || y == height - 1);
                // White margin, black frame, grey floor, written as three equal channels.
                byte v = y == 0 ? (byte)255 : frame ? (byte)0 : (byte)200;
                raw.Write([v, v, v]);
            }
        }
        var packed = new MemoryStream();
        // PNG image data is a zlib stream. Disposing it writes the final block and checksum, so
        // packed is read only after this block; leaveOpen keeps packed itself open.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
            raw.WriteTo(z);
        // The IHDR data: big-endian width and height, then bit depth 8 and colour type 2 (RGB).
        // The last three bytes stay 0: standard compression and filtering, no interlacing.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 2;
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        foreach (var (type, data) in new[] { ("IHDR", header), ("IDAT", packed.ToArray()), ("IEND", Array.Empty<byte>()) })
        {
            // A chunk's checksum covers its type and data but not its length, while the length
            // counts the data alone. IEND therefore has length 0 and still a checksum over its
            // four letters.
            var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            var word = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            png.Write(word);
            png.Write(body);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(word, PngChunks.Crc(body));
            png.Write(word);
        }
        return png.ToArray();
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_listing_the_scenes()
    {
        var (code, _, error) = RunMain("--scene", "chess", "--headless");
        Assert.Equal(2, code);
        Assert.Contains("blocks", error);
        Assert.Contains("cubes", error);
    }

    /// <summary>
    /// Each test wants a strong channel and, for walls and goals, a lead over others, so white and
    /// grey never pass. For example (60, 100, 220) is a wall: 220 is over 150 and over 60 + 80, and
    /// 100 is under 140.
    /// </summary>
    private static bool IsWall((byte r, byte g, byte b, byte a) p) => p.b > 150 && p.b > p.r + 80 && p.g < 140;
    private static bool IsGoal((byte r, byte g, byte b, byte a) p) => p.g > 150 && p.g > p.r + 60 && p.g > p.b + 40;
    private static bool IsCube((byte r, byte g, byte b, byte a) p) => p.r > 200 && p.g > 150 && p.b < 90;

    /// <summary>
    /// Looks at every third pixel of every third row, about a ninth of the picture. The limits in
    /// the window test count these samples, so 2000 stands for some 18000 pixels; a new step needs
    /// new limits.
    /// </summary>
    private static int Count(Png png, Func<(byte r, byte g, byte b, byte a), bool> what)
    {
        int n = 0;
        for (int y = 0; y < png.Height; y += 3)
            for (int x = 0; x < png.Width; x += 3)
                if (what(png.At(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Scene and frame are both in the file name, so the two "blocks" pictures of one test don't
    /// overwrite each other.
    /// </summary>
    private Png Shoot(string scene, int frame)
    {
        var shot = Path.Combine(_dir, scene + frame.ToString(CultureInfo.InvariantCulture) + ".png");
        var (code, output, error) = GameProcess.Run(Display.Name, "--scene", scene, "--autoplay", "--seed", "1", "--screenshot", shot,
            "--at-frame", frame.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        return Png.Read(shot);
    }

    [WindowFact]
    public void Both_games_draw_their_level_and_their_completed_screen_in_a_window()
    {
        // The frame numbers belong to autoplay with seed 1: at 90 the level must still be in view,
        // and by 240 it must be completed. A change in pace or level length can move both.
        var blocks = Shoot("blocks", 90);
        Assert.True(Count(blocks, IsWall) > 2000, "no walls around the block buster's level");
        Assert.True(Count(blocks, IsGoal) > 100, "no goal");
        var cubes = Shoot("cubes", 100);
        Assert.True(Count(cubes, IsCube) > 20, "no cubes to collect");
        // Level completed: the card's green NEXT LEVEL button in the lower middle.
        var done = Shoot("blocks", 240);
        // This reads a single pixel, 28% across and 73% down: (280, 584) in a 1000 x 800 picture.
        // Moving or recolouring the button breaks it.
        Assert.True(IsGoal(done.At(done.Width * 28 / 100, done.Height * 73 / 100)), "no completed screen");
    }
}
