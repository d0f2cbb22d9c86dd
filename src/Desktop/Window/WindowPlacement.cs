using System.Text.Json;

namespace Desktop;

/// <summary>
/// Where the window was and how big, and whether it was full screen: kept in a file of its own in the data
/// folder, so the next run opens where the player left it. A file that cannot be read is ignored.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>Sizes below this are no window a player left.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var p = JsonSerializer.Deserialize<WindowPlacement>(DataFile.ReadAllBytes(Path.Combine(folder, FileName), 4096), Json);
            return p is { Width: >= MinWidth, Height: >= MinHeight } ? p : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the file whole (a temporary file renamed over it); false when the folder cannot take it.</summary>
    public bool Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(this, Json));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// This placement on the monitors there are now (x, y, width, height each): the size cut to the monitor it
    /// is on; a position on no monitor is dropped (null), so the window opens centred instead of somewhere
    /// nobody can see it.
    /// </summary>
    public (int Width, int Height, (int X, int Y)? At) On(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        if (monitors.Count == 0) return (Width, Height, null);
        // The title bar's corner must be on a monitor, with room to grab it.
        const int Grab = 40;
        foreach (var m in monitors)
        {
            if (X < m.X || Y < m.Y || X > m.X + m.Width - Grab || Y > m.Y + m.Height - Grab) continue;
            return (Math.Min(Width, m.Width), Math.Min(Height, m.Height), (X, Y));
        }
        return (Math.Min(Width, monitors[0].Width), Math.Min(Height, monitors[0].Height), null);
    }
}
