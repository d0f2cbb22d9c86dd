using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Reads the small files of the data folder (store, remote configuration) without trusting what sits there:
/// only regular files, at most <see cref="MaxBytes"/>, so a FIFO cannot hang the start and /dev/zero cannot
/// exhaust memory. Every failure comes back as an <see cref="IOException"/> with a one-line reason.
/// </summary>
public static partial class DataFile
{
    public const int MaxBytes = 16 * 1024 * 1024;

    // Linux open(2) flags: a FIFO opened for reading blocks until a writer comes, unless non-blocking.
    private const int OpenReadOnly = 0;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;

    /// <summary>The file's bytes; throws <see cref="IOException"/> when it is no regular file or is too large.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        using var handle = OpenForReading(path);
        if (File.GetAttributes(handle).HasFlag(FileAttributes.Directory))
            throw new IOException($"{path} is a folder, not a file");
        using var stream = new FileStream(handle, FileAccess.Read, 1);
        if (!stream.CanSeek)
            throw new IOException($"{path} is not a regular file");
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (bytes.Length + n > maxBytes)
                throw new IOException($"{path} is larger than {maxBytes / (1024 * 1024)} MB");
            // A character device such as /dev/zero seeks but reports no length: it is no file of ours.
            if (bytes.Length + n > stream.Length)
                throw new IOException($"{path} is not a regular file");
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    /// <summary>The bytes after a UTF-8 byte-order mark, if the text starts with one (editors add it).</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var fd = OpenNative(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw errno == 2
                ? new FileNotFoundException($"{path} does not exist", path)
                : new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags);
}
