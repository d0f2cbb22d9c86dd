/*
 * Feeds a ScriptedInput to Engine.Input and checks what a script would read in each frame. Events
 * collect in the source until BeginFrame turns them into static per-frame state, so each test
 * scripts events first, calls BeginFrame, then asserts. Edges and typed text are gone after the
 * next BeginFrame, while held state stays until a release.
 */
namespace Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void Pointer_edges_last_one_frame_and_held_state_carries_over()
    {
        HeadlessHost.Create();
        var src = new ScriptedInput(540, 960);

        src.PointerDown(new V2(10, 20));
        Engine.Input.BeginFrame(src);
        Assert.True(Engine.Input.PointerDown && Engine.Input.PointerHeld && !Engine.Input.PointerUp);
        Assert.Equal(new V2(10, 20), Engine.Input.PointerPosition);
        Assert.Equal((540, 960), (Engine.Input.ScreenWidth, Engine.Input.ScreenHeight));

        src.PointerMove(new V2(30, 40));
        Engine.Input.BeginFrame(src);
        Assert.True(!Engine.Input.PointerDown && Engine.Input.PointerHeld);
        Assert.Equal(new V2(30, 40), Engine.Input.PointerPosition);

        src.PointerUp();
        Engine.Input.BeginFrame(src);
        Assert.True(Engine.Input.PointerUp && !Engine.Input.PointerHeld);

        // No event is scripted here: BeginFrame alone must clear the release edge.
        Engine.Input.BeginFrame(src);
        Assert.False(Engine.Input.PointerUp);
    }

    [Fact]
    public void A_tap_within_one_frame_shows_both_edges()
    {
        HeadlessHost.Create();
        var src = new ScriptedInput();
        src.PointerDown(new V2(5, 5));
        src.PointerUp();
        // Press and release both arrive before one BeginFrame, so comparing the held state of two
        // frames (false, then false) would miss the tap.
        Engine.Input.BeginFrame(src);
        Assert.True(Engine.Input.PointerDown && Engine.Input.PointerUp && !Engine.Input.PointerHeld);
    }

    [Fact]
    public void Keys_and_typed_text_belong_to_one_frame()
    {
        HeadlessHost.Create();
        var src = new ScriptedInput();
        src.Type("ab");
        src.Key(KeyCode.Backspace);
        src.KeyDown(KeyCode.LeftShift);
        Engine.Input.BeginFrame(src);
        Assert.Equal("ab", Engine.Input.TypedText);
        Assert.True(Engine.Input.KeyDown(KeyCode.Backspace));
        Assert.True(Engine.Input.KeyHeld(KeyCode.LeftShift) && Engine.Input.KeyDown(KeyCode.LeftShift));

        // Left shift was not released, so it stays held while its down edge goes.
        Engine.Input.BeginFrame(src);
        Assert.Equal("", Engine.Input.TypedText);
        Assert.False(Engine.Input.KeyDown(KeyCode.Backspace));
        Assert.True(Engine.Input.KeyHeld(KeyCode.LeftShift) && !Engine.Input.KeyDown(KeyCode.LeftShift));
    }
}
