namespace Desktop.Tests;

public class PointerMappingTests
{
    [Fact]
    public void Window_pointer_becomes_the_engine_pointer_with_y_flipped_and_clean_edges()
    {
        var frame = new InputFrame();
        // Mouse pressed near the window's top-left corner: engine y counts from the bottom.
        PointerMapping.Apply(frame, mouseHeld: true, new V2(10, 30), 0, default, screenHeight: 960);
        Assert.Equal(new V2(10, 930), frame.PointerPosition);
        Assert.True(frame.PointerPressed && frame.PointerHeld && !frame.PointerReleased);

        frame.BeginFrame();
        PointerMapping.Apply(frame, mouseHeld: true, new V2(20, 40), 0, default, 960);
        Assert.False(frame.PointerPressed);
        Assert.True(frame.PointerHeld);

        // A finger takes over the position while it is down; lifting it (mouse up too) releases.
        frame.BeginFrame();
        PointerMapping.Apply(frame, mouseHeld: false, new V2(20, 40), 1, new V2(300, 900), 960);
        Assert.Equal(new V2(300, 60), frame.PointerPosition);
        Assert.True(frame.PointerHeld && !frame.PointerPressed);

        frame.BeginFrame();
        PointerMapping.Apply(frame, mouseHeld: false, new V2(20, 40), 0, default, 960);
        Assert.True(frame.PointerReleased && !frame.PointerHeld);
    }
}
