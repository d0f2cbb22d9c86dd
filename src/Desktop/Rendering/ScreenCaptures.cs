namespace Desktop;

/// <summary>Fulfils the engine's screenshot requests with the finished frame.</summary>
internal static class ScreenCaptures
{
    /// <summary>Call once the frame is drawn, before the buffers swap.</summary>
    public static void SaveRequested()
    {
        while (ScreenCapture.TryTake(out var request))
        {
            try
            {
                Screenshot.Save(request.Path);
                request.Complete(true, request.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                request.Complete(false, e.Message);
            }
        }
    }
}
