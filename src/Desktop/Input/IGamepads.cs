namespace Desktop;

/// <summary>What the window can tell of its gamepads (raylib's numbering); tests give a fake one.</summary>
internal interface IGamepads
{
    public bool Available(int pad);

    public bool Button(int pad, Raylib_cs.GamepadButton button);

    public float Axis(int pad, Raylib_cs.GamepadAxis axis);
}
