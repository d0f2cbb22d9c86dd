/*
 * Selects which pulse length or pattern A.Vibrate plays, if vibration is on.
 */
namespace Game;

/// <summary>Haptic feedback kinds.</summary>
public enum Vib
{
    Success = 0,
    Warning = 1,
    Error = 2,
    Light = 3,
    Medium = 4,
    Heavy = 5,
}
