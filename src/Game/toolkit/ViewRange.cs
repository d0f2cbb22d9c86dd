namespace Game;

/// <summary>
/// How far things are in sight: out to the main camera's far plane, where nothing is drawn any more. A script whose
/// per-frame work is only for show rests beyond it (<see cref="Script"/>'s RestWhileFar with <see cref="Margin"/>)
/// and is back, caught up, before the camera can see it.
/// </summary>
public static class ViewRange
{
    /// <summary>Extra distance beyond the far plane: more than a camera flies in a frame.</summary>
    public const float Margin = 10;
}
