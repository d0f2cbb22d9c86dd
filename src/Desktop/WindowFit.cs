namespace Desktop;

/// <summary>The size a window takes on a monitor: its own, or as large as fits the usable height and width with its shape kept.</summary>
internal static class WindowFit
{
    /// <summary>Room left for a task bar and the window's title bar.</summary>
    public const int Reserved = 64;

    /// <summary>
    /// (<paramref name="width"/>, <paramref name="height"/>) when it fits a monitor of that size (none known: 0 or less),
    /// else the same shape scaled down to fit.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || width <= 0 || height <= 0)
            return (width, height);
        float usableW = monitorWidth, usableH = Math.Max(1, monitorHeight - Reserved);
        float k = MathF.Min(1, MathF.Min(usableW / width, usableH / height));
        return k >= 1 ? (width, height) : (Math.Max(1, (int)MathF.Round(width * k)), Math.Max(1, (int)MathF.Round(height * k)));
    }
}
