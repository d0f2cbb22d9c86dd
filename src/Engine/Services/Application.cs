/*
 * Keeps no state: each member forwards to the object Services.Application returns at that moment,
 * so reads and writes reach whichever application is current.
 */
namespace Engine;

/// <summary>Short forms of <see cref="Services.Application"/> for game code.</summary>
public static class Application
{
    public static bool IsEditor => Services.Application.IsEditor;

    public static int TargetFrameRate
    {
        get => Services.Application.TargetFrameRate;
        set => Services.Application.TargetFrameRate = value;
    }

    public static bool IsQuitRequested => Services.Application.IsQuitRequested;

    public static void Quit() => Services.Application.Quit();
}
