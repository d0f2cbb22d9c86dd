using System.Globalization;

namespace Desktop.Tests;

/// <summary>The city run in a window, from the camera chasing the car.</summary>
[Collection("window")]
public class CityWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "money-runner-shots");

    [WindowFact]
    public void The_city_run_shows_its_car_on_the_road_and_land_that_melts_into_the_sky_at_the_horizon()
    {
        Directory.CreateDirectory(ShotFolder);
        var shot = Path.Combine(ShotFolder, "city.png");
        File.Delete(shot);
        var (code, output, error) = GameProcess.Run(Display.Name, "--scene", "city", "--seed", "5", "--autoplay", "--width", "540", "--height", "960",
            "--screenshot", shot, "--at-frame", 300.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var png = Png.Read(shot);
        static bool Land((byte r, byte g, byte b, byte a) c) => c.g > 150 && c.g > c.r + 40 && c.g > c.b + 40;
        static bool Road((byte r, byte g, byte b, byte a) c) => c.r is > 50 and < 130 && Math.Abs(c.r - c.g) < 20 && c.b > c.r;
        static bool Car((byte r, byte g, byte b, byte a) c) => c.r > 180 && c.g < 90 && c.b < 90;
        int Most(Func<(byte, byte, byte, byte), bool> what, int from, int to)
        {
            int most = 0;
            for (int y = png.Height * from / 100; y < png.Height * to / 100; y += 4)
            {
                int n = 0;
                for (int x = 0; x < png.Width; x += 4)
                    if (what(png.At(x, y))) n++;
                most = Math.Max(most, n);
            }
            return most;
        }
        int across = png.Width / 4;
        Assert.True(Most(Car, 35, 75) > across / 40, "no car ahead of the camera");
        Assert.True(Most(Road, 70, 95) > across / 8, "no road under the camera");
        Assert.True(Most(Land, 20, 50) > across / 16, "no land beyond the road");

        // Down some column from the sky to the first land: the haze pales the land into the sky's own colour at the
        // horizon, so the colour never steps from one row to the next.
        bool Seamless(int x)
        {
            var last = png.At(x, png.Height / 8);
            for (int y = png.Height / 8 + 1; y < png.Height * 6 / 10; y++)
            {
                var c = png.At(x, y);
                if (Land(c)) return true;
                if (Math.Abs(c.r - last.r) > 12 || Math.Abs(c.g - last.g) > 12 || Math.Abs(c.b - last.b) > 12) return false;
                last = c;
            }
            return false;
        }
        Assert.Contains(Enumerable.Range(0, 16).Select(i => png.Width * i / 16 + 2), Seamless);
    }

    [WindowFact]
    public void The_same_seed_and_frame_give_the_same_picture_without_autoplay()
    {
        Directory.CreateDirectory(ShotFolder);
        byte[] Shot(string name)
        {
            var shot = Path.Combine(ShotFolder, name);
            File.Delete(shot);
            var (code, output, error) = GameProcess.Run(Display.Name, "--scene", "city", "--seed", "1", "--width", "270", "--height", "480",
                "--screenshot", shot, "--at-frame", "60");
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            return File.ReadAllBytes(shot);
        }

        // The camera drives by the frame's time: a window's real frame times would put it elsewhere each run.
        Assert.Equal(Shot("city-a.png"), Shot("city-b.png"));
    }
}
