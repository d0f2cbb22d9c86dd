using System.Globalization;

namespace Desktop.Tests;

/// <summary>The city run in a window, from the camera chasing the car.</summary>
[Collection("window")]
public class CityWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "money-runner-shots");

    [WindowFact]
    public void The_city_run_shows_its_car_on_the_road_with_land_out_to_the_horizon()
    {
        Directory.CreateDirectory(ShotFolder);
        var shot = Path.Combine(ShotFolder, "city.png");
        File.Delete(shot);
        var (code, output, error) = GameProcess.Run(Display.Name, "--scene", "city", "--seed", "5", "--autoplay", "--screenshot", shot,
            "--at-frame", 30.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var png = Png.Read(shot);
        int land = 0, road = 0, car = 0;
        for (int x = 0; x < png.Width; x += 4)
        {
            // Just under the menu's title band: the ground beyond the road, not the sky's edge.
            var far = png.At(x, png.Height * 27 / 100);
            if (far.g > 150 && far.g > far.r + 40 && far.g > far.b + 40) land++;
            var low = png.At(x, png.Height * 9 / 10);
            if (low.r is > 50 and < 130 && Math.Abs(low.r - low.g) < 20 && low.b > low.r) road++;
            var mid = png.At(x, png.Height * 62 / 100);
            if (mid.r > 180 && mid.g < 90 && mid.b < 90) car++;
        }
        Assert.True(land > png.Width / 16, "no land beyond the road");
        Assert.True(road > png.Width / 8, "no road under the camera");
        Assert.True(car > png.Width / 40, "no car ahead of the camera");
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
