using System.Globalization;

namespace Desktop.Tests;

/// <summary>The real renderer in a window (Xvfb), run as a child process one at a time.</summary>
[Collection("window")]
public class WindowTests
{
    /// <summary>The numbers of every "report key=a,b,c" line the child printed.</summary>
    private static Dictionary<string, float[]> Report(string output)
    {
        var pairs = output.Split('\n').Where(l => l.StartsWith("report ", StringComparison.Ordinal))
            .SelectMany(l => l[7..].Trim().Split(' ')).Select(kv => kv.Split('=')).ToList();
        return pairs.ToDictionary(kv => kv[0], kv => kv[1].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray());
    }

    private static (Png png, Dictionary<string, float[]> report) Shoot(string scene, int frame, int width = 540, int height = 960)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"mr-{scene}-{Environment.ProcessId}.png");
        var (code, output, error) = GameProcess.Run(Display.Name, "--test-scene", scene, "--screenshot", shot,
            "--at-frame", frame.ToString(CultureInfo.InvariantCulture), "--width", width.ToString(CultureInfo.InvariantCulture),
            "--height", height.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        try
        {
            return (Png.Read(shot), Report(output));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static bool IsRed((byte r, byte g, byte b, byte a) p) => p.r > 120 && p.r > 2 * p.g + 20 && p.r > 2 * p.b + 20;
    private static bool IsBlue((byte r, byte g, byte b, byte a) p) => p.b > 120 && p.b > 2 * p.r + 20 && p.b > 2 * p.g + 20;

    [WindowTheory]
    [InlineData("smoke", 540, 960)]
    [InlineData("smoke", 720, 1280)]
    [InlineData("resized", 540, 960)] // the window grows to 720 x 1280 on its second frame
    public void Smoke_scene_draws_where_the_engine_says(string scene, int width, int height)
    {
        var (png, report) = Shoot(scene, 8, width, height);
        if (scene == "resized") (width, height) = (720, 1280);
        // The engine's screen (so its camera and canvas) follows the window.
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.Equal([width, height], report["screen"]);
        Assert.Equal(width / 540f * 400, report["bar"][2], 0.5f);

        int redLeft = 0, redRight = 0, blueLeft = 0, blueRight = 0;
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < png.Height; y += 2)
            for (int x = 0; x < png.Width; x += 2)
            {
                var p = png.At(x, y);
                colours.Add((p.r, p.g, p.b));
                bool right = x >= png.Width / 2;
                if (IsRed(p)) { if (right) redRight++; else redLeft++; }
                if (IsBlue(p)) { if (right) blueRight++; else blueLeft++; }
            }
        Assert.True(colours.Count > 20, $"the frame looks blank ({colours.Count} colours)");
        Assert.True(redRight > 500 && redLeft == 0, $"red: {redLeft} left, {redRight} right");
        Assert.True(blueLeft > 500 && blueRight == 0, $"blue: {blueLeft} left, {blueRight} right");

        // Where the engine projects the red cube's centre (origin bottom-left) is red in the picture.
        var red = report["red"];
        var centre = png.At((int)red[0], png.Height - 1 - (int)red[1]);
        Assert.True(IsRed(centre), $"pixel at the engine's point {red[0]},{red[1]} is {centre}");

        // The caption's rectangle holds text-coloured (yellow) pixels, and nothing yellow lies outside it.
        var text = report["text"];
        static bool Yellow((byte r, byte g, byte b, byte a) p) => p.r > 180 && p.g > 150 && p.b < 90;
        int inside = Count(png, text, Yellow);
        Assert.True(inside > 400, $"only {inside} yellow pixels in the caption's rect");

        // The glyphs span the line the engine measured (same font file, same advances): ink starts at the
        // line's left and ends at its measured width, give or take the side bearings.
        var line = report["line"];
        int minX = int.MaxValue, maxX = int.MinValue;
        for (int y = (int)text[1]; y < (int)(text[1] + text[3]); y++)
            for (int x = 0; x < png.Width; x++)
                if (Yellow(png.At(x, png.Height - 1 - y))) { minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); }
        Assert.InRange(minX - line[0], -2f, 10f);
        Assert.InRange(line[0] + line[1] - maxX, -2f, 10f);

        // The bar is filled to one half: its left half is green, its right half is not.
        var bar = report["bar"];
        float half = bar[2] / 2;
        var filled = new[] { bar[0] + 2, bar[1] + 2, half - 4, bar[3] - 4 };
        var empty = new[] { bar[0] + half + 2, bar[1] + 2, half - 4, bar[3] - 4 };
        static bool Green((byte r, byte g, byte b, byte a) p) => p.g > 200 && p.r < 60 && p.b < 60;
        int area = (int)filled[2] * (int)filled[3];
        Assert.True(Count(png, filled, Green) > area * 0.95, "the filled half of the bar is not green");
        Assert.Equal(0, Count(png, empty, Green));
    }

    /// <summary>Pixels matching <paramref name="test"/> in a rect given in engine screen pixels (origin bottom-left).</summary>
    private static int Count(Png png, float[] rect, Func<(byte r, byte g, byte b, byte a), bool> test)
    {
        int n = 0;
        for (int y = (int)rect[1]; y < (int)(rect[1] + rect[3]); y++)
            for (int x = (int)rect[0]; x < (int)(rect[0] + rect[2]); x++)
                if (test(png.At(x, png.Height - 1 - y))) n++;
        return n;
    }

    [WindowFact]
    public void Closing_the_window_saves_the_store_in_the_data_dir()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"mr-close-{Environment.ProcessId}");
        try
        {
            var (code, output, error) = GameProcess.Run(Display.Name, "--frames", "5", "--data-dir", dir);
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json")), "the store was not saved on close");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void A_window_with_no_scene_shows_an_empty_frame_and_exits_cleanly()
    {
        var (png, _) = Shoot("none", 3);
        var corner = png.At(0, 0);
        Assert.Equal(corner, png.At(png.Width / 2, png.Height / 2));
        Assert.Equal(corner, png.At(png.Width - 1, png.Height - 1));
    }

    [WindowFact]
    public void Large_meshes_draw_whole_and_edited_meshes_reupload_only_when_changed()
    {
        var (png, report) = Shoot("meshes", 10);
        // Plane: two chunks; quad (shared by two renderers): one; small mesh: one upload, three in-place
        // edits, one resize (its old buffer unloaded).
        Assert.Equal([5f, 3f, 1f], [report["uploads"][0], report["updates"][0], report["unloads"][0]]);

        // The 100,000-vertex plane covers its whole projected rectangle: nothing truncated or wrapped.
        var r = report["plane"];
        static bool Magenta((byte r, byte g, byte b, byte a) p) => p.r > 100 && p.b > 100 && p.g < 40;
        var inner = new[] { r[0] + 2, r[1] + 2, r[2] - 4, r[3] - 4 };
        Assert.Equal(Count(png, inner, _ => true), Count(png, inner, Magenta));
        Assert.Equal(0, Count(png, [r[0] - 12, r[1], 8, r[3]], Magenta));

        // Texture pixel (0, 0) is the bottom-left: red, green below; blue, yellow above. Offset by half a
        // width (repeating), the columns swap.
        Assert.Equal("BY/RG", Quadrants(png, report["Textured"]));
        Assert.Equal("YB/GR", Quadrants(png, report["Scrolled"]));
        // A renderer with a mirroring scale is still drawn (its winding flips), its picture mirrored.
        Assert.Equal("YB/GR", Quadrants(png, report["Mirrored"]));
    }

    /// <summary>The colours of a textured quad's four quarters: "top-left top-right/bottom-left bottom-right".</summary>
    private static string Quadrants(Png png, float[] quad)
    {
        float cx = quad[0], cy = quad[1], h = quad[2] / 2;
        char At(float x, float y)
        {
            var p = png.At((int)x, png.Height - 1 - (int)y);
            return (p.r > 100, p.g > 100, p.b > 100) switch
            {
                (true, false, false) => 'R',
                (false, true, false) => 'G',
                (false, false, true) => 'B',
                (true, true, false) => 'Y',
                _ => '?',
            };
        }
        return $"{At(cx - h, cy + h)}{At(cx + h, cy + h)}/{At(cx - h, cy - h)}{At(cx + h, cy - h)}";
    }

    [WindowFact]
    public void Gui_pass_world_text_and_screenshot_requests_reach_the_picture()
    {
        var (png, report) = Shoot("widgets", 8);
        Assert.Equal(1f, report["focused"][0]);

        // The GUI label (GUI pixels, origin top-left): a white background with red wrapped text on it.
        int white = 0, red = 0, area = 0;
        for (int y = 334; y < 446; y++)
            for (int x = 24; x < 316; x++)
            {
                var p = png.At(x, y);
                area++;
                if (p.r > 240 && p.g > 240 && p.b > 240) white++;
                if (p.r > 180 && p.g < 110 && p.b < 110) red++;
            }
        Assert.True(white > area / 2, $"label background: {white} of {area} white");
        Assert.True(red > 200, $"label text: {red} red pixels");

        // The title's shadow falls below and to the right of its white letters (offset (6, −6), y up).
        var title = report["title"];
        int belowRight = 0, aboveLeft = 0;
        for (int y = png.Height - (int)(title[1] + title[3]) + 4; y < png.Height - (int)title[1] - 4; y++)
            for (int x = (int)title[0] + 4; x < (int)(title[0] + title[2]) - 4; x++)
            {
                var p = png.At(x, y);
                if (p.r < 240 || p.g < 240 || p.b < 240) continue;
                if (Darker(png.At(x + 3, y + 3))) belowRight++;
                if (Darker(png.At(x - 3, y - 3))) aboveLeft++;
            }
        static bool Darker((byte r, byte g, byte b, byte a) p) => p.b < 150;
        Assert.True(belowRight > 3 * aboveLeft + 20, $"shadow below-right {belowRight}, above-left {aboveLeft}");

        // The world label "+90$" is drawn around the point the engine projects its object to.
        var at = report["label3d"];
        int ink = Count(png, [at[0] - 50, at[1] - 25, 100, 50], p => p.r > 235 && p.g > 235 && p.b > 235);
        Assert.True(ink > 150, $"only {ink} white pixels around the world label at {at[0]},{at[1]}");

        // A screenshot the scene asked the engine for was written, whole, where it asked.
        Assert.Equal(1f, report["captured"][0]);
        var requested = Path.Combine(Path.GetTempPath(), $"mr-widgets-{Environment.ProcessId}.png.requested.png");
        try
        {
            var shot = Png.Read(requested);
            Assert.Equal((png.Width, png.Height), (shot.Width, shot.Height));
        }
        finally
        {
            File.Delete(requested);
        }
    }

    [WindowFact]
    public void Generated_spheres_are_lit_on_the_side_towards_the_light()
    {
        var (png, report) = Shoot("shapes", 5);
        for (int i = 0; i < 3; i++)
        {
            var s = report[$"sphere{i}"];
            var lit = png.At((int)s[0], png.Height - 1 - (int)s[1]);
            var dark = png.At((int)s[2], png.Height - 1 - (int)s[3]);
            // Inside out, the light would fall on the far side: the bright half would be the other one.
            int litSum = lit.r + lit.g + lit.b, darkSum = dark.r + dark.g + dark.b;
            Assert.True(litSum > darkSum + 60, $"sphere {i}: towards the light {lit}, away from it {dark}");
        }
    }
}
