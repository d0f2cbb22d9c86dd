namespace Engine;

/// <summary>
/// Distance fog as a camera sees it: a surface begins to fade at <see cref="Start"/> (its distance along the
/// view) and is wholly <see cref="Color"/> from <see cref="End"/> on; the fade eases in (it grows with the square
/// of the way through the range), so the near half stays clear. An empty range (<see cref="End"/> not past
/// <see cref="Start"/>) is no fog.
/// </summary>
/// <param name="Start">Where the fade begins, in world units from the camera.</param>
/// <param name="End">Where a surface has become the fog's colour.</param>
/// <param name="Color">The colour far things fade to; none: the sky's colour at the horizon, so land melts into the sky there.</param>
/// <param name="SkyToHorizon">The sky pales from the top of the screen to the true horizon (the line level with the
/// eye) rather than to the bottom of the screen, and keeps the horizon's colour below it: fogged land then meets the
/// sky without a seam.</param>
public readonly record struct Fog(float Start, float End, Col? Color = null, bool SkyToHorizon = false)
{
    /// <summary>Where a camera's fog begins when it sets none: this share of its far plane.</summary>
    public const float DefaultStart = 0.25f;
    /// <summary>Where a camera's fog is whole when it sets none: this share of its far plane.</summary>
    public const float DefaultEnd = 0.95f;

    /// <summary>The fog of a camera that sets none: over the last three quarters of its reach, in the horizon's colour.</summary>
    public static Fog Default(float farClip) => new(farClip * DefaultStart, farClip * DefaultEnd);
}
