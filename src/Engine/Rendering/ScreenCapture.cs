namespace Engine;

/// <summary>Where a screenshot request stands.</summary>
public enum ScreenshotStatus
{
    /// <summary>Waiting for the next frame drawn.</summary>
    Pending,
    /// <summary>Written to its path.</summary>
    Saved,
    /// <summary>Not written; the request's message says why.</summary>
    Failed,
}

/// <summary>One screenshot asked for: the renderer saves the finished frame as PNG to exactly <see cref="Path"/>.</summary>
public sealed class ScreenshotRequest
{
    internal ScreenshotRequest(string path) => Path = path;

    /// <summary>The full path the PNG is written to.</summary>
    public string Path { get; }
    /// <summary>Whether the screenshot is waiting, saved or failed.</summary>
    public ScreenshotStatus Status { get; private set; }
    /// <summary>Why it failed, or where it went.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The renderer reports the outcome.</summary>
    public void Complete(bool saved, string message = "")
    {
        if (Status != ScreenshotStatus.Pending) return;
        Status = saved ? ScreenshotStatus.Saved : ScreenshotStatus.Failed;
        Message = message;
        if (!saved) Log.Warning($"Screenshot '{Path}' not saved: {message}");
    }
}

/// <summary>
/// Screenshot requests. The renderer takes them after drawing a frame (<see cref="TryTake"/>) and reports each
/// outcome. Without a renderer (headless) a request fails at once: there is no frame to capture.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Why every request fails when no renderer runs.</summary>
    public const string NoFrameMessage = "no frame is rendered when running headless";

    /// <summary>One world's requests waiting for a frame.</summary>
    internal sealed class State
    {
        public readonly Queue<ScreenshotRequest> Pending = new();
    }

    private static Queue<ScreenshotRequest> Pending => World.Current.Captures.Pending;

    /// <summary>How many requests wait for a frame.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Asks for a screenshot of the next frame drawn, saved as PNG to <paramref name="path"/> (screenshot.png when empty); headless, it fails at once.</summary>
    public static ScreenshotRequest Request(string path)
    {
        string full;
        try { full = System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(path) ? "screenshot.png" : path); }
        catch (ArgumentException) { full = path; }
        var r = new ScreenshotRequest(full);
        if (full.Contains('\0')) r.Complete(false, "the path is not valid");
        else if (World.Current.Host?.Renderer is null) r.Complete(false, NoFrameMessage);
        else Pending.Enqueue(r);
        return r;
    }

    /// <summary>Takes the oldest waiting request; false when none waits.</summary>
    public static bool TryTake(out ScreenshotRequest request)
    {
        var pending = Pending;
        if (pending.Count > 0)
        {
            request = pending.Dequeue();
            return true;
        }
        request = null!;
        return false;
    }
}
