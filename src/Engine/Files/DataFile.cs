using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Opens the files of the data folder (store, remote configuration, log, events, recordings) without trusting
/// what sits there: only regular files, reads of at most <see cref="MaxBytes"/>, so a FIFO cannot hang the
/// start and /dev/zero cannot exhaust memory. Every failure comes back as an <see cref="IOException"/> with a
/// one-line reason.
/// </summary>
public static partial class DataFile
{
    public const int MaxBytes = 16 * 1024 * 1024;

    // Linux open(2) flags: a FIFO opened for reading blocks until a writer comes, unless non-blocking.
    private const int OpenReadOnly = 0, OpenWriteOnly = 1, OpenCreate = 0x40, OpenTruncate = 0x200, OpenAppend = 0x400;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int NoSuchFile = 2, NoReader = 6, IsFolder = 21;
    private const int NewFileMode = 0x1B6; // rw-rw-rw-, less the umask

    /// <summary>The file's bytes; throws <see cref="IOException"/> when it is no regular file or is too large.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        using var handle = OpenForReading(path);
        if (File.GetAttributes(handle).HasFlag(FileAttributes.Directory))
            throw new IOException($"{path} is a folder, not a file");
        using var stream = new FileStream(handle, FileAccess.Read, 1);
        if (!stream.CanSeek)
            throw new IOException($"{path} is not a regular file");
        if (stream.Length > maxBytes)
            throw new IOException($"{path} is larger than {SizeText(maxBytes)}");
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (bytes.Length + n > maxBytes)
                throw new IOException($"{path} is larger than {SizeText(maxBytes)}");
            // A character device such as /dev/zero seeks but reports no length: it is no file of ours.
            if (bytes.Length + n > stream.Length)
                throw new IOException($"{path} is not a regular file");
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Opens <paramref name="path"/> for writing, created when missing, emptied or appended to. What sits there must
    /// be a regular file: a FIFO (which would block the open until a reader comes), a folder or a socket is refused.
    /// </summary>
    public static FileStream OpenForWriting(string path, bool append = false, int bufferSize = 4096)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize);
        var fd = OpenNative(path, OpenWriteOnly | OpenCreate | OpenNonBlocking | OpenCloseOnExec | (append ? OpenAppend : OpenTruncate), NewFileMode);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw errno switch
            {
                IsFolder => new IOException($"{path} is a folder, not a file"),
                NoReader => new IOException($"{path} is not a regular file"),
                _ => new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})"),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var stream = new FileStream(handle, FileAccess.Write, bufferSize);
            if (stream.CanSeek)
                return stream;
            stream.Dispose();
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        throw new IOException($"{path} is not a regular file");
    }

    /// <summary>
    /// Takes the advisory lock of <paramref name="file"/> (exclusive or shared) without waiting; false when another
    /// process holds it. The lock lasts while the handle stays open.
    /// </summary>
    public static bool TryLock(SafeFileHandle file, bool exclusive = true)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!OperatingSystem.IsLinux())
            return true;
        const int shared = 1, exclusiveLock = 2, noWait = 4;
        return Flock((int)file.DangerousGetHandle(), (exclusive ? exclusiveLock : shared) | noWait) == 0;
    }

    /// <summary>A byte count as people read it: "256 MB", "64 KB", "100 bytes".</summary>
    public static string SizeText(long bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => $"{bytes / (1024 * 1024)} MB",
        >= 1024 when bytes % 1024 == 0 => $"{bytes / 1024} KB",
        _ => $"{bytes} bytes",
    };

    /// <summary>The bytes after a UTF-8 byte-order mark, if the text starts with one (editors add it).</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var fd = OpenNative(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec, 0);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw errno == NoSuchFile
                ? new FileNotFoundException($"{path} does not exist", path)
                : new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
