/*
 * Forwards each gamepad query straight to raylib, keeping no state of its own.
 */
using Raylib_cs;

namespace Desktop;

internal sealed class RaylibGamepads : IGamepads
{
    public bool Available(int pad) => Raylib.IsGamepadAvailable(pad);

    /// <summary>
    /// True on every frame the button is held, not only the first.
    /// </summary>
    public bool Button(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
