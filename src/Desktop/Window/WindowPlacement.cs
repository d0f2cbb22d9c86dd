using System.Text;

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return null;
        }
    }

    // A flat object of four numbers and a flag, read and written here by hand: the JSON library's start-up (its
    // assembly and code) would cost more than the window's whole start.
    private static WindowPlacement? Parse(ReadOnlySpan<byte> bytes)
    {
        var text = System.Text.Encoding.UTF8.GetString(bytes).AsSpan().Trim();
        if (text.Length < 2 || text[0] != '{' || text[^1] != '}') return null;
        int x = 0, y = 0, w = 0, h = 0, found = 0;
        bool full = false;
        foreach (var range in text[1..^1].Split(','))
        {
            var pair = text[1..^1][range];
            int colon = pair.IndexOf(':');
            if (colon < 0) return null;
            var key = pair[..colon].Trim().Trim('"');
            var value = pair[(colon + 1)..].Trim();
            if (key.SequenceEqual(nameof(FullScreen)))
            {
                if (value.SequenceEqual("true")) full = true;
                else if (!value.SequenceEqual("false")) return null;
                continue;
            }
            if (!int.TryParse(value, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n)) return null;
            if (key.SequenceEqual(nameof(X))) { x = n; found |= 1; }
            else if (key.SequenceEqual(nameof(Y))) { y = n; found |= 2; }
            else if (key.SequenceEqual(nameof(Width))) { w = n; found |= 4; }
            else if (key.SequenceEqual(nameof(Height))) { h = n; found |= 8; }
        }
        return found == 15 ? new WindowPlacement(x, y, w, h, full) : null;
    }

    private string Json() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{{\n  \"X\": {X},\n  \"Y\": {Y},\n  \"Width\": {Width},\n  \"Height\": {Height},\n  \"FullScreen\": {(FullScreen ? "true" : "false")}\n}}\n");

    /// <summary>Writes the file whole (a temporary file renamed over it); false when the folder cannot take it.</summary>
    public bool Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            // Through the data folder's own open: a FIFO in the temporary file's place is refused, never waited on.
            using (var file = DataFile.OpenForWriting(temp))
            {
                var bytes = Encoding.UTF8.GetBytes(Json());
                file.Write(bytes, 0, bytes.Length);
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
