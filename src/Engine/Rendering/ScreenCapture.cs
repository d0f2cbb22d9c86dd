namespace Engine;

public enum ScreenshotStatus { Pending, Saved, Failed }

/// <summary>One screenshot asked for: the renderer saves the finished frame as PNG to exactly <see cref="Path"/>.</summary>
public sealed class ScreenshotRequest
{
    internal ScreenshotRequest(string path) => Path = path;

    public string Path { get; }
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
    public const string NoFrameMessage = "no frame is rendered when running headless";

    /// <summary>One world's requests waiting for a frame.</summary>
    internal sealed class State
    {
        public readonly Queue<ScreenshotRequest> Pending = new();
    }

    private static Queue<ScreenshotRequest> Pending => World.Current.Captures.Pending;

    public static int PendingCount => Pending.Count;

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
