/*
 * Checks a key-value store kept as one JSON file: exact round trips, batched writes, and what
 * happens when the file is corrupt, special, newer, blocked or cut off by a kill. Most tests
 * prepare the file at File1, open a store on the folder, and then look at three things together:
 * the values, the files left on disk and the error log. A file that cannot be read is moved aside
 * and the store starts empty, while a newer format or a folder makes the store read-only.
 * MemoryStore stands in where only the dirty flag and the write count matter.
 */
using System.Diagnostics;
using System.Globalization;

namespace Engine.Tests.Storage;

public sealed class JsonFileStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-store-").FullName;

    public JsonFileStoreTests()
    {
        // A host is created before each test because several assertions count logged errors
        // exactly, which fails if an earlier test's errors are still in the log.
        HeadlessHost.Create();
    }

    private string File1 => Path.Combine(_dir, JsonFileStore.FileName);

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_keep_their_kind_and_exact_value_across_a_reopen_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a store formatting by the current culture would write
        // 0,1 and fail the check for "0.1" below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = JsonFileStore.InFolder(_dir);
            store.SetInt("Level", -7);
            store.SetFloat("Best", 0.1f);
            store.SetFloat("Huge", float.MaxValue);
            // JSON has no number literal for NaN or the infinities, so these values need a form of
            // their own to survive the trip.
            store.SetFloat("Nan", float.NaN);
            store.SetFloat("Inf", float.NegativeInfinity);
            store.SetString("PlayerName", "Zoë \"quoted\"\n");
            store.SetString("Gone", "x");
            store.DeleteKey("Gone");
            Assert.True(store.Save());
            Assert.Contains("0.1", File.ReadAllText(File1));

            // A second store on the same folder has to load from disk, so nothing can pass by
            // staying in the first one's memory.
            var back = JsonFileStore.InFolder(_dir);
            Assert.Null(back.SetAsidePath);
            Assert.Equal(-7, back.GetInt("Level"));
            Assert.Equal(0.1f, back.GetFloat("Best"));
            Assert.Equal(float.MaxValue, back.GetFloat("Huge"));
            Assert.True(float.IsNaN(back.GetFloat("Nan")));
            Assert.Equal(float.NegativeInfinity, back.GetFloat("Inf"));
            Assert.Equal("Zoë \"quoted\"\n", back.GetString("PlayerName"));
            Assert.False(back.HasKey("Gone"));

            // Reading a key as another kind is detectable, and gives the fallback.
            Assert.Equal(PrefKind.Float, back.KindOf("Best"));
            Assert.Equal(PrefKind.None, back.KindOf("Gone"));
            Assert.Equal(42, back.GetInt("Best", 42));
            Assert.False(back.TryGetString("Level", out _));
            Assert.True(back.TryGetInt("Level", out var level) && level == -7);
        }
        finally
        {
            // The culture belongs to the thread, which later tests may reuse, so it is put back
            // even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Flush_writes_once_and_only_when_something_changed()
    {
        var store = new MemoryStore();
        // Flushing a clean store succeeds without writing; the count of 1 below includes this
        // call.
        Assert.True(store.Flush());
        store.SetInt("a", 1);
        store.SetInt("a", 2);
        store.SetString("b", "x");
        Assert.True(store.IsDirty);
        store.Flush();
        store.Flush();
        // Three changes went out in one write, and the second Flush found nothing left to do.
        Assert.Equal(1, store.WriteCount);

        store.SetInt("a", 2); // same value: nothing to write
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.DeleteAll();
        store.Flush();
        Assert.Equal(2, store.WriteCount);
        Assert.False(store.HasKey("a"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"entries\": 3}")]
    public void An_unreadable_file_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        // Each character becomes one byte, with no byte order mark, so the file set aside can be
        // compared byte for byte.
        File.WriteAllBytes(File1, content.Select(c => (byte)c).ToArray());
        // With number 1 taken, the store has to pick number 2 and must not overwrite the earlier
        // file.
        File.WriteAllText(File1 + ".corrupt-1", "an older casualty");

        var store = JsonFileStore.InFolder(_dir);

        Assert.Equal(File1 + ".corrupt-2", store.SetAsidePath);
        Assert.Equal(content.Select(c => (byte)c), File.ReadAllBytes(store.SetAsidePath!));
        Assert.Equal("an older casualty", File.ReadAllText(File1 + ".corrupt-1"));
        // The file is moved, not copied, which frees the name for the save below.
        Assert.False(File.Exists(File1));
        Assert.Equal(1, store.GetInt("Level", 1));
        var error = Assert.Single(Log.Recent(LogKind.Error));
        Assert.Contains(store.SetAsidePath!, error.Text);

        store.SetInt("Level", 2);
        Assert.True(store.Save());
        Assert.Equal(2, JsonFileStore.InFolder(_dir).GetInt("Level"));
    }

    [Fact]
    public void A_bad_entry_is_dropped_alone_and_the_file_as_read_is_kept_aside()
    {
        // Each bad one costs its own entry: a lone surrogate, invalid UTF-8 and Latin-1 bytes inside a
        // string, a float in an int entry, an unknown kind, a value of the wrong type. A BOM is accepted.
        var text = "\uFEFF{\"entries\": {"
                   + "\"Level\": {\"kind\": \"int\", \"value\": 5},"
                   + "\"PlayerName\": {\"kind\": \"string\", \"value\": \"a\\ud800\"},"
                   + "\"Reversed\": {\"kind\": \"string\", \"value\": \"\\udc00\\ud800\"},"
                   + "\"Utf8\": {\"kind\": \"string\", \"value\": \"\xC3\x28\"},"
                   + "\"Latin1\": {\"kind\": \"string\", \"value\": \"caf\xE9\"},"
                   + "\"Coin\": {\"kind\": \"int\", \"value\": 1.5},"
                   + "\"IsWin\": {\"kind\": \"bool\", \"value\": 1},"
                   + "\"Best\": {\"kind\": \"float\", \"value\": \"three\"},"
                   + "\"Key\\ud800\": {\"kind\": \"int\", \"value\": 1},"
                   + "\"Name\": {\"kind\": \"string\", \"value\": \"Zo\u00EB\"}}}";
        // Encoding the text directly would turn the bad characters into valid UTF-8. Private-use
        // characters hold their places instead and are swapped for raw bytes afterwards: 0xC3
        // needs a continuation byte and 0x28 is not one, and 0xE9 before a quote is incomplete.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text.Replace("\xC3\x28", "\uE000").Replace("caf\xE9", "caf\uE001"));
        bytes = ReplaceMarker(ReplaceMarker(bytes, "\uE000", [0xC3, 0x28]), "\uE001", [(byte)'c', (byte)'a', (byte)'f', 0xE9]);
        File.WriteAllBytes(File1, bytes);

        var store = JsonFileStore.InFolder(_dir);

        // Unlike a file unreadable as a whole, this one still yields a usable store, so no
        // set-aside path is reported even though a .corrupt-1 copy exists.
        Assert.Null(store.SetAsidePath);
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal("Zoë", store.GetString("Name"));
        foreach (var gone in new[] { "PlayerName", "Reversed", "Utf8", "Latin1", "Coin", "IsWin", "Best" })
            Assert.False(store.HasKey(gone), gone);
        // All the bad entries share one log message, which names them, instead of one error each.
        var error = Assert.Single(Log.Recent(LogKind.Error));
        Assert.Contains("\"PlayerName\"", error.Text);
        Assert.Equal(bytes, File.ReadAllBytes(File1 + ".corrupt-1"));
        Assert.True(store.Save());
        // The entry whose key held a lone surrogate must be gone from the saved file as well.
        Assert.DoesNotContain("Key", File.ReadAllText(File1));
    }

    /// <summary>
    /// Replaces the first occurrence only. The marker must be present, since an index of -1 makes
    /// the range throw.
    /// </summary>
    private static byte[] ReplaceMarker(byte[] bytes, string marker, byte[] with)
    {
        var m = System.Text.Encoding.UTF8.GetBytes(marker);
        var at = bytes.AsSpan().IndexOf(m);
        return [.. bytes[..at], .. with, .. bytes[(at + m.Length)..]];
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("fifo")]
    [InlineData("huge")]
    public void A_special_or_oversized_file_is_refused_without_a_hang(string kind)
    {
        // Each case would trap a plain read: a pipe without a writer blocks, /dev/zero never ends,
        // and the last is one byte over the limit, its length set without writing any data.
        switch (kind)
        {
            case "fifo":
                using (var mk = Process.Start("mkfifo", File1))
                    mk.WaitForExit();
                break;
            case "huge":
                using (var f = File.Create(File1))
                    f.SetLength(DataFile.MaxBytes + 1);
                break;
            default:
                File.CreateSymbolicLink(File1, kind);
                break;
        }

        var store = JsonFileStore.InFolder(_dir);

        Assert.NotNull(store.SetAsidePath);
        Assert.False(store.HasKey("Level"));
        Assert.Single(Log.Recent(LogKind.Error));
    }

    [Fact]
    public void A_store_of_a_newer_format_is_kept_untouched_and_the_run_starts_from_defaults()
    {
        // The unknown "more" part would be lost if this version rewrote the file, so the store
        // must refuse to save at all.
        const string newer = "{\"format\": 9, \"entries\": {\"Level\": {\"kind\": \"int\", \"value\": 12}}, \"more\": [1, 2]}";
        File.WriteAllText(File1, newer);

        var store = JsonFileStore.InFolder(_dir);
        // Setting a value does not throw on a read-only store; the refusal shows in Save returning
        // false.
        store.SetInt("Coin", 5);

        Assert.False(store.HasKey("Level"));
        Assert.True(store.ReadOnly);
        Assert.Equal($"{File1} is of a newer format (9; this version reads 1) and is kept as it is", store.ReadOnlyReason);
        Assert.False(store.Save());
        Assert.Equal(newer, File.ReadAllText(File1));
        Assert.Null(store.SetAsidePath);
        Assert.Empty(Log.Recent(LogKind.Error));
    }

    [Fact]
    public void A_folder_in_the_stores_place_makes_it_read_only_without_an_error_per_write()
    {
        Directory.CreateDirectory(File1);

        var store = JsonFileStore.InFolder(_dir);
        store.SetInt("Coin", 5);

        Assert.Equal($"{File1} is a folder, not a file", store.ReadOnlyReason);
        Assert.False(store.Save());
        Assert.True(Directory.Exists(File1));
        // A read-only store is a known state with a reason to read, so a refused save adds nothing
        // to the error log.
        Assert.Empty(Log.Recent(LogKind.Error));
    }

    [Fact]
    public void A_failed_write_is_reported_logged_once_and_retried()
    {
        // A plain file sits where the parent folder should be, so neither the folder nor the store
        // file can be created.
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new JsonFileStore(Path.Combine(blocker, JsonFileStore.FileName));
        store.SetInt("a", 1);

        Assert.False(store.Flush());
        // The store stays dirty after a failure, so this call tries again and fails again, but the
        // same failure is logged only once.
        Assert.False(store.Flush());
        Assert.True(store.IsDirty);
        Assert.Single(Log.Recent(LogKind.Error));
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_or_the_new_values()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "StoreCrashWriter.dll");
        // The writer is a library run through the dotnet host: the one named by the environment if
        // set, else whichever is on the path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The fixed seed repeats the delays, though the exact point of each kill still varies with
        // the machine.
        var rng = new Random(1234);
        var lastSeen = 0;
        for (var round = 0; round < 8; round++)
        {
            using var p = Process.Start(new ProcessStartInfo(host)
            {
                ArgumentList = { writer, File1 },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            try
            {
                // Wait until it is saving, then kill it at some moment inside its loop.
                var line = p.StandardOutput.ReadLine();
                Assert.NotNull(line);
                // The upper bound is exclusive, so the kill comes 0 to 24 ms after the first line.
                Thread.Sleep(rng.Next(0, 25));
            }
            finally
            {
                // Runs even when no line arrived, so no writer outlives its round and goes on
                // changing the file while it is read.
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
            }

            var store = new JsonFileStore(File1);
            Assert.Null(store.SetAsidePath);
            Assert.Empty(Log.Recent(LogKind.Error));
            var a = store.GetInt("a");
            // Strictly greater means each round left at least one newer save behind, so a writer
            // that never got its data to disk cannot pass.
            Assert.True(a > lastSeen, $"round {round}: generation {a} after {lastSeen}");
            Assert.Equal(a, store.GetInt("b"));
            Assert.Equal(a * 0.5f, store.GetFloat("f"));
            // All values derive from one generation number, so a mix of two saves would break a
            // match. For a = 7, b is 7, f is 3.5 and the text has 1007 characters; the changing
            // length also varies the file's size.
            Assert.Equal(1000 + a % 5000, store.GetString("text").Length);
            lastSeen = a;
        }
    }
}
