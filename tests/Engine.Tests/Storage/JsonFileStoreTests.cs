using System.Diagnostics;
using System.Globalization;

namespace Engine.Tests.Storage;

public sealed class JsonFileStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-store-").FullName;

    public JsonFileStoreTests()
    {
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
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = JsonFileStore.InFolder(_dir);
            store.SetInt("Level", -7);
            store.SetFloat("Best", 0.1f);
            store.SetFloat("Huge", float.MaxValue);
            store.SetFloat("Nan", float.NaN);
            store.SetFloat("Inf", float.NegativeInfinity);
            store.SetString("PlayerName", "Zoë \"quoted\"\n");
            store.SetString("Gone", "x");
            store.DeleteKey("Gone");
            Assert.True(store.Save());
            Assert.Contains("0.1", File.ReadAllText(File1));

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
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Flush_writes_once_and_only_when_something_changed()
    {
        var store = new MemoryStore();
        Assert.True(store.Flush());
        store.SetInt("a", 1);
        store.SetInt("a", 2);
        store.SetString("b", "x");
        Assert.True(store.IsDirty);
        store.Flush();
        store.Flush();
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
    [InlineData("{\"entries\": {\"Level\": {\"kind\": \"int\", \"value\": \"three\"}}}")]
    [InlineData("{\"entries\": {\"Level\": {\"kind\": \"bool\", \"value\": 1}}}")]
    public void An_unreadable_file_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(File1, content);
        File.WriteAllText(File1 + ".corrupt-1", "an older casualty");

        var store = JsonFileStore.InFolder(_dir);

        Assert.Equal(File1 + ".corrupt-2", store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Equal("an older casualty", File.ReadAllText(File1 + ".corrupt-1"));
        Assert.False(File.Exists(File1));
        Assert.Equal(1, store.GetInt("Level", 1));
        var error = Assert.Single(Log.Recent(LogKind.Error));
        Assert.Contains(store.SetAsidePath!, error.Text);

        store.SetInt("Level", 2);
        Assert.True(store.Save());
        Assert.Equal(2, JsonFileStore.InFolder(_dir).GetInt("Level"));
    }

    [Fact]
    public void A_failed_write_is_reported_logged_once_and_retried()
    {
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new JsonFileStore(Path.Combine(blocker, JsonFileStore.FileName));
        store.SetInt("a", 1);

        Assert.False(store.Flush());
        Assert.False(store.Flush());
        Assert.True(store.IsDirty);
        Assert.Single(Log.Recent(LogKind.Error));
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_or_the_new_values()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "StoreCrashWriter.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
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
                Thread.Sleep(rng.Next(0, 25));
            }
            finally
            {
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
            }

            var store = new JsonFileStore(File1);
            Assert.Null(store.SetAsidePath);
            Assert.Empty(Log.Recent(LogKind.Error));
            var a = store.GetInt("a");
            Assert.True(a > lastSeen, $"round {round}: generation {a} after {lastSeen}");
            Assert.Equal(a, store.GetInt("b"));
            Assert.Equal(a * 0.5f, store.GetFloat("f"));
            Assert.Equal(1000 + a % 5000, store.GetString("text").Length);
            lastSeen = a;
        }
    }
}
