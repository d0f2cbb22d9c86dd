/*
 * Checks the overlay that shows logged errors on screen and fades them out. Scene starts a
 * headless host with one overlay; a test then logs something, steps the host and reads the
 * overlay's text and visibility or the frame's drawing commands. The log, the GUI commands and the
 * application service are static, so a logged message reaches the overlay without being passed to
 * it. Time moves only with host steps, which makes the fade countable in frames.
 */
namespace Game.Tests.Overlay;

public class ExceptionHandlerTests
{
    /// <summary>
    /// The object stays inactive until setup has run, so the overlay first becomes active with its
    /// fields already set. The step at the end takes it through its first frame before a test logs
    /// anything.
    /// </summary>
    private static (HeadlessHost host, ExceptionHandler overlay) Scene(Action<ExceptionHandler>? setup = null)
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var o = new SceneObject("Overlay");
        o.SetActive(false);
        var overlay = o.AddComponent<ExceptionHandler>();
        setup?.Invoke(overlay);
        o.SetActive(true);
        host.Step();
        return (host, overlay);
    }

    // One frame's GUI drawings.
    private static IReadOnlyList<GuiCommand> GuiPass(HeadlessHost host)
    {
        // The commands belong to the frame just stepped, so each call also moves the fade on by
        // one frame.
        host.Step();
        return Gui.Commands;
    }

    [Fact]
    public void An_exception_shows_kind_message_and_stack()
    {
        var (_, overlay) = Scene();
        // The direct call fixes the stack text, so the whole string can be compared. Log.Error
        // brings a stack of its own, so only the start is checked, and it must replace the earlier
        // text.
        overlay.HandleLog("m", "s", LogKind.Exception);
        Assert.Equal("Exception: m\ns", overlay.Error);
        Log.Error("broken");
        Assert.StartsWith("Error: broken\n", overlay.Error);
    }

    [Fact]
    public void Warnings_and_plain_messages_change_nothing()
    {
        var (host, overlay) = Scene();
        Log.Error("first");
        // One second in, the fade has visibly begun. A warning, message or failed assertion that
        // restarted it would lift the visibility back above this value.
        host.StepFrames(60);
        float before = overlay.Visibility;
        Log.Warning("w");
        Log.Info("i");
        Log.Assert(false, "a");
        host.Step();
        Assert.StartsWith("Error: first", overlay.Error);
        Assert.True(overlay.Visibility < before);
    }

    [Fact]
    public void The_fade_runs_from_full_through_half_to_nothing_over_its_time()
    {
        var (host, overlay) = Scene();
        Assert.Equal(0f, overlay.Visibility);
        Log.Error("e");
        host.Step();
        Assert.True(overlay.Visibility > 0.99f);
        host.StepFrames(89); // 1.5 s after the error
        Assert.InRange(overlay.Visibility, 0.45f, 0.55f);
        // 1 + 89 + 95 = 185 frames are about 3.08 s. Half visibility at 1.5 s means a fade of 3 s,
        // so it is over by now and nothing may be drawn.
        host.StepFrames(95);
        Assert.Equal(0f, overlay.Visibility);
        Assert.Empty(GuiPass(host));
    }

    [Fact]
    public void While_showing_it_draws_a_label_in_its_faded_colours()
    {
        var (host, _) = Scene(o => o.fontSize = 44);
        Log.Error("e");
        // The predicate allows drawings of other kinds beside the label but only one label.
        var label = Assert.Single(GuiPass(host), c => c.Kind == GuiCommandKind.Label);
        Assert.Equal((0f, 0f), (label.Rect.x, label.Rect.y));
        Assert.True(label.TextColor.a > 0.99f);
    }

    [Fact]
    public void A_disabled_overlay_ignores_errors_and_later_shows_only_new_ones()
    {
        var (host, overlay) = Scene();
        // Errors logged while disabled are not kept for later: the text is still null after
        // enabling and a step.
        overlay.Enabled = false;
        Log.Error("missed");
        overlay.Enabled = true;
        host.Step();
        Assert.Null(overlay.Error);
        Log.Error("seen");
        Assert.StartsWith("Error: seen", overlay.Error);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_time_of_zero_or_less_shows_nothing(float time)
    {
        // No share of a fade over 0 s or −1 s can be worked out, so the visibility must be a plain
        // 0 rather than NaN or a value out of range.
        var (host, overlay) = Scene(o => o.time = time);
        Log.Error("e");
        Assert.Empty(GuiPass(host));
        Assert.Equal(0f, overlay.Visibility);
    }

    private sealed class Thrower : MB
    {
        protected override void OnUpdate() => throw new InvalidOperationException("bad state");
    }

    [Fact]
    public void An_exception_thrown_by_a_hook_reaches_the_overlay_through_the_log()
    {
        var (host, overlay) = Scene();
        TestWorld.Add<Thrower>();
        // The step must return normally although a hook throws in it. The message does not name
        // the class, so finding Thrower in the text shows that the stack came along.
        host.Step();
        Assert.StartsWith("Exception: InvalidOperationException: bad state\n", overlay.Error);
        Assert.Contains(nameof(Thrower), overlay.Error);
    }

    // The local application with the editor flag set.
    private sealed class EditorApplication(IApplication inner) : IApplication
    {
        /// <summary>
        /// The one member that differs; the rest passes through, and event handlers are added to
        /// the inner application, which raises them.
        /// </summary>
        public bool IsEditor => true;
        public int TargetFrameRate { get => inner.TargetFrameRate; set => inner.TargetFrameRate = value; }
        public bool IsQuitRequested => inner.IsQuitRequested;
        public void Quit() => inner.Quit();
        public event Action? QuitRequested { add => inner.QuitRequested += value; remove => inner.QuitRequested -= value; }
        public bool IsFocused => inner.IsFocused;
        public bool IsPaused => inner.IsPaused;
        public event Action<bool>? FocusChanged { add => inner.FocusChanged += value; remove => inner.FocusChanged -= value; }
        public event Action<bool>? PauseChanged { add => inner.PauseChanged += value; remove => inner.PauseChanged -= value; }
        public void NotifyFocus(bool focused) => inner.NotifyFocus(focused);
        public void NotifyPause(bool paused) => inner.NotifyPause(paused);
    }

    [Fact]
    public void In_the_editor_nothing_is_shown()
    {
        var (host, overlay) = Scene();
        // Swapped in after the overlay has started, so the flag has to be looked at when the error
        // arrives. The error is not even stored, as the null text shows.
        Services.Application = new EditorApplication(Services.Application);
        Log.Error("e");
        Assert.Empty(GuiPass(host));
        Assert.Null(overlay.Error);
    }
}
