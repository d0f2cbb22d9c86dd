/*
 * Exercises the local analytics, social, application and vibration services on a headless host.
 * xUnit builds a new instance for each test case, so the constructor prepares the host and a
 * temporary folder before the body runs, and Dispose deletes the folder afterwards. The analytics
 * tests reach the disk through that folder, while the others go through the static
 * Engine.Services, which UseLocal must fill first. Several tests compare the whole of Log.Recent,
 * so they need a log with nothing left from earlier cases.
 */
namespace Engine.Tests.Services;

public sealed class LocalServicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-services-").FullName;

    public LocalServicesTests()
    {
        HeadlessHost.Create();
    }

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(RemoteConfigReadiness.OnInitialize, false, true)]
    [InlineData(RemoteConfigReadiness.Never, false, false)]
    [InlineData(RemoteConfigReadiness.Manual, false, false)]
    [InlineData(RemoteConfigReadiness.Manual, true, true)]
    public void Remote_configuration_is_ready_when_the_mode_says(RemoteConfigReadiness mode, bool makeReady, bool ready)
    {
        // The values are a JSON string, a boolean and a number, and GetRemoteValue must hand each
        // back as text: "false", "true" and "3.5".
        File.WriteAllText(Path.Combine(_dir, LocalAnalytics.RemoteConfigFileName), """{"ask_on_end": "false", "flag": true, "n": 3.5}""");
        var analytics = new LocalAnalytics(_dir, mode);
        Assert.False(analytics.IsRemoteConfigReady);

        analytics.Initialize();
        if (makeReady)
            analytics.MakeReady();

        Assert.Equal(ready, analytics.IsRemoteConfigReady);
        // The file says "false" and the fallback says "true", so the answer shows which one was
        // used. Until the configuration is ready, even a key present in the file gives the
        // fallback.
        Assert.Equal(ready ? "false" : "true", analytics.GetRemoteValue("ask_on_end", "true"));
        Assert.Equal(ready ? "true" : "-", analytics.GetRemoteValue("flag", "-"));
        Assert.Equal(ready ? "3.5" : "-", analytics.GetRemoteValue("n", "-"));
        Assert.Equal("x", analytics.GetRemoteValue("absent", "x"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("[\"not an object\"]")]
    [InlineData("{\"ask_on_end\": \"a\\ud800\"}")]
    public void Missing_or_unreadable_remote_configuration_gives_the_defaults(string? content)
    {
        // The null case writes no file, which counts as normal and logs nothing; a file that
        // exists but can't be used logs one error.
        if (content is not null)
            File.WriteAllText(Path.Combine(_dir, LocalAnalytics.RemoteConfigFileName), content);
        var analytics = new LocalAnalytics(_dir);
        analytics.Initialize();

        // Failed reading still ends in the ready state, with an empty object as the text, so code
        // that waits for readiness can go on.
        Assert.True(analytics.IsRemoteConfigReady);
        Assert.Equal("{}", analytics.RemoteConfigText);
        Assert.Equal("true", analytics.GetRemoteValue("ask_on_end", "true"));
        Assert.Equal(content is null ? 0 : 1, Log.Recent(LogKind.Error).Count);
    }

    [Fact]
    public void Writers_sharing_a_data_folder_lose_no_line()
    {
        const int writers = 6, each = 150;
        Parallel.For(0, writers, w =>
        {
            // Each worker has its own instance, so a lock held per instance would not be enough to
            // protect the shared file.
            var analytics = new LocalAnalytics(_dir);
            for (int i = 0; i < each; i++)
                analytics.ProgressionEvent(ProgressionStatus.Fail, $"level_{w}_{i}", i);
        });

        var read = LocalAnalytics.ReadEventsFile(Path.Combine(_dir, LocalAnalytics.EventsFileName));
        // Names combine worker and index, giving 6 * 150 = 900 distinct ones, so a lost line
        // lowers the count.
        Assert.Equal(writers * each, read.Select(e => e.Progression).Distinct().Count());
        Assert.Empty(Log.Recent(LogKind.Error));
    }

    [Fact]
    public void Progression_events_are_recorded_logged_and_written_as_json_lines()
    {
        var analytics = new LocalAnalytics(_dir);
        analytics.ProgressionEvent(ProgressionStatus.Start, "level_000");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "level_007", 42);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "level_1234", -3);

        AnalyticsEvent[] expected =
        [
            new(ProgressionStatus.Start, "level_000", null),
            new(ProgressionStatus.Fail, "level_007", 42),
            new(ProgressionStatus.Complete, "level_1234", -3),
        ];
        Assert.Equal(expected, analytics.Events);
        Assert.Equal(expected, LocalAnalytics.ReadEventsFile(analytics.EventsFile!));
        Assert.Equal(
            ["Analytics: start level_000", "Analytics: fail level_007 score 42", "Analytics: complete level_1234 score -3"],
            Log.Recent().Select(e => e.Text));
    }

    [Fact]
    public void The_social_sdk_follows_the_application_to_the_background_and_back()
    {
        Engine.Services.UseLocal();
        var app = Engine.Services.Application;
        var social = (LocalSocialSdk)Engine.Services.Social;
        var shown = new List<bool>();
        var initialised = false;

        social.Initialize(() => initialised = true, shown.Add);
        social.AdvertiserTrackingEnabled = true;
        social.AutoLogAppEventsEnabled = true;
        social.ActivateApp();
        app.NotifyPause(true);
        app.NotifyPause(true);
        app.NotifyPause(false);

        Assert.True(initialised && social.IsInitialized);
        // Pausing reports false and resuming true. The repeated pause adds nothing, so three
        // notifications give two callbacks.
        Assert.Equal([false, true], shown);
        Assert.Equal(["Initialize", "AdvertiserTracking=True", "AutoLogAppEvents=True", "ActivateApp"], social.Calls);
    }

    [Fact]
    public void Quit_is_requested_once_and_vibrations_are_only_recorded()
    {
        Engine.Services.UseLocal();
        var quits = 0;
        Engine.Services.Application.QuitRequested += () => quits++;
        Application.Quit();
        Application.Quit();
        Assert.True(Application.IsQuitRequested);
        Assert.Equal(1, quits);
        Assert.False(Application.IsEditor);

        var vibrator = (LocalVibrator)Engine.Services.Vibrator;
        long[] pattern = [20, 20];
        vibrator.Vibrate(15);
        vibrator.Vibrate(pattern, -1);
        // Changing the array after the call proves that the vibrator recorded a copy: the entry
        // must still read 20, 20.
        pattern[0] = 99;
        Assert.False(vibrator.HasVibrator);
        Assert.Equal(15, vibrator.Calls[0].Milliseconds);
        Assert.Equal([20L, 20L], vibrator.Calls[1].Pattern!);
        Assert.Equal(-1, vibrator.Calls[1].Repeat);
    }
}
