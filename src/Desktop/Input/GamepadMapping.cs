using Raylib_cs;

namespace Desktop;

/// <summary>
/// Every connected gamepad onto the engine's pad keys, each frame: buttons as they are, the left stick past
/// half-way as the D-pad. A pad plugged in starts counting at once; one pulled out lets go of what it held,
/// so nothing stays pressed. Several pads act as one.
/// </summary>
internal static class GamepadMapping
{
    public const int MaxPads = 4;

    /// <summary>How far the stick must lean to count as a press: past any drift, short of a full tilt.</summary>
    public const float StickThreshold = 0.5f;

    private static readonly (GamepadButton Button, KeyCode Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, KeyCode.PadA),
        (GamepadButton.RightFaceRight, KeyCode.PadB),
        (GamepadButton.RightFaceLeft, KeyCode.PadX),
        (GamepadButton.RightFaceUp, KeyCode.PadY),
        (GamepadButton.LeftTrigger1, KeyCode.PadLeftShoulder),
        (GamepadButton.RightTrigger1, KeyCode.PadRightShoulder),
        (GamepadButton.MiddleLeft, KeyCode.PadBack),
        (GamepadButton.MiddleRight, KeyCode.PadStart),
    ];

    public static void Apply(InputFrame frame, IGamepads pads)
    {
        Span<bool> held = stackalloc bool[Buttons.Length];
        bool up = false, down = false, left = false, right = false;
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (!pads.Available(pad)) continue;
            for (int i = 0; i < Buttons.Length; i++)
                held[i] |= pads.Button(pad, Buttons[i].Button);
            float x = Finite(pads.Axis(pad, GamepadAxis.LeftX)), y = Finite(pads.Axis(pad, GamepadAxis.LeftY));
            // raylib's stick y grows downwards.
            up |= pads.Button(pad, GamepadButton.LeftFaceUp) || y < -StickThreshold;
            down |= pads.Button(pad, GamepadButton.LeftFaceDown) || y > StickThreshold;
            left |= pads.Button(pad, GamepadButton.LeftFaceLeft) || x < -StickThreshold;
            right |= pads.Button(pad, GamepadButton.LeftFaceRight) || x > StickThreshold;
        }
        for (int i = 0; i < Buttons.Length; i++) frame.SetKey(Buttons[i].Key, held[i]);
        frame.SetKey(KeyCode.PadUp, up);
        frame.SetKey(KeyCode.PadDown, down);
        frame.SetKey(KeyCode.PadLeft, left);
        frame.SetKey(KeyCode.PadRight, right);
    }

    // A pad that reports garbage (a driver mid-unplug) leans nowhere.
    private static float Finite(float v) => float.IsFinite(v) ? v : 0;
}
