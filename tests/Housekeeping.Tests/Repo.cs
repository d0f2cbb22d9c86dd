namespace Housekeeping.Tests;

/// <summary>The repository the tests run from, and scratch folders shaped like it.</summary>
internal static class Repo
{
    public static readonly string Root = Find();

    private static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "MoneyRunner.slnx"))) return d.FullName.Replace('\\', '/') + "/";
        throw new InvalidOperationException("No MoneyRunner.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>A fresh empty folder (with a trailing "/") that is deleted when disposed.</summary>
    public sealed class Scratch : IDisposable
    {
        public Scratch() => Directory.CreateDirectory(Path);

        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mr-" + Guid.NewGuid().ToString("N")).Replace('\\', '/') + "/";

        public string Write(string relative, string text)
        {
            var full = Path + relative;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            return full;
        }

        /// <summary>Copies the repository's files <paramref name="relative"/> into the folder, under the same names.</summary>
        public void CopyFromRepo(IEnumerable<string> relative)
        {
            foreach (var f in relative)
                if (File.Exists(Root + f)) Write(f, File.ReadAllText(Root + f));
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

/// <summary>A fresh headless engine, for the log the generators write to.</summary>
internal static class TestWorld
{
    public static HeadlessHost Host() => HeadlessHost.Create(new HostOptions { QuietLog = true });
}
