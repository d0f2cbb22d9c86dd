using Raylib_cs;

namespace Desktop;

/// <summary>
/// Saves the finished frame as a PNG at exactly the path asked (raylib's own screenshot call writes
/// relative to the working directory, so it is not used).
/// </summary>
internal static unsafe class Screenshot
{
    /// <summary>Call after everything is drawn and before the buffers are swapped.</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* ext = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (data == null || size <= 0) throw new IOException($"could not encode the frame as PNG for {path}");
            try
            {
                var full = Path.GetFullPath(path);
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                using var file = DataFile.OpenForWriting(full);
                file.Write(new ReadOnlySpan<byte>(data, size));
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
