using Raylib_cs;

namespace Desktop.Tests;

public class KeyTapTests
{
    [Fact]
    public void A_key_tapped_within_one_frame_still_reaches_the_engine_once()
    {
        var frame = new InputFrame();
        // Escape went down and up between two polls: the held state says up, raylib's press queue has it.
        frame.SetKey(KeyCode.Escape, false);
        WindowInput.AddTap(frame, KeyboardKey.Escape);
        Assert.True(frame.KeyPressed(KeyCode.Escape) && frame.KeyReleased(KeyCode.Escape) && !frame.KeyHeld(KeyCode.Escape));

        // A key still held got its press from the held state; the queued press must not also release it.
        frame.BeginFrame();
        frame.SetKey(KeyCode.A, true);
        WindowInput.AddTap(frame, KeyboardKey.A);
        Assert.True(frame.KeyPressed(KeyCode.A) && frame.KeyHeld(KeyCode.A) && !frame.KeyReleased(KeyCode.A));

        // Keys the engine has no code for are dropped.
        frame.BeginFrame();
        WindowInput.AddTap(frame, KeyboardKey.Menu);
        Assert.False(frame.KeyPressed(KeyCode.Escape));
    }
}
