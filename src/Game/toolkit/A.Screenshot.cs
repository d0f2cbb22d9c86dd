namespace Game;

public static partial class A
{
    /// <summary>
    /// Captures the screen into <paramref name="path"/>/<paramref name="name"/>.png, creating the folder. The
    /// window writes the PNG after the frame is drawn; headless there is no frame, and the request says so.
    /// </summary>
    public static ScreenshotRequest Screenshot(string path, string name)
    {
        Directory.CreateDirectory(path);
        var request = ScreenCapture.Request(Path.Combine(path, name + ".png"));
        if (request.Status == ScreenshotStatus.Failed) Log.Warning($"Screenshot {request.Path} not saved: {request.Message}");
        return request;
    }
}
