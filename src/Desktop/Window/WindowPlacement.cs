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

    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var p = Parse(DataFile.ReadAllBytes(Path.Combine(folder, FileName), 4096));
            return p is { Width: >= MinWidth, Height: >= MinHeight } ? p : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    // Read and written with the plain JSON reader and writer: the serializer's start-up would cost more than the window's.
    private static WindowPlacement? Parse(ReadOnlySpan<byte> json)
    {
        var r = new Utf8JsonReader(json);
        int x = 0, y = 0, w = 0, h = 0, found = 0;
        bool full = false;
        if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return null;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            string name = r.GetString() ?? "";
            if (!r.Read()) return null;
            switch (name)
            {
                case nameof(X): x = r.GetInt32(); found |= 1; break;
                case nameof(Y): y = r.GetInt32(); found |= 2; break;
                case nameof(Width): w = r.GetInt32(); found |= 4; break;
                case nameof(Height): h = r.GetInt32(); found |= 8; break;
                case nameof(FullScreen): full = r.GetBoolean(); break;
                default: r.Skip(); break;
            }
        }
        return found == 15 ? new WindowPlacement(x, y, w, h, full) : null;
    }

    /// <summary>Writes the file whole (a temporary file renamed over it); false when the folder cannot take it.</summary>
    public bool Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            // Through the data folder's own open: a FIFO in the temporary file's place is refused, never waited on.
            using (var file = DataFile.OpenForWriting(temp))
            using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber(nameof(X), X);
                json.WriteNumber(nameof(Y), Y);
                json.WriteNumber(nameof(Width), Width);
                json.WriteNumber(nameof(Height), Height);
                json.WriteBoolean(nameof(FullScreen), FullScreen);
                json.WriteEndObject();
            }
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
