using System.Globalization;

namespace Desktop.Tests;

/// <summary>The city scene in a window, from the driving camera.</summary>
[Collection("window")]
public class CityWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "money-runner-shots");

    [WindowFact]
    public void The_city_drives_out_along_its_road_under_the_sky()
    {
        Directory.CreateDirectory(ShotFolder);
        var shot = Path.Combine(ShotFolder, "city.png");
        File.Delete(shot);
        var (code, output, error) = GameProcess.Run(Display.Name, "--scene", "city", "--seed", "5", "--autoplay", "--screenshot", shot,
            "--at-frame", 30.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var png = Png.Read(shot);
        int sky = 0, road = 0;
        for (int x = 0; x < png.Width; x += 4)
        {
            var top = png.At(x, png.Height / 20);
            if (top.b > 200 && top.b > top.r + 40) sky++;
            var low = png.At(x, png.Height * 9 / 10);
            if (low.r is > 50 and < 130 && Math.Abs(low.r - low.g) < 20 && low.b > low.r) road++;
        }
        Assert.True(sky > png.Width / 8, "no sky over the city");
        Assert.True(road > png.Width / 8, "no road under the camera");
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
