namespace Engine;

/// <summary>
/// Which copy of a program a process is on one data folder. The first copy takes the folder's advisory lock and
/// owns the folder (it alone writes the store); a copy started beside it gets the next free copy number, runs
/// read-only and keeps a log of its own, so two copies never overwrite each other's progress or logs. The locks
/// are the operating system's (released when the process ends, however it ends); dispose to release them sooner.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The most copies told apart; a copy beyond them gets copy number 0 and no files of its own.</summary>
    public const int MaxCopies = 16;

    private FileStream? _file;

    private DataFolderLock(FileStream? file, int copy)
    {
        _file = file;
        Copy = copy;
    }

    /// <summary>1 for the folder's owner, 2 … for the copies beside it, 0 when none of the locks could be had.</summary>
    public int Copy { get; }

    /// <summary>True for the first copy, which may write the folder's store.</summary>
    public bool Owns => Copy == 1;

    /// <summary>Takes the first free lock of <paramref name="folder"/>: <c>NAME.lock</c> for the owner, <c>NAME.lock.2</c> … for the others.</summary>
    public static DataFolderLock Take(string folder, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(name);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, 0);
        }
        for (int copy = 1; copy <= MaxCopies; copy++)
        {
            var path = Path.Combine(folder, copy == 1 ? name + ".lock" : $"{name}.lock.{copy}");
            FileStream file;
            try
            {
                file = DataFile.OpenForWriting(path, append: true, bufferSize: 1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A lock file that is no file (a folder, a FIFO) is no one's lock: the next one is tried.
                continue;
            }
            if (DataFile.TryLock(file.SafeFileHandle))
                return new DataFolderLock(file, copy);
            file.Dispose();
        }
        return new DataFolderLock(null, 0);
    }

    /// <summary>
    /// The name of this copy's own file for a file the owner calls <paramref name="fileName"/>: the name itself for the
    /// owner, "money-runner.2.log" for the second copy's "money-runner.log"; null for a copy without a number.
    /// </summary>
    public string? OwnName(string fileName) => Copy switch
    {
        1 => fileName,
        0 => null,
        _ => $"{Path.GetFileNameWithoutExtension(fileName)}.{Copy}{Path.GetExtension(fileName)}",
    };

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
