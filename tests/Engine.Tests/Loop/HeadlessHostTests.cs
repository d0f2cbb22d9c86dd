/*
 * Drives a HeadlessHost directly, checking that input scripted on the host reaches scripts through
 * Engine.Input and that RunUntil counts frames correctly. PointerProbe notes in its update
 * whatever input it sees, so its list shows both what arrived and in which frame order.
 */
namespace Engine.Tests;

public sealed class HeadlessHostTests
{
    private sealed class PointerProbe : Script
    {
        public readonly List<string> Seen = [];
        protected override void OnUpdate()
        {
            if (Engine.Input.PointerDown) Seen.Add($"down {Engine.Input.PointerPosition}");
            if (Engine.Input.PointerUp) Seen.Add("up");
            if (Engine.Input.KeyDown(KeyCode.Space)) Seen.Add("space");
            if (Engine.Input.TypedText.Length > 0) Seen.Add("typed " + Engine.Input.TypedText);
        }
    }

    [Fact]
    public void Scripted_input_between_frames_shows_in_the_next_frame_only()
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = 540, ScreenHeight = 960, QuietLog = true });
        var p = new SceneObject().AddComponent<PointerProbe>();
        host.Step();

        host.PointerDown(new V2(10, 20));
        host.Key(KeyCode.Space);
        host.Type("ab");
        host.Step();
        // A step with no new input: anything carried over would add a second entry to the exact
        // list below.
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(["down (10.00, 20.00)", "space", "typed ab", "up"], p.Seen);
        Assert.Equal(540, Engine.Input.ScreenWidth);
        Assert.False(Engine.Input.PointerHeld);
    }

    [Fact]
    public void Run_until_stops_at_the_condition_or_the_frame_limit()
    {
        var host = HeadlessHost.Create();
        Assert.True(host.RunUntil(() => Time.FrameCount == 5, 100));
        Assert.Equal(5, Time.FrameCount);
        // The condition is never met, so all 10 frames run, taking the count from 5 to 15, and the
        // result is false.
        Assert.False(host.RunUntil(() => false, 10));
        Assert.Equal(15, Time.FrameCount);
    }
}
