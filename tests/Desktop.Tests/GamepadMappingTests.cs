/*
 * Tests how gamepad state becomes key state, without any hardware. A fake pad source holds what is
 * plugged in, pressed and leaned; GamepadMapping.Apply reads it and updates an InputFrame, whose
 * pressed, held and released answers are then checked. Tests spanning several frames keep the same
 * InputFrame and call BeginFrame before each further Apply, because presses and releases are
 * changes from the frame before.
 */
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>A fake pad through the window's mapping: buttons, the stick as the D-pad, and a pad pulled out mid-press.</summary>
public class GamepadMappingTests
{
    /// <summary>
    /// Buttons and axes stay as set when a pad is unplugged, so the mapping itself has to ask
    /// Available before it counts them.
    /// </summary>
    private sealed class FakePads : IGamepads
    {
        public readonly bool[] Plugged = new bool[GamepadMapping.MaxPads];
        public readonly HashSet<(int, GamepadButton)> Down = [];
        public readonly Dictionary<(int, GamepadAxis), float> Axes = [];

        public bool Available(int pad) => Plugged[pad];

        public bool Button(int pad, GamepadButton button) => Down.Contains((pad, button));

        /// <summary>
        /// An axis that was not set reads 0, a centred stick.
        /// </summary>
        public float Axis(int pad, GamepadAxis axis) => Axes.GetValueOrDefault((pad, axis));
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, KeyCode.PadA)]
    [InlineData(GamepadButton.RightFaceRight, KeyCode.PadB)]
    [InlineData(GamepadButton.MiddleRight, KeyCode.PadStart)]
    [InlineData(GamepadButton.MiddleLeft, KeyCode.PadBack)]
    [InlineData(GamepadButton.LeftFaceLeft, KeyCode.PadLeft)]
    [InlineData(GamepadButton.LeftFaceUp, KeyCode.PadUp)]
    public void A_button_holds_its_pad_key_on_any_plugged_pad(GamepadButton button, KeyCode key)
    {
        var pads = new FakePads();
        // Pad 2 rather than 0 shows that the mapping looks beyond the first pad.
        pads.Plugged[2] = true;
        pads.Down.Add((2, button));
        var frame = new InputFrame();
        GamepadMapping.Apply(frame, pads);
        Assert.True(frame.KeyPressed(key) && frame.KeyHeld(key));
        // The same button on a pad that is not plugged in counts for nothing.
        pads.Plugged[2] = false;
        // Pad 2's button is still down but unplugged, and pad 1 was not plugged in at all, so
        // neither may hold the key.
        pads.Down.Add((1, button));
        frame.BeginFrame();
        GamepadMapping.Apply(frame, pads);
        Assert.True(frame.KeyReleased(key) && !frame.KeyHeld(key));
    }

    /// <summary>
    /// The rows put the limit between 0.3, which counts as drift, and 0.6, which counts as a press.
    /// NaN must press nothing.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 0f, KeyCode.PadLeft)]
    [InlineData(0.6f, 0f, KeyCode.PadRight)]
    [InlineData(0f, -0.7f, KeyCode.PadUp)]   // raylib's stick y grows downwards
    [InlineData(0f, 1f, KeyCode.PadDown)]
    [InlineData(0.3f, 0.2f, KeyCode.None)]  // drift short of half-way
    [InlineData(float.NaN, 0f, KeyCode.None)]
    public void The_left_stick_past_half_way_is_the_D_pad(float x, float y, KeyCode key)
    {
        var pads = new FakePads();
        pads.Plugged[0] = true;
        pads.Axes[(0, GamepadAxis.LeftX)] = x;
        pads.Axes[(0, GamepadAxis.LeftY)] = y;
        var frame = new InputFrame();
        GamepadMapping.Apply(frame, pads);
        // All four directions are checked, so a lean to one side must leave the other three up.
        // With None expected, no direction matches and all must be up.
        foreach (var k in new[] { KeyCode.PadLeft, KeyCode.PadRight, KeyCode.PadUp, KeyCode.PadDown })
            Assert.Equal(k == key, frame.KeyHeld(k));
    }

    [Fact]
    public void A_pad_plugged_in_mid_play_counts_at_once_and_one_pulled_out_lets_go()
    {
        var pads = new FakePads();
        var frame = new InputFrame();
        // A first pass with no pad gives the frame a state with the key up, so the lean that
        // follows is a fresh press.
        GamepadMapping.Apply(frame, pads);
        Assert.False(frame.KeyHeld(KeyCode.PadRight));

        pads.Plugged[0] = true;
        pads.Axes[(0, GamepadAxis.LeftX)] = 1;
        frame.BeginFrame();
        GamepadMapping.Apply(frame, pads);
        Assert.True(frame.KeyPressed(KeyCode.PadRight));

        // Still leaning when it goes: the lean ends rather than sticking.
        pads.Plugged[0] = false;
        frame.BeginFrame();
        GamepadMapping.Apply(frame, pads);
        // The release must show in the very frame the pad is gone, though its axis still reads 1.
        Assert.True(frame.KeyReleased(KeyCode.PadRight) && !frame.KeyHeld(KeyCode.PadRight));
    }
}
